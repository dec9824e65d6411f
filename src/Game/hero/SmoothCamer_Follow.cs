using System.Numerics;
using Skyline.Engine;

namespace Skyline.Game.Hero;

/// <summary>A plain follower for scenes without the level camera: covers a fraction of the way to its target each frame. No shipped scene carries it, as every level has the level camera; a scene with a moving camera of its own would.</summary>
public sealed class SmoothCamer_Follow : Component
{
    public Transform? target;
    public Vector3 offset;
    public float smoothSpeed = 0.125f;

    protected override void LateUpdate()
    {
        if (target is null || target.SceneObject.IsDestroyed) return;
        Transform.Position += (target.Position + offset - Transform.Position) * Math.Clamp(smoothSpeed, 0f, 1f);
    }
}
