using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.LevelGen;

/// <summary>
/// Enemy hit points and the damage of enemy attacks. They start at the base values a new save holds and grow by a tenth (rounded
/// down) each time the last level of a world is won; each level scene copies them out of the save at start and
/// writes them back only when they are raised. Enemies and their projectiles read them through the getters.
/// </summary>
public sealed class EnemyStats : Singleton<EnemyStats>
{
    public int basicEnemyHP;
    public int rocketEnemyHP;
    public int turretEnemyHP;
    public int babyDroneHP;
    public int rocketDroneHP;
    public int motherShipDroneHP;
    public int toughDroneHP;
    public int helicopterDroneHP;
    public int waspDroneHP;
    public int owlDroneHP;
    public int laserDroneHP;
    public int bossHP;
    public int drRobotoHP;

    public int bulletDamageEnemy;
    public int rocketDamageWaspDrone;
    public int rocketDamageEnemy;
    public int bulletDamageDrone;
    public int rocketDamageDrone;
    public int obsticleDamage;
    public int bossATK;
    public int drRobotoATK;

    public readonly float HPstatIncreasePercentage = 0.1f;
    public readonly float ATKstatIncreasePercentage = 0.1f;

    /// <summary>The hit points, every one raised with a world.</summary>
    private static readonly (IntField<EnemyStats> Stat, IntField<SavingModel> Record)[] HitPointFields =
    {
        (s => ref s.basicEnemyHP, r => ref r.basicEnemyHP),
        (s => ref s.rocketEnemyHP, r => ref r.rocketEnemyHP),
        (s => ref s.turretEnemyHP, r => ref r.turretEnemyHP),
        (s => ref s.babyDroneHP, r => ref r.babyDroneHP),
        (s => ref s.rocketDroneHP, r => ref r.rocketDroneHP),
        (s => ref s.motherShipDroneHP, r => ref r.motherShipDroneHP),
        (s => ref s.toughDroneHP, r => ref r.toughDroneHP),
        (s => ref s.helicopterDroneHP, r => ref r.helicopterDroneHP),
        (s => ref s.waspDroneHP, r => ref r.waspDroneHP),
        (s => ref s.owlDroneHP, r => ref r.owlDroneHP),
        (s => ref s.laserDroneHP, r => ref r.laserDroneHP),
        (s => ref s.bossHP, r => ref r.bossHP),
        (s => ref s.drRobotoHP, r => ref r.drRobotoHP),
    };

    /// <summary>The damage that grows with a world.</summary>
    private static readonly (IntField<EnemyStats> Stat, IntField<SavingModel> Record)[] RaisedDamageFields =
    {
        (s => ref s.bulletDamageEnemy, r => ref r.bulletDamageEnemy),
        (s => ref s.rocketDamageWaspDrone, r => ref r.rocketDamageWaspDrone),
        (s => ref s.rocketDamageEnemy, r => ref r.rocketDamageEnemy),
        (s => ref s.bulletDamageDrone, r => ref r.bulletDamageDrone),
        (s => ref s.rocketDamageDrone, r => ref r.rocketDamageDrone),
        (s => ref s.obsticleDamage, r => ref r.obsticleDamage),
    };

    /// <summary>The bosses' attacks, which stay as they are.</summary>
    private static readonly (IntField<EnemyStats> Stat, IntField<SavingModel> Record)[] FixedDamageFields =
    {
        (s => ref s.bossATK, r => ref r.bossATK),
        (s => ref s.drRobotoATK, r => ref r.drRobotoATK),
    };

    private static readonly (IntField<EnemyStats> Stat, IntField<SavingModel> Record)[][] AllFields = { HitPointFields, RaisedDamageFields, FixedDamageFields };

    /// <summary>Starts from a new player's record, whose values are the base ones, until the save is read.</summary>
    public EnemyStats() => CopyFrom(new SavingModel());

    protected override void Start()
    {
        if (!IsDuplicate) LoadData();
    }

    public int GetBasicEnemyHP() => basicEnemyHP;
    public int GetRocketEnemyHP() => rocketEnemyHP;
    public int GetTurretEnemyHP() => turretEnemyHP;
    public int GetBabyDroneHP() => babyDroneHP;
    public int GetRocketDroneHP() => rocketDroneHP;
    public int GetMotherShipDroneHP() => motherShipDroneHP;
    public int GetToughDroneHP() => toughDroneHP;
    public int GetHelicopterDroneHP() => helicopterDroneHP;
    public int GetWaspDroneHP() => waspDroneHP;
    public int GetOwlDroneHP() => owlDroneHP;
    public int GetLaserDroneHP() => laserDroneHP;
    public int GetBossHP() => bossHP;
    public int GetDrRobotoHP() => drRobotoHP;
    public int GetNormalBulletDamage() => bulletDamageEnemy;
    public int GetWaspRocketDamage() => rocketDamageWaspDrone;
    public int GetNormalRocketDamage() => rocketDamageEnemy;
    public int GetDroneBulletDamage() => bulletDamageDrone;
    public int GetDroneRocketDamage() => rocketDamageDrone;
    public int GetObsticleDamage() => obsticleDamage;
    public int GetBossDamage() => bossATK;
    public int GetDrRobotoDamage() => drRobotoATK;

    /// <summary>A world was completed: every hit point and every raised damage grows, and the save is written at once.</summary>
    public void LevelUPEnemyStats()
    {
        IncreaseAllEnemyHPStats();
        IncreaseAllEnemyATKStats();
        SaveData();
    }

    public void IncreaseAllEnemyHPStats()
    {
        foreach (var (stat, _) in HitPointFields)
        {
            ref var value = ref stat(this);
            value = IncreaseEnemyHPStat(value);
        }
    }

    /// <summary>The boss's and Dr Roboto's attacks stay as they are.</summary>
    public void IncreaseAllEnemyATKStats()
    {
        foreach (var (stat, _) in RaisedDamageFields)
        {
            ref var value = ref stat(this);
            value = IncreaseEnemyATKStat(value);
        }
    }

    public int IncreaseEnemyHPStat(int enemyStat) => enemyStat + Tenth(HPstatIncreasePercentage, enemyStat);

    public int IncreaseEnemyATKStat(int enemyStat) => enemyStat + Tenth(ATKstatIncreasePercentage, enemyStat);

    // The raise is worked out in single precision and cut toward zero, so values under 10 never grow.
    private static int Tenth(float rate, int value) => (int)(rate * (float)value);

    public void LoadData() => CopyFrom(SavingLoadingManager.SavingData);

    private void CopyFrom(SavingModel record)
    {
        foreach (var table in AllFields)
            foreach (var (stat, saved) in table) stat(this) = saved(record);
    }

    public void SaveData()
    {
        var record = SavingLoadingManager.SavingData;
        foreach (var table in AllFields)
            foreach (var (stat, saved) in table) saved(record) = stat(this);
        SavingLoadingManager.Instance?.SaveGame?.Invoke();
    }

}
