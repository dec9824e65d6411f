using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.LevelGen;

/// <summary>
/// Enemy hit points and the damage of enemy attacks. They start at base values and grow by a tenth (rounded
/// down) each time the last level of a world is won; each level scene copies them out of the save at start and
/// writes them back only when they are raised. Enemies and their projectiles read them through the getters.
/// </summary>
public sealed class EnemyStats : Singleton<EnemyStats>
{
    public int basicEnemyHP = 15;
    public int rocketEnemyHP = 15;
    public int turretEnemyHP = 20;
    public int babyDroneHP = 15;
    public int rocketDroneHP = 35;
    public int motherShipDroneHP = 40;
    public int toughDroneHP = 65;
    public int helicopterDroneHP = 20;
    public int waspDroneHP = 20;
    public int owlDroneHP = 20;
    public int laserDroneHP = 20;
    public int bossHP = 70;
    public int drRobotoHP = 45;

    public int bulletDamageEnemy = 10;
    public int rocketDamageWaspDrone = 12;
    public int rocketDamageEnemy = 18;
    public int bulletDamageDrone = 15;
    public int rocketDamageDrone = 20;
    public int obsticleDamage = 10;
    public int bossATK = 15;
    public int drRobotoATK = 15;

    public readonly float HPstatIncreasePercentage = 0.1f;
    public readonly float ATKstatIncreasePercentage = 0.1f;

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
        basicEnemyHP = IncreaseEnemyHPStat(basicEnemyHP);
        rocketEnemyHP = IncreaseEnemyHPStat(rocketEnemyHP);
        turretEnemyHP = IncreaseEnemyHPStat(turretEnemyHP);
        babyDroneHP = IncreaseEnemyHPStat(babyDroneHP);
        rocketDroneHP = IncreaseEnemyHPStat(rocketDroneHP);
        motherShipDroneHP = IncreaseEnemyHPStat(motherShipDroneHP);
        toughDroneHP = IncreaseEnemyHPStat(toughDroneHP);
        helicopterDroneHP = IncreaseEnemyHPStat(helicopterDroneHP);
        waspDroneHP = IncreaseEnemyHPStat(waspDroneHP);
        owlDroneHP = IncreaseEnemyHPStat(owlDroneHP);
        laserDroneHP = IncreaseEnemyHPStat(laserDroneHP);
        bossHP = IncreaseEnemyHPStat(bossHP);
        drRobotoHP = IncreaseEnemyHPStat(drRobotoHP);
    }

    /// <summary>The boss's and Dr Roboto's attacks stay as they are.</summary>
    public void IncreaseAllEnemyATKStats()
    {
        bulletDamageEnemy = IncreaseEnemyATKStat(bulletDamageEnemy);
        rocketDamageWaspDrone = IncreaseEnemyATKStat(rocketDamageWaspDrone);
        rocketDamageEnemy = IncreaseEnemyATKStat(rocketDamageEnemy);
        bulletDamageDrone = IncreaseEnemyATKStat(bulletDamageDrone);
        rocketDamageDrone = IncreaseEnemyATKStat(rocketDamageDrone);
        obsticleDamage = IncreaseEnemyATKStat(obsticleDamage);
    }

    public int IncreaseEnemyHPStat(int enemyStat) => enemyStat + Tenth(HPstatIncreasePercentage, enemyStat);

    public int IncreaseEnemyATKStat(int enemyStat) => enemyStat + Tenth(ATKstatIncreasePercentage, enemyStat);

    // The raise is worked out in single precision and cut toward zero, so values under 10 never grow.
    private static int Tenth(float rate, int value) => (int)(rate * (float)value);

    public void LoadData()
    {
        var r = SavingLoadingManager.SavingData;
        basicEnemyHP = r.basicEnemyHP;
        rocketEnemyHP = r.rocketEnemyHP;
        turretEnemyHP = r.turretEnemyHP;
        babyDroneHP = r.babyDroneHP;
        rocketDroneHP = r.rocketDroneHP;
        motherShipDroneHP = r.motherShipDroneHP;
        toughDroneHP = r.toughDroneHP;
        helicopterDroneHP = r.helicopterDroneHP;
        waspDroneHP = r.waspDroneHP;
        owlDroneHP = r.owlDroneHP;
        laserDroneHP = r.laserDroneHP;
        bossHP = r.bossHP;
        drRobotoHP = r.drRobotoHP;
        bulletDamageEnemy = r.bulletDamageEnemy;
        rocketDamageWaspDrone = r.rocketDamageWaspDrone;
        rocketDamageEnemy = r.rocketDamageEnemy;
        bulletDamageDrone = r.bulletDamageDrone;
        rocketDamageDrone = r.rocketDamageDrone;
        obsticleDamage = r.obsticleDamage;
        bossATK = r.bossATK;
        drRobotoATK = r.drRobotoATK;
    }

    public void SaveData()
    {
        var r = SavingLoadingManager.SavingData;
        r.basicEnemyHP = basicEnemyHP;
        r.rocketEnemyHP = rocketEnemyHP;
        r.turretEnemyHP = turretEnemyHP;
        r.babyDroneHP = babyDroneHP;
        r.rocketDroneHP = rocketDroneHP;
        r.motherShipDroneHP = motherShipDroneHP;
        r.toughDroneHP = toughDroneHP;
        r.helicopterDroneHP = helicopterDroneHP;
        r.waspDroneHP = waspDroneHP;
        r.owlDroneHP = owlDroneHP;
        r.laserDroneHP = laserDroneHP;
        r.bossHP = bossHP;
        r.drRobotoHP = drRobotoHP;
        r.bulletDamageEnemy = bulletDamageEnemy;
        r.rocketDamageWaspDrone = rocketDamageWaspDrone;
        r.rocketDamageEnemy = rocketDamageEnemy;
        r.bulletDamageDrone = bulletDamageDrone;
        r.rocketDamageDrone = rocketDamageDrone;
        r.obsticleDamage = obsticleDamage;
        r.bossATK = bossATK;
        r.drRobotoATK = drRobotoATK;
        SavingLoadingManager.Instance?.SaveGame?.Invoke();
    }
}
