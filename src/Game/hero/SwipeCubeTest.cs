using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Physics;

namespace Skyline.Game.Hero;

/// <summary>A test body for trying gestures on: a swipe pushes it by the drag, in pixels, as an impulse. No shipped scene carries it; a scene for trying the gestures would.</summary>
public sealed class SwipeCubeTest : Component
{
    private Rigidbody? body;

    protected override void Awake() => body = GetComponent<Rigidbody>();

    public void SwipeObject(Vector2 d) => body?.AddForce(new Vector3(d.X, d.Y, 0f), ForceMode.Impulse);
}
