namespace Skyline.Game.Core;

/// <summary>Why progress is not reaching the disk just now, as the player is told on screen.</summary>
public enum SaveProblem
{
    None,
    /// <summary>The save could not be read from the disk; it is left untouched for the whole session.</summary>
    SaveUnreadable,
    /// <summary>The disk holding the save folder has no room; saves go through again once space is freed.</summary>
    DiskFull,
    /// <summary>The save folder refuses writes.</summary>
    FolderUnwritable,
}
