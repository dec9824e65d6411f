using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.Enemies;
using Skyline.Game.UI;

namespace Skyline.Game.Tests.Level;

/// <summary>
/// Looks, after every frame of play, at where each thing of the fight shows: robots, drones and the boss (by their
/// marked point), their health bars, hostages and keys. The rule it keeps: a thing whose place lies under the top
/// overlay or the advert banner (inside the window, outside the play area by more than <see cref="Crossing"/>) is
/// not drawn, and an enemy there shows its edge arrow inside the play area. A thing crossing the area's edge is
/// looked at by its marker before the camera and the thing move in the frame, so it may break the rule in the one
/// frame it crosses (or by the band of <see cref="Crossing"/>, a share of the window's height): only a thing that
/// breaks it two frames running is a fault.
/// </summary>
internal sealed class FightWatch
{
    public const float Crossing = 0.03f;

    private readonly List<TargetScript> enemies = new();
    private readonly List<EnemyHealthBar> bars = new();
    private readonly List<Hostage> hostages = new();
    private readonly List<Game.Enemies.Key> keys = new();
    private readonly List<MeshRenderer> parts = new();
    private readonly List<Canvas> canvases = new();

    private Dictionary<(object Thing, string Rule), int> lastBroken = new();
    private Dictionary<(object Thing, string Rule), int> broken = new();

    public List<string> Faults { get; } = new();
    public int FaultCount { get; private set; }
    public int FramesWatched { get; private set; }
    public int ThingsSeen { get; private set; }

    public void Frame()
    {
        if (GameStateManager.Instance is not { gamePlaying: true } || Time.TimeScale <= 0f || Camera.Main is not { } camera) return;
        FramesWatched++;
        (lastBroken, broken) = (broken, lastBroken);
        broken.Clear();
        var area = PlayArea.Current;
        var tolerance = Crossing * Screen.Height;
        enemies.Clear();
        SceneObject.FindObjectsOfType(enemies);
        foreach (var enemy in enemies)
        {
            if (!enemy.IsActiveAndEnabled || enemy.GetComponent<EnemyHealth>() is { isDead: true } || enemy.GetComponent<Enemy>() is { dead: true }) continue;
            var point = (enemy.targetObject ?? enemy.SceneObject).Transform.Position;
            if (!UnderOverlayOrBanner(camera, point, area, tolerance, out var at)) continue;
            if (Drawn(enemy.SceneObject)) Fault(enemy, "drawn", $"{enemy.SceneObject.Name} is drawn at {at} under the overlay or the banner (play area {area})");
            if (enemy.indicatorGameObject?.GetComponent<TargetIndicators>() is not { offScreenTargetIndicatorImage: { Enabled: true } } marker
                || marker.rectTransform is not { } rect || !area.Contains(rect.ScreenRect.Center))
                Fault(enemy, "unmarked", $"{enemy.SceneObject.Name} at {at} under the overlay or the banner shows no edge arrow in the play area");
        }
        bars.Clear();
        SceneObject.FindObjectsOfType(bars);
        foreach (var bar in bars)
        {
            if (!bar.IsActiveAndEnabled || bar.GetComponent<RectTransform>() is not { } rect) continue;
            ThingsSeen++;
            var centre = rect.ScreenRect.Center;
            if (Outside(centre, area, tolerance) && Inside(centre)) Fault(bar, "drawn", $"a health bar shows at {centre} under the overlay or the banner (play area {area})");
        }
        hostages.Clear();
        SceneObject.FindObjectsOfType(hostages);
        foreach (var hostage in hostages)
            if (hostage.IsActiveAndEnabled && UnderOverlayOrBanner(camera, hostage.Transform.Position, area, tolerance, out var at) && Drawn(hostage.SceneObject))
                Fault(hostage, "drawn", $"a hostage is drawn at {at} under the overlay or the banner (play area {area})");
        keys.Clear();
        SceneObject.FindObjectsOfType(keys);
        foreach (var key in keys)
            if (key.IsActiveAndEnabled && UnderOverlayOrBanner(camera, key.Transform.Position, area, tolerance, out var at) && Drawn(key.SceneObject))
                Fault(key, "drawn", $"a key is drawn at {at} under the overlay or the banner (play area {area})");
    }

    private bool UnderOverlayOrBanner(Camera camera, Vector3 world, UiRect area, float tolerance, out Vector2 at)
    {
        var p = camera.WorldToScreenPoint(world);
        at = new Vector2(p.X, p.Y);
        if (p.Z <= 0f || !Inside(at)) return false;
        ThingsSeen++;
        return Outside(at, area, tolerance);
    }

    private static bool Inside(Vector2 at) => at.X >= 0f && at.X <= Screen.Width && at.Y >= 0f && at.Y <= Screen.Height;

    private static bool Outside(Vector2 at, UiRect area, float tolerance) => at.Y < area.Y - tolerance || at.Y > area.YMax + tolerance;

    private bool Drawn(SceneObject thing)
    {
        parts.Clear();
        thing.GetComponentsInChildren(parts);
        canvases.Clear();
        thing.GetComponentsInChildren(canvases);
        return parts.Any(p => p.IsActiveAndEnabled) || canvases.Any(c => c.IsActiveAndEnabled);
    }

    private void Fault(object thing, string rule, string what)
    {
        broken[(thing, rule)] = FramesWatched;
        if (!lastBroken.ContainsKey((thing, rule))) return;
        FaultCount++;
        // One line per kind of fault and frame is enough to read a failure by.
        if (Faults.Count < 40) Faults.Add($"frame {FramesWatched}: {what}");
        else if (Faults.Count == 40) Faults.Add("...");
    }
}
