using Skyline.Engine;

namespace Skyline.Game.Enemies;

/// <summary>Gives its enemy a marker while the enemy is switched on, and takes the marker away when it is switched off.</summary>
public sealed class TargetScript : Component
{
    public SceneObject? targetObject;
    public VisibilityToggle? visToggle;
    public Indicator? indicatorManager;
    public SceneObject? indicatorGameObject;

    protected override void OnEnable()
    {
        visToggle = GetComponent<VisibilityToggle>();
        indicatorManager = SceneObject.FindWithTag("Indicator")?.GetComponent<Indicator>();
        indicatorManager?.AddTargetIndicator(targetObject ?? SceneObject, this, visToggle);
    }

    protected override void OnDisable()
    {
        if (indicatorGameObject is not { IsAlive: true } marker) return;
        if (marker.GetComponent<TargetIndicators>() is { } shown) indicatorManager?.targetIndicatorsList.Remove(shown);
        SceneObject.Destroy(marker);
        indicatorGameObject = null;
    }
}
