namespace Skyline.Game.Core;

/// <summary>What kind of level a world position holds.</summary>
public static class LevelEvents
{
    public const string Normal = "normal";
    public const string Meeting = "meeting";
    public const string BossBattle = "bossbattle";
}
