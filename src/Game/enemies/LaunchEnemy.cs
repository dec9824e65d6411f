using System.Collections;
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Physics;

namespace Skyline.Game.Enemies;

/// <summary>A test aid: the key "W" throws its body upwards. No shipped scene carries it; it is for a scene that tries throws by hand.</summary>
public sealed class LaunchEnemy : Singleton<LaunchEnemy>
{
    public const float Kick = 2f;
    public const float MovingSeconds = 15f;

    public bool isMoving;

    private readonly WaitForSeconds moving = new(MovingSeconds);

    protected override void Update()
    {
        // The key is tested first, so the body is looked up only on a press; without one, nothing
        // starts.
        if (!Input.GetKeyDown(Engine.Key.W) || GetComponent<Rigidbody>() is not { } body) return;
        body.AddForce(new Vector3(0f, Kick, 0f), ForceMode.Impulse);
        isMoving = true;
        StartRoutine(StopMoving());
    }

    private IEnumerator StopMoving()
    {
        yield return moving;
        isMoving = false;
    }
}
