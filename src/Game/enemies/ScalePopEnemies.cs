/*
 * OnEnable records the current scale as the goal and shrinks the object to startPos, Update eases
 * it back, and OnDisable restores the goal so that the next enabling doesn't record a half-grown
 * size.
 */
using System.Numerics;
using Skyline.Engine;

namespace Skyline.Game.Enemies;

/// <summary>A spawned enemy grows from nothing to its size over its first moments.</summary>
public sealed class ScalePopEnemies : Component
{
    public const float GrowSeconds = 2f;

    public Vector3 startPos = Vector3.Zero;
    public float time_ = 2f;

    private Vector3 endScale = Vector3.One;
    private bool growing;
    private float timer;

    protected override void OnEnable()
    {
        endScale = Transform.LocalScale;
        Transform.LocalScale = startPos;
        timer = 0f;
        growing = true;
    }

    protected override void Update()
    {
        if (!growing) return;
        var scale = Transform.LocalScale;
        // Closes a share of the remaining gap, 4% for a 0.02 s frame at time_ 2, so only the final
        // snap lands exactly.
        Transform.LocalScale = scale + (endScale - scale) * Math.Clamp(time_ * Time.DeltaTime, 0f, 1f);
        if (timer + Time.DeltaTime > GrowSeconds)
        {
            timer = 0f;
            growing = false;
            Transform.LocalScale = endScale;
            return;
        }
        timer += Time.DeltaTime;
    }

    protected override void OnDisable()
    {
        growing = false;
        Transform.LocalScale = endScale;
    }
}
