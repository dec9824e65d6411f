using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Drones;

/// <summary>
/// A straight shot that has met nothing for ten seconds is far off screen by then: it goes back to its pool quietly,
/// so misses never pile up in flight and the pool never grows for them.
/// </summary>
public sealed class StrayShot : Component
{
    public const float Lifetime = 10f;

    private TrailRenderer? trail;
    private float goneAt;

    protected override void Awake() => trail = GetComponent<TrailRenderer>();

    protected override void OnEnable() => goneAt = Time.GameTime + Lifetime;

    protected override void Update()
    {
        if (Time.GameTime + 1e-5f < goneAt) return;
        if (trail is not null) trail.Enabled = false;
        SceneObject.SetActive(false);
    }
}
