using System.Numerics;
using Skyline.Engine;

namespace Skyline.Game.Inventory;

/// <summary>
/// Keeps the inventory's hero on show: it glides along a slow, flat figure eight about its place and leans into the
/// way it is going, so the worn trail draws a loop behind it and a cape or wings show from the side. Without the
/// turn and lean it simply carries a trail round a loop (the effects line-up).
/// </summary>
public sealed class HeroShowcase : Component
{
    public float width = 0.5f;
    public float height = 0.22f;
    public float period = 2.4f;
    public float turnDegrees = 28f;
    public float leanDegrees = 10f;

    private Vector3 centre;
    private float phase;

    protected override void Start() => centre = Transform.LocalPosition;

    protected override void Update()
    {
        phase += Time.DeltaTime * MathF.Tau / MathF.Max(period, 0.01f);
        Transform.LocalPosition = centre + new Vector3(MathF.Sin(phase) * width, MathF.Sin(phase * 2f) * height, 0f);
        // Turned towards the way it travels: to the right while moving right, to the left on the way back.
        var yaw = MathF.Cos(phase) * turnDegrees * MathF.PI / 180f;
        var roll = -MathF.Cos(phase) * leanDegrees * MathF.PI / 180f;
        Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(yaw, 0f, roll);
    }
}
