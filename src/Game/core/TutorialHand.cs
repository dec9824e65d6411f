using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.Enemies;
using Skyline.Game.Hero;
using Skyline.Game.UI;

namespace Skyline.Game.Core;

/// <summary>
/// The first level's pointing hand. Once play starts it presses and holds on a wall that gives a good first swing
/// until the player presses anywhere; after that press is let go it points at the robot nearest the hero until the
/// player presses on it (or it falls). It never shows again once level 1 has been won, which the save knows by the
/// level number (or by the win waiting to move it on).
/// </summary>
public sealed class TutorialHand : Component
{
    public enum Step
    {
        Wall,
        LetGo,
        Robot,
        Done,
    }

    /// <summary>Seconds of one press shown: the hand comes in, holds while the ring grows, and lifts away.</summary>
    public const float Cycle = 1.6f;

    /// <summary>How near the robot a press must land to count as pressing it, in pixels of a 960-pixel-high window.</summary>
    public const float PressRadius = 70f;

    public RectTransform? hand;
    public Image? handImage;
    public Image? ring;
    public Canvas? canvas;

    /// <summary>The point on the wall the hand presses first (the layout's tutorial point).</summary>
    public SceneObject? wallPoint;

    public Step step = Step.Wall;
    public Enemy? robot;

    private readonly List<Enemy> robots = new();
    private float clock;

    public static bool LevelOneWon(SavingModel record) => record.levelTextNumber > 1 || record.canIterateLevel;

    /// <summary>Whether the hand is on screen this frame.</summary>
    public bool Showing => handImage is { Enabled: true };

    protected override void Start()
    {
        Show(false);
        if (LevelOneWon(SavingLoadingManager.SavingData)) step = Step.Done;
    }

    protected override void Update()
    {
        if (step == Step.Done) return;
        var state = GameStateManager.Instance;
        if (state is { gameWin: true } or { gameLoose: true }) Next(Step.Done);
        if (step == Step.Done || state is not { gamePlaying: true })
        {
            Show(false);
            return;
        }
        clock += Time.UnscaledDeltaTime;
        switch (step)
        {
            case Step.Wall:
                if (Input.PointerWentDown) Next(Step.LetGo);
                else if (wallPoint is not null) Point(wallPoint.Transform.Position);
                else Next(Step.LetGo);
                break;
            case Step.LetGo:
                if (!Input.PointerHeld) Next(Step.Robot);
                break;
            case Step.Robot:
                robot = robot is { IsAlive: true, dead: false } ? robot : NearestRobot();
                if (robot is null) Next(Step.Done);
                else if (Input.PointerWentDown && Near(Input.PointerPosition, RobotPoint(robot))) Next(Step.Done);
                else if (robot.visToggle is { visible: false }) Show(false);
                else Point(RobotPoint(robot));
                break;
        }
    }

    private void Next(Step next)
    {
        step = next;
        clock = 0f;
        Show(false);
    }

    private static Vector3 RobotPoint(Enemy enemy) => enemy.enemyChestRigidBody?.Position ?? enemy.Transform.Position;

    private Enemy? NearestRobot()
    {
        robots.Clear();
        SceneObject.FindObjectsOfType(robots);
        var from = Player.Instance?.Transform.Position ?? Vector3.Zero;
        Enemy? best = null;
        foreach (var candidate in robots)
        {
            if (candidate.dead || !candidate.initiliased) continue;
            if (best is null || Vector3.DistanceSquared(RobotPoint(candidate), from) < Vector3.DistanceSquared(RobotPoint(best), from)) best = candidate;
        }
        return best;
    }

    private static bool Near(Vector2 pixel, Vector3 world)
    {
        if (Camera.Main is not { } camera) return false;
        var at = camera.WorldToScreenPoint(world);
        return Vector2.Distance(pixel, new Vector2(at.X, at.Y)) <= PressRadius * Screen.Height / 960f;
    }

    /// <summary>The hand's fingertip on the point, coming in, pressing and holding, then lifting away.</summary>
    private void Point(Vector3 world)
    {
        if (Camera.Main is not { } camera || canvas is null || hand is null) return;
        var screen = camera.WorldToScreenPoint(world);
        if (screen.Z <= 0f) return;
        var at = CanvasPoint.FromScreen(canvas, new Vector2(screen.X, screen.Y));
        var t = clock % Cycle;
        var away = t < 0.4f ? 1f - Ease(t / 0.4f) : t > 1.25f ? Ease((t - 1.25f) / 0.35f) : 0f;
        var pressing = t >= 0.4f && t <= 1.25f;
        CanvasPoint.Place(hand, at + new Vector2(40f, -60f) * away);
        hand.SceneObject.Transform.LocalScale = new Vector3(pressing ? 0.9f : 1f);
        Show(true);
        if (ring is null) return;
        ring.Enabled = pressing;
        var grow = pressing ? (t - 0.4f) / 0.85f : 0f;
        CanvasPoint.Place(ring.RectTransform, at);
        ring.SceneObject.Transform.LocalScale = new Vector3(0.5f + grow);
        ring.Colour = ring.Colour.WithAlpha((byte)(230 * (1f - grow * 0.7f)));
    }

    private static float Ease(float t) => UiEasing.Smoothstep(t);

    private void Show(bool shown)
    {
        if (handImage is not null) handImage.Enabled = shown;
        if (ring is not null && !shown) ring.Enabled = false;
    }
}
