namespace Skyline.Game.Economy;

/// <summary>The fill meter that follows a won level. The three share one saved counter, so a build shows one.</summary>
public enum WinMeter
{
    /// <summary>The next reward skin's silhouette, on the win screen itself.</summary>
    Silhouette,
    /// <summary>The chest fill scene, storing chests in the slots.</summary>
    ChestFill,
    /// <summary>The gift box scene.</summary>
    Gift,
}
