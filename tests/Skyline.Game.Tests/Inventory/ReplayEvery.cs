using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Tests.Inventory;

/// <summary>Plays every burst of its target again every so often, on top of what is still flying, so an effect is always on show.</summary>
internal sealed class ReplayEvery : Component
{
    private readonly List<ParticleBurst> bursts = new();
    public float seconds = 0.4f;
    public SceneObject? target;
    private float left = 0.4f;

    protected override void Update()
    {
        left -= Time.DeltaTime;
        if (left > 0f || target is null) return;
        left = seconds;
        target.GetComponentsInChildren(bursts);
        foreach (var burst in bursts) burst.Play();
    }
}
