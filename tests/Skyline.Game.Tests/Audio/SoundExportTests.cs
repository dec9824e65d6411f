/*
 * Runs the "sounds" command through Launcher.Run with captured writers and checks exit code,
 * messages and files. Code 0 comes with one WAV file per game sound, 2 with the usage text, and 1
 * with an error when the folder cannot be made. xUnit builds a new instance per test, so each test
 * has its own temporary folder, which Dispose deletes.
 */
using System.Buffers.Binary;
using System.Text;
using Skyline.App;
using Skyline.Game.Content.Catalogue;

namespace Skyline.Game.Tests.Audio;

public sealed class SoundExportTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyline-sounds-").FullName;

    [Fact]
    public void The_sounds_command_writes_every_game_sound_as_a_wav_file()
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // The "out" folder does not exist yet, so the command has to create it.
        var target = Path.Combine(folder, "out");

        var code = Launcher.Run(new[] { "sounds", target }, output, error);

        Assert.Equal(0, code);
        Assert.Equal(string.Empty, error.ToString());
        var files = Directory.GetFiles(target).Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(GameSoundTableTests.PlayedNames.Select(n => n + ".wav").Order(StringComparer.Ordinal), files);
        foreach (var recipe in GameSounds.All)
        {
            var bytes = File.ReadAllBytes(Path.Combine(target, recipe.Name + ".wav"));
            Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
            // In a WAV file with the plain 44-byte header, the four bytes at offset 40 give the
            // size of the sample data. At two bytes per 16-bit sample, 1,000 samples must give
            // 2,000.
            Assert.Equal(recipe.Render().SampleCount * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
            Assert.Contains(recipe.Name, output.ToString());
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
        // Empty entries are dropped, so "" leaves the command word alone and "a|b" gives two
        // folders. The entries are not trimmed, so " " arrives as an argument of one space.
        var args = new[] { "sounds" }.Concat(rest.Split('|', StringSplitOptions.RemoveEmptyEntries)).ToArray();

        var code = Launcher.Run(args, TextWriter.Null, error);

        Assert.Equal(2, code);
        Assert.Contains(SoundExport.Usage, error.ToString());
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_an_error()
    {
        var blocker = Path.Combine(folder, "taken");
        // A file already holding the name makes creating the folder fail, whatever rights the test
        // runs with.
        File.WriteAllText(blocker, "a file, not a folder");
        var error = new StringWriter();

        var code = Launcher.Run(new[] { "sounds", blocker }, TextWriter.Null, error);

        Assert.Equal(1, code);
        Assert.StartsWith("error: cannot write the sounds to", error.ToString());
    }

    public void Dispose() => Directory.Delete(folder, true);
}
