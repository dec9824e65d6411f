using System.Numerics;
using Skyline.Engine;

namespace Skyline.Game.UI;

/// <summary>
/// Pops its object in: from a squashed scale it overshoots, settles on the end scale, and is done after at most
/// 2.5 s. Deactivating the object resets it, so it pops again the next time it is shown.
/// </summary>
public sealed class ScalePopUp : Component
{
    /// <summary>How close (in x and y) the scale must come to the overshoot before it heads for the end scale.</summary>
    public const float CloseEnough = 0.09f;

    /// <summary>The pop is over by then, wherever the scale is.</summary>
    public const float LongestPop = 2.5f;

    private const float ParticleLifetime = 1f;

    public Vector3 startPos = new(0.4f, 0.9f, 0.4f);
    public Vector3 endPos = Vector3.One;
    public Vector3 overShootPos = new(1.1f, 1.1f, 1.1f);

    /// <summary>Rate of approach: the share of the remaining way covered per second.</summary>
    public float time_ = 10f;

    /// <summary>Spawned under the object on the pop's first frame (sparkles), removed a second later.</summary>
    public Template? particlePrefab;

    /// <summary>The overshoot was reached and the pop is settling on the end scale.</summary>
    public bool loopCheck;

    public bool scaleUpComplete;
    public bool spritePlayed;

    private Vector3 goal;
    private float timer;

    protected override void Start()
    {
        Transform.LocalScale = startPos;
        goal = overShootPos;
    }

    protected override void Update()
    {
        if (scaleUpComplete) return;
        if (!spritePlayed)
        {
            spritePlayed = true;
            if (particlePrefab is not null) SceneObject.Destroy(SceneObject.Instantiate(particlePrefab, Transform), ParticleLifetime);
        }
        var dt = Time.DeltaTime;
        var scale = Transform.LocalScale;
        scale += (goal - scale) * Math.Clamp(time_ * dt, 0f, 1f);
        Transform.LocalScale = scale;
        if (UiEasing.PlanarDistance(scale, goal) < CloseEnough)
        {
            goal = endPos;
            loopCheck = true;
        }
        if (timer + dt > LongestPop)
        {
            // A pop too slow to reach its overshoot still ends at its end scale rather than stuck part-way.
            timer = 0f;
            scaleUpComplete = true;
            Transform.LocalScale = endPos;
        }
        else timer += dt;
    }

    protected override void OnDisable()
    {
        Transform.LocalScale = startPos;
        goal = overShootPos;
        timer = 0f;
        loopCheck = false;
        spritePlayed = false;
        scaleUpComplete = false;
    }
}
