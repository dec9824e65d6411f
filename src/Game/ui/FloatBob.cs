using System.Numerics;
using Skyline.Engine;

namespace Skyline.Game.UI;

/// <summary>Lets an object float gently up and down about where it was placed, and sway a little as it goes.</summary>
public sealed class FloatBob : Component
{
    public float height = 0.18f;
    public float period = 2.2f;
    public float swayDegrees = 8f;

    private Vector3 rest;
    private float phase;

    protected override void Start() => rest = Transform.LocalPosition;

    protected override void Update()
    {
        phase += Time.DeltaTime * MathF.Tau / MathF.Max(period, 0.01f);
        Transform.LocalPosition = rest + new Vector3(0f, MathF.Sin(phase) * height, 0f);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Sin(phase * 0.5f) * swayDegrees * MathF.PI / 180f);
    }
}
