namespace Skyline.Game.Core;

/// <summary>How reading a save went, and so whether the next write may replace the file.</summary>
public enum SavingReadOutcome
{
    /// <summary>No file: the defaults, and the first save creates it.</summary>
    NoFile,
    /// <summary>Every value read.</summary>
    Loaded,
    /// <summary>Some values were impossible, out of range, missing or unknown and were mended; a copy of the file was kept first.</summary>
    LoadedOriginalKept,
    /// <summary>The content could not be read; the file was moved aside and play starts afresh.</summary>
    KeptAside,
    /// <summary>The file could not be read from the disk; it is left where it is and must not be overwritten.</summary>
    LeftInPlace,
}
