using System.Numerics;
using Skyline.Engine;

namespace Skyline.Game.Tests.Inventory;

/// <summary>Moves its object along a flat figure eight about where it started, so a trail on it draws a loop.</summary>
internal sealed class FigureEightPath : Component
{
    public float width = 1.1f;
    public float height = 0.35f;
    public float speed = 4f;
    private Vector3 centre;
    private float clock;

    protected override void Start() => centre = Transform.LocalPosition;

    protected override void Update()
    {
        clock += Time.DeltaTime * speed;
        Transform.LocalPosition = centre + new Vector3(MathF.Sin(clock) * width, MathF.Sin(clock * 2f) * height, 0f);
    }
}
