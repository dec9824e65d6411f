using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.Enemies;

/// <summary>The level's hostage icons; the level layout decides how many there are.</summary>
public sealed class HostageUI : Singleton<HostageUI>
{
    public List<Image> hostageIconList = new();
}
