using System.Collections;
using System.Numerics;
using Skyline.Engine;

namespace Skyline.Game.UI;

/// <summary>
/// A chest opening on screen: it rattles harder and harder as if something pushed from inside, bursts open (the
/// moment <see cref="reveal"/> runs and the prize shows) with a swell, and settles back to its size.
/// </summary>
public sealed class ChestOpenAnimation : Component
{
    public const float ShakeLength = 0.55f;
    public const float BurstLength = 0.4f;
    private const float ShakeDegrees = 9f;
    private const float ShakeRate = 46f;
    private const float BurstScale = 1.28f;

    /// <summary>Shows what the chest held; called once, as it bursts open.</summary>
    public Action? reveal;

    public bool Playing { get; private set; }

    public void SetTrigger(string trigger)
    {
        if (trigger != "OpenChest" || Playing) return;
        Playing = true;
        StartRoutine(Open());
    }

    private IEnumerator Open()
    {
        for (var t = 0f; t < ShakeLength; t += Time.DeltaTime)
        {
            var grow = t / ShakeLength;
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Sin(t * ShakeRate) * ShakeDegrees * grow * MathF.PI / 180f);
            Transform.LocalScale = new Vector3(1f + 0.06f * grow, 1f - 0.08f * grow, 1f);
            yield return null;
        }
        Transform.LocalRotation = Quaternion.Identity;
        reveal?.Invoke();
        for (var t = 0f; t < BurstLength; t += Time.DeltaTime)
        {
            var k = t / BurstLength;
            // Out past full size fast, then back down to it.
            var s = 1f + (BurstScale - 1f) * MathF.Sin(MathF.PI * MathF.Sqrt(k));
            Transform.LocalScale = new Vector3(s, s, 1f);
            yield return null;
        }
        Transform.LocalScale = Vector3.One;
        Playing = false;
    }
}
