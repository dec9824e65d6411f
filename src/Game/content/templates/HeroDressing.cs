using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Hero;
using Skyline.Game.Inventory;

namespace Skyline.Game.Content.Templates;

/// <summary>
/// Puts the player's cosmetics on a built hero figure: the skin manager over its suit pieces and sockets, the trail
/// socket on its chest and the power-up manager that fills it and lends the fist its punch effect.
/// </summary>
public static class HeroDressing
{
    /// <summary>The trail leaves from the middle of the back, so it streams behind the hero on every swing.</summary>
    public static readonly Vector3 TrailPoint = new(0f, 0.25f, -0.05f);

    public static (ZovareDuvSkinManager Skin, ZovareDuvPowerUpManager PowerUp) Dress(SceneObject holder, HeroFigure figure, bool ownMaterials)
    {
        var skin = holder.AddComponent<ZovareDuvSkinManager>(s =>
        {
            s.zovareduvMesh = figure.Pieces.ToList();
            s.headAttachment = figure.HeadSocket;
            s.backAttachment = figure.BackSocket;
            s.visor = figure.Visor;
            s.ownMaterials = ownMaterials;
        });
        var socket = figure.Spine.AddChild("Trail Socket");
        socket.Layer = figure.Spine.Layer;
        socket.Transform.LocalPosition = TrailPoint;
        var trails = socket.AddComponent<InventoryTrailsSpawner>();
        var powerUp = holder.AddComponent<ZovareDuvPowerUpManager>(p => p.trails = trails);
        return (skin, powerUp);
    }

    /// <summary>The level's hero: its hit flash and death grey take the worn suit, and its fist the worn punch effect.</summary>
    public static void DressLevelHero(HeroRig hero, ZovareDuvHealthBar health)
    {
        var (skin, powerUp) = Dress(hero.Root, hero.Figure, ownMaterials: true);
        health.zovareduvMesh = skin.bodyMaterials;
        var bounds = hero.Figure.Root.GetComponent<SkinnedMeshRecalculateBounds>();
        if (bounds is not null) skin.boundsChanged = bounds.RecaculateBounds;
        hero.Fist.powerUpPunchEffect = powerUp.PunchEffect;
    }
}
