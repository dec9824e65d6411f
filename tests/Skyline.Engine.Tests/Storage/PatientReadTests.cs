/*
 * Checks that a read is tried again only for passing I/O errors, with one pause before each new
 * try. Pauses are collected in a list instead of being slept, so the tests take no time and can
 * compare them exactly.
 */
namespace Skyline.Engine.Tests.Storage;

public sealed class PatientReadTests
{
    /// <summary>
    /// Three pauses allow four tries; the lengths differ so that their order is checked too.
    /// </summary>
    private static readonly TimeSpan[] Pauses = [TimeSpan.FromMilliseconds(1), TimeSpan.FromMilliseconds(2), TimeSpan.FromMilliseconds(3)];

    [Theory]
    [InlineData(0, 0)] // read at once: no pause
    [InlineData(2, 2)] // the file was busy twice: two pauses, then the text
    [InlineData(3, 3)] // busy until the last try
    public void A_passing_io_error_is_read_again_after_a_pause(int failures, int pauses)
    {
        var waits = new List<TimeSpan>();
        var attempts = 0;
        // With failures at 2, tries 1 and 2 throw and try 3 returns the text.
        var text = PatientRead.Run(() => ++attempts <= failures ? throw new IOException("busy") : "{}", Pauses, waits.Add);

        Assert.Equal("{}", text);
        Assert.Equal(Pauses.Take(pauses), waits);
    }

    [Fact]
    public void An_error_that_lasts_past_the_pauses_is_the_callers_and_other_errors_are_not_retried()
    {
        var waits = new List<TimeSpan>();
        Assert.Throws<IOException>(() => PatientRead.Run<string>(() => throw new IOException("locked"), Pauses, waits.Add));
        // All three pauses were used before the fourth error was let through.
        Assert.Equal(Pauses, waits);

        waits.Clear();
        Assert.Throws<UnauthorizedAccessException>(() => PatientRead.Run<string>(() => throw new UnauthorizedAccessException(), Pauses, waits.Add));
        Assert.Empty(waits);
    }
}
