using System.Collections;
using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Drones;

/// <summary>
/// The big drone at the end of a world: it lives as every drone does, but its body is many parts, rigid and
/// animated, that flash, grey and hide together, and one switch picks its character. The baron's own machines
/// (<see cref="drRoboto"/>) are lighter and spray a fan of twenty bullets; the others are tougher and lob three
/// bombs. It can duck away from the hero for a few seconds and come back.
/// </summary>
public sealed class BossDrone : Drone
{
    public const int BombCount = 3;
    public const float HideSeconds = 3f;

    private static readonly WaitForSeconds HideTime = new(HideSeconds);

    /// <summary>The parts the boss's animator swings (claws, wings, arms); the rigid ones are the body and its parts.</summary>
    public MeshRenderer[] skinnedMeshRenderer = Array.Empty<MeshRenderer>();

    public bool drRoboto;

    protected override void Fire(ShootingMechanic gun)
    {
        if (drRoboto) gun.ShootFanShot();
        else gun.ThrowBombs(BombCount);
    }

    /// <summary>
    /// The boss's character sets its hit points; every part's material, rigid and animated, joins the flash, the
    /// wind-up glow and the grey before the boss sets itself up.
    /// </summary>
    protected override void Awake()
    {
        hitPoints = stats => drRoboto ? stats.drRobotoHP : stats.bossHP;
        foreach (var part in parts) Join(part);
        foreach (var part in skinnedMeshRenderer) Join(part);
        base.Awake();
    }

    protected override void OnInitialised()
    {
        if (Hero.CameraFollow.Instance is { } camera) camera.boss = SceneObject;
    }

    public override void DestroyDrone()
    {
        if (Hero.CameraFollow.Instance is { } camera && camera.boss == SceneObject) camera.boss = null;
        base.DestroyDrone();
    }

    private void Join(MeshRenderer part)
    {
        var material = part.SharedMaterial ?? part.Material;
        if (!partMaterials.Contains(material)) partMaterials.Add(material);
    }

    protected override void Update()
    {
        base.Update();
        if (enemyHealth is { isDead: true }) return;
        var shown = initialised && visToggle is { visible: true };
        foreach (var part in skinnedMeshRenderer)
            if (part.Enabled != shown) part.Enabled = shown;
    }

    /// <summary>Backs away from the hero for three seconds, then goes after him again; only in the boss's own way of flying.</summary>
    public IEnumerator HideFromPlayer()
    {
        hoveringTracking?.Hide();
        yield return HideTime;
        hoveringTracking?.Purse();
    }
}
