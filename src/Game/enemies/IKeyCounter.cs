namespace Skyline.Game.Enemies;

/// <summary>The level's key counter (it comes with the chest room); a level without one counts nothing.</summary>
public interface IKeyCounter
{
    void AddKeys();
}
