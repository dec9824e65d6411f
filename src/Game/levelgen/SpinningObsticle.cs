using System.Numerics;
using Skyline.Engine;

namespace Skyline.Game.LevelGen;

/// <summary>Turns an obstacle piece about the axis through the screen at a steady rate.</summary>
public sealed class SpinningObsticle : Component
{
    public const float DegreesPerSecond = 120f;

    public float speed = DegreesPerSecond;

    protected override void Update() =>
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, speed * Time.DeltaTime * MathF.PI / 180f) * Transform.Rotation;
}
