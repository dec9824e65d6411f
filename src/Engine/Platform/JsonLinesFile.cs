using System.Text;
using System.Threading.Channels;

namespace Skyline.Engine.Platform;

/// <summary>
/// Appends lines to a file in the data folder on a worker thread, so a frame never waits on the disk. When the
/// file passes <see cref="MaxBytes"/> it becomes "NAME.1" (replacing the older one) and a new file begins, so the
/// two together never hold much more than twice the limit.
/// </summary>
public sealed class JsonLinesFile : IDisposable
{
    public const long DefaultMaxBytes = 1024 * 1024;
    private static readonly UTF8Encoding Utf8NoBom = new(false);
    private readonly Channel<string> lines = Channel.CreateUnbounded<string>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Task writer;
    private readonly Action<string> log;
    private int pending;
    private bool reportedFailure;

    public JsonLinesFile(string path, Action<string> log, long maxBytes = DefaultMaxBytes)
    {
        Path = path;
        MaxBytes = Math.Max(256, maxBytes);
        this.log = log;
        writer = Task.Run(WriteAll);
    }

    public string Path { get; }
    public long MaxBytes { get; }
    public string RotatedPath => Path + ".1";

    public void Append(string line)
    {
        Interlocked.Increment(ref pending);
        if (!lines.Writer.TryWrite(line)) Interlocked.Decrement(ref pending);
    }

    /// <summary>Waits until every line appended so far is on disk (tests and shutdown).</summary>
    public bool Flush(TimeSpan? timeout = null)
    {
        var until = DateTime.UtcNow + (timeout ?? TimeSpan.FromSeconds(5));
        while (Volatile.Read(ref pending) > 0)
        {
            if (DateTime.UtcNow > until || writer.IsCompleted) return false;
            Thread.Sleep(1);
        }
        return true;
    }

    public void Dispose()
    {
        lines.Writer.TryComplete();
        writer.Wait(TimeSpan.FromSeconds(5));
    }

    private async Task WriteAll()
    {
        await foreach (var line in lines.Reader.ReadAllAsync().ConfigureAwait(false))
        {
            try
            {
                Write(line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Analytics must never stop the game; one line says the file is not being kept.
                if (!reportedFailure) log($"Events could not be written to {Path}: {e.Message}");
                reportedFailure = true;
            }
            finally
            {
                Interlocked.Decrement(ref pending);
            }
        }
    }

    /// <summary>
    /// Appends to the file only when it is one this game made: a plain file with lines in it. Anything else of that
    /// name (a link, a pipe, an empty file) is not written through but replaced by a new file, which is made under a
    /// random name with its first line already in it and then renamed into place.
    /// </summary>
    private void Write(string line)
    {
        var bytes = Utf8NoBom.GetBytes(line + "\n");
        var entry = new FileInfo(Path);
        if (!IsOwnLog(entry))
        {
            StartNew(bytes);
            return;
        }
        if (entry.Length + bytes.Length > MaxBytes)
        {
            File.Move(Path, RotatedPath, overwrite: true);
            StartNew(bytes);
            return;
        }
        using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
        stream.Write(bytes, 0, bytes.Length);
    }

    private static bool IsOwnLog(FileInfo entry) => entry is { Exists: true, LinkTarget: null, Length: > 0 };

    private void StartNew(byte[] firstLine) => DataStore.WriteAllBytesAtomic(Path, firstLine, NewFile.Exclusive);
}
