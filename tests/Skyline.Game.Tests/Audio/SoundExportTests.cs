/*
 * Drives the launcher's "sounds" command in process, with string writers in place of the console,
 * and checks its exit code, its messages and the WAV files it leaves. The codes pinned here are 0
 * for a finished export, 2 for wrong arguments and 1 for a folder that cannot be made. xUnit
 * builds a new instance for each test case, so each gets its own temporary folder, which Dispose
 * deletes with its contents.
 */
using System.Buffers.Binary;
using System.Text;
using Skyline.App;
using Skyline.Engine.Audio;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Content.Music;

namespace Skyline.Game.Tests.Audio;

public sealed class SoundExportTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyline-sounds-").FullName;

    [Fact]
    public void The_sounds_command_writes_every_game_sound_and_piece_of_music_as_a_wav_file_with_its_peak_and_rms()
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var target = Path.Combine(folder, "out");

        var code = Launcher.Run(new[] { "sounds", target }, output, error);

        Assert.Equal(0, code);
        Assert.Equal(string.Empty, error.ToString());
        var files = Directory.GetFiles(target).Select(Path.GetFileName).Order(StringComparer.Ordinal);
        var names = GameSoundTableTests.PlayedNames.Concat(GameMusic.All.Select(r => r.Name)).ToArray();
        // Both sides are sorted the same way and compared whole, so a missing file fails as surely
        // as an extra one.
        Assert.Equal(names.Select(n => n + ".wav").Order(StringComparer.Ordinal), files);
        var lines = output.ToString().Split('\n');
        foreach (var (name, render) in GameSounds.All.Select(r => (r.Name, (Func<AudioClip>)r.Render)).Concat(GameMusic.All.Select(r => (r.Name, r.Render))))
        {
            var bytes = File.ReadAllBytes(Path.Combine(target, name + ".wav"));
            var clip = render();
            Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
            // The data length sits at byte 40 of a 44-byte WAV header. At two bytes a sample, 1000
            // samples must give 2000.
            Assert.Equal(clip.SampleCount * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
            // The space after the name keeps a sound from matching the line of another whose name
            // merely starts the same.
            var line = Assert.Single(lines, l => l.StartsWith(name + " ", StringComparison.Ordinal));
            Assert.Contains(FormattableString.Invariant($"peak {clip.Peak:0.000}"), line);
            Assert.Contains(FormattableString.Invariant($"rms {clip.Rms:0.000}"), line);
        }
    }

    // The arguments after the command word, separated by '|'.
    [Theory]
    [InlineData("")]
    [InlineData("a|b")]
    [InlineData("--headless")]
    [InlineData(" ")]
    public void The_sounds_command_without_one_folder_shows_its_usage(string rest)
    {
        var error = new StringWriter();
        // Dropping empty entries turns "" into no argument at all, while " " stays as one blank
        // argument and "a|b" becomes two.
        var args = new[] { "sounds" }.Concat(rest.Split('|', StringSplitOptions.RemoveEmptyEntries)).ToArray();

        var code = Launcher.Run(args, TextWriter.Null, error);

        Assert.Equal(2, code);
        Assert.Contains(SoundExport.Usage, error.ToString());
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_an_error()
    {
        var blocker = Path.Combine(folder, "taken");
        File.WriteAllText(blocker, "a file, not a folder");
        var error = new StringWriter();

        var code = Launcher.Run(new[] { "sounds", blocker }, TextWriter.Null, error);

        Assert.Equal(1, code);
        Assert.StartsWith("error: cannot write the sounds to", error.ToString());
    }

    public void Dispose() => Directory.Delete(folder, true);
}
