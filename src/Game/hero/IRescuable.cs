namespace Skyline.Game.Hero;

/// <summary>A hostage the hero can pull in and carry to safety.</summary>
public interface IRescuable
{
    void SaveHostage();
}
