using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.UI;

namespace Skyline.Game.Enemies;

/// <summary>
/// A thing of the fight that carries no marker (a hostage, a key) is drawn only while its place shows in the play
/// area, as robots and drones are: under the overlay or the banner it would be half seen where the player is not
/// looking. Outside play it is always drawn.
/// </summary>
public sealed class ShownInPlayArea : Component
{
    private readonly List<MeshRenderer> parts = new();
    private readonly List<Canvas> canvases = new();
    private bool shown = true;

    protected override void Start()
    {
        SceneObject.GetComponentsInChildren(parts, includeInactive: true);
        SceneObject.GetComponentsInChildren(canvases, includeInactive: true);
    }

    protected override void Update() => Show(!InPlay() || InArea());

    protected override void OnDisable() => Show(true);

    private static bool InPlay() => GameStateManager.Instance is { gamePlaying: true };

    private bool InArea()
    {
        if (Camera.Main is not { } camera) return true;
        var p = camera.WorldToScreenPoint(Transform.Position);
        return p.Z > 0f && PlayArea.Current.Contains(new Vector2(p.X, p.Y));
    }

    private void Show(bool show)
    {
        if (show == shown) return;
        shown = show;
        foreach (var part in parts) part.Enabled = show;
        foreach (var canvas in canvases) canvas.Enabled = show;
    }
}
