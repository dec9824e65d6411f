namespace Skyline.Engine;

/// <summary>
/// Reads again after a short pause when the read fails with an I/O error: a file another program holds for a
/// moment, or a busy disk, is not a lost file. After the last pause the error is the caller's.
/// </summary>
public static class PatientRead
{
    public static readonly TimeSpan[] StartupPauses = [TimeSpan.FromMilliseconds(50), TimeSpan.FromMilliseconds(150), TimeSpan.FromMilliseconds(400)];

    public static T Run<T>(Func<T> read, IReadOnlyList<TimeSpan> pauses, Action<TimeSpan> wait)
    {
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                return read();
            }
            catch (IOException) when (attempt < pauses.Count)
            {
                wait(pauses[attempt]);
            }
        }
    }
}
