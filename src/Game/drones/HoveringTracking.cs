using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Physics;
using Skyline.Game.Core;
using Skyline.Game.Enemies;

namespace Skyline.Game.Drones;

/// <summary>
/// Keeps a drone hovering near the hero with forces: it closes in when farther than its close-in distance, backs off
/// when nearer than its back-off distance and drifts in between (each kind sets the two, so it fights where the
/// camera shows it); when the hero leaves its patrol area it heads back to where it appeared. It turns
/// halfway from its starting pose towards the hero. The boss hovers with wider limits and can hide. A dead drone
/// stops hovering and tumbles.
/// </summary>
public sealed class HoveringTracking : Component
{
    public const float CloseInForce = 30f;
    public const float BackOffForce = 40f;
    public const float ReturnForce = 30f;
    public const float BossCloseInDistance = 30f;
    public const float BossBackOffDistance = 7f;
    public const float HideForce = 50f;
    public const float DeathSpin = 50f;

    /// <summary>The spring (per unit off, per unit of speed) that draws a living drone back to the plane of play.</summary>
    public const float PlaneSpring = 8f;
    public const float PlaneDamping = 4f;

    public SceneObject? playerTarget;
    public Rigidbody? rb;
    public Vector3 playerDirection;
    public Vector3 patrolPoint;
    public Quaternion currentRotation = Quaternion.Identity;
    public float patrolRadius = 50f;
    public float closeInDistance = 20f;
    public float backOffDistance = 10f;
    public bool droneActive;
    public bool bossMovement;
    public Vector3 lookDirection;
    public Quaternion rotationTarget = Quaternion.Identity;
    public Quaternion balanceTarget = Quaternion.Identity;
    public bool pursue;

    /// <summary>
    /// How hard (per second per second, whatever its weight) the drone hurries back towards the hero while it is out of
    /// the picture; none for drones, which wait where they are. The boss, heavy and slow, would otherwise be left
    /// behind by a swing or knocked off the picture by a blow, and fight no more until the hero came back to it.
    /// </summary>
    public float catchUpAcceleration;

    private VisibilityToggle? visibility;

    protected override void OnEnable()
    {
        playerTarget = SceneObject.FindWithTag("Target");
        rb = GetComponent<Rigidbody>();
        currentRotation = Transform.Rotation;
        patrolPoint = Transform.Position;
        droneActive = true;
        bossMovement = false;
        visibility = GetComponent<VisibilityToggle>();
    }

    protected override void FixedUpdate()
    {
        if (rb is null || playerTarget is not { IsAlive: true } target) return;
        if (droneActive && GameStateManager.Instance is { gamePlaying: true }) DroneMovement(rb, target.Transform.Position);
        else if (bossMovement && !droneActive) BossMovement(rb, target.Transform.Position);
        else return;
        KeepToThePlane(rb);
    }

    /// <summary>
    /// A punch or a blast can knock a drone out of the plane the hero swings in; left there it drifts out of the web's
    /// reach for good, firing at a hero who can never win the level. A soft spring brings it back.
    /// </summary>
    private static void KeepToThePlane(Rigidbody body) =>
        body.AddForce(new Vector3(0f, 0f, -body.Position.Z * PlaneSpring - body.Velocity.Z * PlaneDamping), ForceMode.Acceleration);

    private void DroneMovement(Rigidbody body, Vector3 hero)
    {
        if (Vector3.Distance(hero, patrolPoint) < patrolRadius)
        {
            if (Vector3.Distance(body.Position, hero) > closeInDistance) Push(body, Unit(hero - body.Position) * CloseInForce);
            if (Vector3.Distance(body.Position, hero) < backOffDistance) Push(body, Unit(body.Position - hero) * BackOffForce);
        }
        else Push(body, Unit(patrolPoint - body.Position) * ReturnForce);
        if (catchUpAcceleration > 0f && visibility is { visible: false })
            body.AddForce(Unit(hero - body.Position) * catchUpAcceleration, ForceMode.Acceleration);
        Turn(body, hero);
    }

    private void BossMovement(Rigidbody body, Vector3 hero)
    {
        var heroInside = Vector3.Distance(hero, patrolPoint) < patrolRadius;
        if (heroInside || !pursue)
        {
            var distance = Vector3.Distance(body.Position, hero);
            if (pursue)
            {
                if (distance > BossCloseInDistance) Push(body, Unit(hero - body.Position) * CloseInForce);
                if (distance < BossBackOffDistance) Push(body, Unit(body.Position - hero) * BackOffForce);
            }
            else if (heroInside) Push(body, Unit(body.Position - hero) * HideForce);
        }
        Turn(body, hero);
    }

    private void Push(Rigidbody body, Vector3 force)
    {
        playerDirection = force;
        body.AddForce(force);
    }

    /// <summary>Half of the way from the starting pose to facing along the line from the hero, eased in by the step.</summary>
    private void Turn(Rigidbody body, Vector3 hero)
    {
        lookDirection = Unit(body.Position - hero);
        rotationTarget = LookRotation.From(lookDirection, Vector3.UnitY);
        balanceTarget = Quaternion.Slerp(currentRotation, rotationTarget, 0.5f);
        body.MoveRotation(Quaternion.Slerp(body.Rotation, balanceTarget, Time.FixedDeltaTime));
    }

    public void DestoryDrone()
    {
        droneActive = false;
        bossMovement = false;
        var hero = playerTarget is { IsAlive: true } target ? target.Transform.Position : Transform.Position;
        playerDirection = Unit(hero - Transform.Position);
        rb?.AddTorque(playerDirection * DeathSpin, ForceMode.VelocityChange);
    }

    public void InitialiseBossMovement()
    {
        droneActive = false;
        bossMovement = true;
        pursue = true;
    }

    public void Purse() => pursue = true;

    public void Hide() => pursue = false;

    public static Vector3 Unit(Vector3 v) => v.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(v);
}
