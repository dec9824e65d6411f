using Skyline.Engine;

namespace Skyline.TestSupport;

/// <summary>
/// Makes new files as the game does, except that while <see cref="Full"/> holds, each new file is made on the
/// disk but its bytes go to /dev/full, which takes none: the write fails the way a full disk fails it.
/// </summary>
public sealed class FillableDisk
{
    public bool Full { get; set; }

    public FileStream Open(string path, UnixFileMode mode)
    {
        var made = NewFile.Exclusive(path, mode);
        if (!Full) return made;
        made.Dispose();
        return new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
    }
}
