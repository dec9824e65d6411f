using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Core;
using Skyline.Game.Economy;
using Skyline.Game.Enemies;
using Skyline.Game.Hero;
using Skyline.Game.Content.Screens;

namespace Skyline.Game.Tests.UI;

/// <summary>The home overlay lies over the level's opening view: what the level shows there to be looked at (the hero,
/// a hostage and its call, a power-up bubble) stands where no part of the overlay or the HUD is drawn over it, in every window shape.</summary>
public sealed class HomeOverlayViewTests
{
    public static TheoryData<int, int, int> Views()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var (width, height) in new[] { (540, 960), (405, 720), (900, 1600), (400, 1000) })
            for (var level = 1; level <= 7; level++)
                data.Add(level, width, height);
        return data;
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void WhatTheOpeningViewShowsIsNotHiddenUnderTheOverlay(int level, int width, int height)
    {
        using var host = new HeadlessHost(GameScenes.CreateCatalogue(), new HeadlessHostOptions { ScreenWidth = width, ScreenHeight = height, Seed = 3 });
        GameBoot.Boot(host.Runtime, "LEVEL_" + level);
        host.RunFrames(90);
        DailyRewardManager.Instance?.thisCanvas?.SetActive(false);
        host.RunFrames(2);
        Assert.True(HomeScreen_UI.Instance is { IsActiveAndEnabled: true }, "the home overlay should be up");

        var camera = Camera.Main!;
        var sights = new List<(string What, Vector3 At)>();
        var hero = Player.Instance!.Transform.Position;
        sights.Add(("the hero's head", hero + new Vector3(0f, 0.7f, 0f)));
        sights.Add(("the hero's middle", hero));
        foreach (var hostage in ActiveOfType<Hostage>())
        {
            sights.Add(("the hostage's head", hostage.Transform.Position + new Vector3(0f, 1.1f, 0f)));
            sights.Add(("the hostage's middle", hostage.Transform.Position + new Vector3(0f, 0.5f, 0f)));
            if (hostage.SceneObject.GetComponentInChildren<Text>() is { Content: HostageTemplateText } call && call.IsActiveAndEnabled)
                sights.Add(("the hostage's call", call.Transform.Position));
        }

        foreach (var bubble in ActiveOfType<Skyline.Game.Inventory.PowerUpTryBubble>())
            if (bubble.bubbleGO is { ActiveInHierarchy: true }) sights.Add(("the power-up bubble", bubble.Transform.Position));

        var drawn = new List<DrawnGraphic>();
        UiSystem.Current!.CollectDrawn(drawn);
        var screenArea = (float)width * height;
        foreach (var (what, at) in sights)
        {
            var p = camera.WorldToScreenPoint(at);
            var point = new Vector2(p.X, p.Y);
            if (p.Z <= 0f || point.X < 0f || point.Y < 0f || point.X > width || point.Y > height) continue;
            var cover = drawn.FirstOrDefault(d => d.Graphic.RectTransform.Canvas is { RenderMode: RenderMode.ScreenSpace }
                && d.Colour.A > 100 && d.ScreenRect.Width * d.ScreenRect.Height < 0.4f * screenArea && !InHint(d.Graphic) && Covers(d, point));
            Assert.True(cover.Graphic is null, $"{what} at {point} is under {cover.Graphic?.SceneObject.Name} {cover.ScreenRect}");
        }
    }

    /// <summary>A new world's first level asks once for upgrades in a bubble over the cards: it stands over the view
    /// on purpose, until the player starts.</summary>
    private static bool InHint(Graphic graphic)
    {
        for (var t = graphic.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.Name == UpgradePromptBuilder.HintName) return true;
        return false;
    }

    private const string HostageTemplateText = Content.Templates.HostageTemplate.HelpText;

    /// <summary>A label covers only where its letters are, a picture its whole rectangle.</summary>
    private static bool Covers(DrawnGraphic d, Vector2 point) =>
        (d.Graphic is Text text ? ScreenAudit.Ink(text, d.ScreenRect) : d.ScreenRect).Contains(point);

    private static List<T> ActiveOfType<T>() where T : Component
    {
        var found = new List<T>();
        SceneObject.FindObjectsOfType(found);
        return found.Where(c => c.IsActiveAndEnabled).ToList();
    }
}
