using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.Hero;

/// <summary>Puts the hero back at the level's start, waiting for the next press to play again.</summary>
public sealed class ZovareduvPositioner : Singleton<ZovareduvPositioner>
{
    public Vector3 startingPosition;
    public SceneObject? zovareduvGameObject;
    public SceneObject? Tpose;
    public bool gameReset;

    protected override void Start()
    {
        if (IsDuplicate) return;
        gameReset = false;
    }

#if DEBUG
    /// <summary>A debugging aid: V puts the hero back, healed, even over a lost level.</summary>
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.V)) ResetZovareduv();
    }
#endif

    public void ResetZovareduv()
    {
        if (Tpose is not null) Tpose.Transform.Position = Transform.Position;
        Player.Instance?.IntroAnimation();
        if (zovareduvGameObject is not null)
        {
            var body = zovareduvGameObject.GetComponent<Engine.Physics.Rigidbody>();
            var at = Transform.Position + startingPosition;
            if (body is not null)
            {
                body.Position = at;
                body.Velocity = Vector3.Zero;
            }
            else zovareduvGameObject.Transform.Position = at;
        }
        gameReset = true;
        GameStateManager.Instance?.ResetCameraZoom();
        ZovareduvController.Instance?.ResetZovareduv();
        ZovareDuvHealthBar.Instance?.ResetHealthBar();
    }
}
