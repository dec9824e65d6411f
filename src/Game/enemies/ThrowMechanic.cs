using System.Collections;
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Physics;
using Skyline.Game.Core;
using Skyline.Game.Drones;
using Skyline.Game.Hero;

namespace Skyline.Game.Enemies;

/// <summary>A crate, a barrel or a caught rocket: once the hero lets go of it, it flies spinning at the nearest enemy.</summary>
public sealed class ThrowMechanic : Component, IThrowable
{
    public const float ThrowSpeed = 70f;
    public const float ThrowSpin = 100f;
    public const float ReleaseSeconds = 0.2f;

    public Rigidbody? thisRb;
    public Rocket? rocket;

    private readonly WaitForSeconds release = new(ReleaseSeconds);

    protected override void Awake()
    {
        thisRb = GetComponent<Rigidbody>();
        rocket = GetComponent<Rocket>();
    }

    /// <summary>Lets go and aims at the enemy nearest the hero; with none the object simply drops, hookable again.</summary>
    public void ThrowObject()
    {
        LetGo();
        if (EnemyThrowTracker.Instance?.FindClosestEnemyPosition(SceneObject) is not { } target)
        {
            SceneObject.Layer = GameLayers.Object;
            return;
        }
        Launch(target.Transform.Position);
    }

    /// <summary>Lets go and flies at a point the hero chose.</summary>
    public void ThrowObject(Vector3 target)
    {
        LetGo();
        Launch(target);
    }

    private void LetGo()
    {
        if (rocket is not null) rocket.throwingRocket = true;
        if (thisRb is not null) thisRb.IsKinematic = false;
        Transform.SetParent(null);
    }

    private void Launch(Vector3 target)
    {
        SceneObject.Layer = GameLayers.Caught;
        var toward = target - Transform.Position;
        var d = toward.LengthSquared() > 1e-10f ? Vector3.Normalize(toward) : Vector3.Zero;
        thisRb?.AddForce(d * ThrowSpeed, ForceMode.VelocityChange);
        thisRb?.AddTorque(d * ThrowSpin, ForceMode.Impulse);
        StartRoutine(ReleaseObject());
    }

    public IEnumerator ReleaseObject()
    {
        yield return release;
        Transform.SetParent(null);
        SceneObject.Layer = GameLayers.Object;
        if (thisRb is not null) thisRb.IsKinematic = false;
    }
}
