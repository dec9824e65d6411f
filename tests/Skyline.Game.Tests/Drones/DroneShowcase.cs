using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Drones;
using Skyline.Game.Hero;

namespace Skyline.Game.Tests.Drones;

/// <summary>
/// A stage hand for window shots of drones: once the level is up it makes the given drones at set places before
/// the camera, holds the camera still on them and, at set frames, does what the shot needs.
/// </summary>
internal sealed class DroneShowcase : Component
{
    public readonly List<(Template Template, Vector3 At)> drones = new();
    public Vector3 lookAt;
    public Vector3 cameraOffset = new(0f, 0f, 14f);
    public Action<DroneShowcase, int>? everyFrame;

    /// <summary>Off: the level's own camera follows the hero, as in play.</summary>
    public bool holdCamera = true;

    public readonly List<SceneObject> made = new();
    private int frame = -1;

    protected override void LateUpdate()
    {
        if (frame < 0)
        {
            if (Core.GameStateManager.Instance is not { } state || SceneManager.ActiveScene.Name.StartsWith("LEVEL_", StringComparison.Ordinal) is false) return;
            state.HomeScreen_UI?.SetActive(false);
            foreach (var (template, at) in drones) made.Add(template.Instantiate(null, at, null));
            frame = 0;
        }
        frame++;
        if (holdCamera && CameraFollow.Instance is { } follow) follow.Enabled = false;
        if (holdCamera && Camera.Main is { } camera)
        {
            camera.Transform.Position = lookAt + cameraOffset;
            camera.Transform.LookAt(lookAt);
        }
        everyFrame?.Invoke(this, frame);
    }

    public T Kind<T>(int index) where T : Drone => made[index].GetComponent<T>()!;
}
