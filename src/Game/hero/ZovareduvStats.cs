using Skyline.Engine;

namespace Skyline.Game.Hero;

/// <summary>The hero's marker in the scene, for anything that wants to know a hero is present.</summary>
public sealed class ZovareduvStats : Singleton<ZovareduvStats>
{
}
