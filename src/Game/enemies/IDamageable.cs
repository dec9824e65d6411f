namespace Skyline.Game.Enemies;

/// <summary>Something that takes damage of a given kind.</summary>
public interface IDamageable<in T>
{
    void DamageEnemy(T damageAmount);
}
