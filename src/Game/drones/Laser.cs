using System.Collections;
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.Physics;
using Skyline.Game.Core;
using Skyline.Game.Hero;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Drones;

/// <summary>A test ray weapon: while the key "2" is held it draws a beam along its up direction to whatever it meets and burns the hero. No shipped scene carries it; a scene for trying a beam weapon would.</summary>
public sealed class Laser : Component
{
    public const float DamagePause = 2f;

    public LineRenderer? lineRender;
    public bool shootLaser;
    public Vector3 shotDirection;
    public Vector3 shotStartPos;
    public float shotDistFromEnemy;

    private readonly WaitForSeconds pause = new(DamagePause);

    /// <summary>
    /// A renderer assigned beforehand is kept; the lookup only fills an empty field.
    /// </summary>
    protected override void Awake() => lineRender ??= GetComponent<LineRenderer>();

    protected override void Update()
    {
        if (Input.GetKey(Key.Alpha2)) shootLaser = true;
        if (Input.GetKeyUp(Key.Alpha2))
        {
            shootLaser = false;
            DisableLaser();
        }
        if (shootLaser) LaserActivate(Transform.Up);
    }

    public void LaserActivate(Vector3 direction)
    {
        shotDirection = direction;
        if (!Physics.Raycast(Transform.Position, direction, out var hit)) return;
        shotStartPos = Transform.Position;
        if (lineRender is not null)
        {
            lineRender.Enabled = true;
            lineRender.PositionCount = 2;
            lineRender.SetPosition(0, shotStartPos);
            // The beam ends at the struck object's own position, not at the point on its surface
            // where the ray met it.
            lineRender.SetPosition(1, hit.SceneObject.Transform.Position);
        }
        if (hit.SceneObject.Layer == GameLayers.Player) StartRoutine(LaserDamagePlayer());
    }

    public IEnumerator LaserDamagePlayer()
    {
        // The amount is the drone bullet damage, read when the routine runs, and 0 if there is no
        // EnemyStats instance.
        ZovareDuvHealthBar.Instance?.ReduceHealth(EnemyStats.Instance?.bulletDamageDrone ?? 0);
        yield return pause;
    }

    public void DisableLaser()
    {
        if (lineRender is not null) lineRender.Enabled = false;
    }
}
