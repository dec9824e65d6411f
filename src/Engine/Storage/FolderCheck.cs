namespace Skyline.Engine;

/// <summary>Whether the data folder takes writes: no problem, a full disk, or a refusal in words.</summary>
public sealed record FolderCheck(string? Problem, bool DiskFull)
{
    public static readonly FolderCheck Writable = new(null, false);
}
