using Skyline.Engine;

namespace Skyline.Game.Tests.Inventory;

/// <summary>Switches its object off and on again every few seconds, so an effect that plays when switched on plays over and over.</summary>
internal sealed class ReplayEvery : Component
{
    public float seconds = 0.7f;
    public SceneObject? target;
    private float left;

    protected override void Update()
    {
        left -= Time.DeltaTime;
        if (left > 0f || target is null) return;
        left = seconds;
        target.SetActive(false);
        target.SetActive(true);
    }
}
