using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.Core;

namespace Skyline.Game.Enemies;

/// <summary>
/// Keeps a marker on screen for every enemy: over it while it can be seen, pinned to the screen's edge with an arrow
/// towards it when it cannot. Its canvas also carries the enemies' health bars.
/// </summary>
public sealed class Indicator : Singleton<Indicator>
{
    public Canvas? canvas;
    public readonly List<TargetIndicators> targetIndicatorsList = new();
    public Camera? mainCamera;
    public Template? targetIndicatorPrefab;

    protected override void Start()
    {
        if (IsDuplicate) return;
        mainCamera = SceneObject.FindWithTag("MainCamera")?.GetComponent<Camera>();
    }

    protected override void Update()
    {
        if (GameStateManager.Instance is not { gamePlaying: true }) return;
        for (var i = 0; i < targetIndicatorsList.Count; i++)
        {
            var marker = targetIndicatorsList[i];
            if (marker.IsDestroyed || marker.SceneObject.IsDestroyed)
            {
                // The entry that moves into this place waits until the next frame.
                targetIndicatorsList.RemoveAt(i);
                continue;
            }
            marker.UpdateTargetIndicator();
        }
    }

    public void AddTargetIndicator(SceneObject target, TargetScript referenceEnemy, VisibilityToggle? visToggle)
    {
        if (targetIndicatorPrefab is null || canvas is null) return;
        mainCamera ??= SceneObject.FindWithTag("MainCamera")?.GetComponent<Camera>();
        var made = targetIndicatorPrefab.Instantiate(canvas.Transform, null, null);
        if (made.GetComponent<TargetIndicators>() is not { } marker) return;
        marker.targetDestroyer = referenceEnemy;
        referenceEnemy.indicatorGameObject = made;
        marker.InitializeTargetIndicator(target, mainCamera, canvas, visToggle);
        // Placed at once, so that an enemy appearing under the overlay never shows for a frame unmarked.
        marker.UpdateTargetIndicator();
        targetIndicatorsList.Add(marker);
    }

    public void ClearTargetIndicators() => targetIndicatorsList.Clear();
}
