namespace Skyline.Game.LevelGen;

/// <summary>Distances that the level layouts are designed around and that the hero's code relies on.</summary>
public static class LayoutRules
{
    /// <summary>How far a web line reaches from the hero; every layout has a wall in this reach of the start.</summary>
    public const float WebReach = 14f;

    /// <summary>The hero stands about this tall; standing places keep this much headroom.</summary>
    public const float HeroHeight = 1.8f;

    /// <summary>The widest view of the plane z = 0 the camera gives (a phone held upright).</summary>
    public const float MaxViewWidth = 16f;

    /// <summary>Height of the view per metre of width, for a 9:16 portrait screen.</summary>
    public const float ViewHeightPerWidth = 16f / 9f;
}
