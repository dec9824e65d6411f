using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Hero;

namespace Skyline.Game.Enemies;

/// <summary>The hero's shooting arm turns towards where the web went while he swings. No shipped scene carries it: the hero's arm is aimed by its animator's rig layer; a hero model aimed by a script instead would.</summary>
public sealed class GunAimScript : Component
{
    public float lookSpeed = 0.9f;
    public Vector3 lookDirection;
    public Quaternion rotationTarget = Quaternion.Identity;

    protected override void Update()
    {
        if (Player.Instance is not { isSwinging: true, lookSphere: { IsAlive: true } look }) return;
        var toward = look.Transform.Position - Transform.Position;
        // A near-zero vector has no direction to normalise.
        if (toward.LengthSquared() <= 1e-10f) return;
        lookDirection = Vector3.Normalize(toward);
        rotationTarget = LookRotation.From(lookDirection, Vector3.UnitY);
        // Covers 0.9 of the remaining turn per update, whatever the frame time.
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, rotationTarget, lookSpeed);
    }
}
