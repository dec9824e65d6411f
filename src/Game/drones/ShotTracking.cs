using System.Collections;
using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.Drones;

/// <summary>A shot timer without a gun: it keeps the distance to the hero and the time since it was ready, and never fires. No template carries it; an enemy that should keep the shot clock without a gun would.</summary>
public sealed class ShotTracking : Component
{
    public const float CoolDownSeconds = 5f;

    public SceneObject? target;
    public float shotdistanceMeasured;
    public float shotDistance = 45f;
    public float shotTime = 1f;
    public bool hasShot;
    public float time;
    public bool coolDownFinished;

    private readonly WaitForSeconds coolDown = new(CoolDownSeconds);

    protected override void Start()
    {
        target = SceneObject.FindWithTag("Target");
        hasShot = false;
        time = 0f;
        coolDownFinished = true;
    }

    protected override void Update()
    {
        // Outside play both the distance and the timer keep their last values.
        if (GameStateManager.Instance is not { gamePlaying: true }) return;
        if (target is { IsAlive: true } aim) shotdistanceMeasured = Vector3.Distance(Transform.Position, aim.Transform.Position);
        if (hasShot) return;
        time += Time.DeltaTime;
        // The comparison is strict: with shotTime 1 and frames of 0.25 s, the fourth frame reaches
        // 1.0 and the fifth, at 1.25, sets the flag.
        if (time > shotTime) hasShot = true;
    }

    public IEnumerator CoolDown()
    {
        coolDownFinished = false;
        yield return coolDown;
        coolDownFinished = true;
    }
}
