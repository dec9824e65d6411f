using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Enemies;
using Skyline.Game.Hero;

namespace Skyline.Game.Tests.Enemies;

/// <summary>
/// A scripted stage hand for window shots: once the robots are ready it starts play, parks the camera in front
/// of the first robot and, at set frames, does what the shot needs (a punch, a throw, a kill).
/// </summary>
internal sealed class RobotScene : Component
{
    public Action<RobotScene, List<Enemy>, int>? everyFrame;
    public Vector3 cameraOffset = new(0f, 1.2f, 9f);

    /// <summary>False leaves the level's own camera following the hero, as in play.</summary>
    public bool parkCamera = true;

    private readonly List<Enemy> robots = new();
    private int readyFrames = -1;

    public Enemy? Framed { get; set; }

    /// <summary>Frames since the robots were ready.</summary>
    public int LastFrame { get; private set; }

    protected override void LateUpdate()
    {
        robots.Clear();
        SceneObject.FindObjectsOfType(robots);
        if (readyFrames < 0)
        {
            if (robots.Count == 0 || robots.Any(r => r.enemyHealth is not { initialised: true })) return;
            readyFrames = 0;
            if (Core.GameStateManager.Instance is { } state)
            {
                state.StartGameNormally();
                state.HomeScreen_UI?.SetActive(false);
            }
            Framed = robots[0];
        }
        readyFrames++;
        if (CameraFollow.Instance is { } follow) follow.Enabled = !parkCamera;
        if (parkCamera && Camera.Main is { } camera && Framed is { IsAlive: true } framed)
        {
            var at = framed.enemyChestRigidBody?.Position ?? framed.Transform.Position;
            camera.Transform.Position = at + cameraOffset;
            camera.Transform.LookAt(at);
        }
        everyFrame?.Invoke(this, robots, readyFrames);
        LastFrame = readyFrames;
    }
}
