using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Audio;
using Skyline.Engine.Graphics;
using Skyline.Engine.Physics;
using Skyline.Game.Content.Templates;
using Skyline.Game.Core;
using Skyline.Game.Hero;

namespace Skyline.Game.Tests.Hero;

/// <summary>
/// The hero on a small stage: in the air at the origin with a wall 16 units tall 8 units to its right, a tap plane
/// behind it that ends at y = 9, the level's game state and a camera 20 units away that follows the hero.
/// </summary>
internal sealed class HeroFixture : IDisposable
{
    public const string SceneName = "HeroStage";
    public static readonly Vector3 WallCentre = new(8f, 0f, 0f);

    public HeroFixture(bool play = true)
    {
        var catalogue = new SceneCatalogue().Add(SceneName, _ => Build());
        Game = new GameFixture(SceneName, catalogue: catalogue);
        Host.RunFrames(2);
        Player.haptics = Haptics;
        if (!play) return;
        State.StartGameNormally();
        Host.RunFrames(1);
    }

    public GameFixture Game { get; }
    public HeadlessHost Host => Game.Host;
    public HeroRig Hero { get; private set; } = null!;
    public Player Player => Hero.Player;
    public GameStateManager State { get; private set; } = null!;
    public CameraFollow CameraFollow { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    public SceneObject Stage { get; private set; } = null!;
    public HapticsProbe Haptics { get; } = new();

    public IEnumerable<string> SoundsPlayed => AudioSystem.Current?.Silent?.Plays.Select(p => p.ClipName) ?? [];

    private void Build()
    {
        LevelPhysics.Apply();
        Stage = new SceneObject("Stage");
        Wall(WallCentre, new Vector3(2f, 16f, 4f));
        var plane = Stage.AddChild("ShotPlane");
        plane.Layer = GameLayers.ShotPlane;
        plane.Transform.Position = new Vector3(0f, -1.5f, 0f);
        plane.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(24f, 21f, 0.1f);
            b.IsTrigger = true;
        });
        var cameraObject = Stage.AddChild("Main Camera");
        cameraObject.Tag = "MainCamera";
        cameraObject.Transform.Position = new Vector3(0f, 0f, 20f);
        cameraObject.Transform.LookAt(Vector3.Zero);
        Camera = cameraObject.AddComponent<Camera>();
        CameraFollow = cameraObject.AddComponent<CameraFollow>(f => f.offset = new Vector3(0f, 0f, 20f));
        State = Stage.AddChild("Managers").AddComponent<GameStateManager>();
        Hero = HeroTemplate.Build(Stage, Vector3.Zero);
        State.Hero = Hero.Player;
        State.LevelCamera = CameraFollow;
    }

    /// <summary>A block the web holds, as the level's walls and roofs are.</summary>
    public SceneObject Wall(Vector3 centre, Vector3 size)
    {
        var wall = Stage.AddChild("Wall");
        wall.Layer = GameLayers.Walls;
        wall.Transform.Position = centre;
        wall.AddComponent<BoxCollider>(b => b.Size = size);
        return wall;
    }

    /// <summary>Where a world point shows on the screen.</summary>
    public Vector2 ScreenPoint(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Puts a finger down over a world point and runs the frame that reads it.</summary>
    public void Press(Vector3 world) => PressAt(ScreenPoint(world));

    public void PressAt(Vector2 screen)
    {
        Host.Input.PointerDown(screen);
        Host.RunFrames(1);
    }

    public void Release()
    {
        Host.Input.PointerUp();
        Host.RunFrames(1);
    }

    /// <summary>A loose object on the hookable layer that records where it was thrown.</summary>
    public ThrowProbe LooseObject(Vector3 at)
    {
        var obj = Stage.AddChild("Crate");
        obj.Layer = GameLayers.Object;
        obj.Transform.Position = at;
        obj.AddComponent<SphereCollider>(s => s.Radius = 0.5f);
        obj.AddComponent<Rigidbody>(r => r.UseGravity = false);
        return obj.AddComponent<ThrowProbe>();
    }

    public void Dispose() => Game.Dispose();
}
