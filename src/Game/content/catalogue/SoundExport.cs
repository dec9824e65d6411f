using System.Globalization;
using Skyline.Engine.Audio;

namespace Skyline.Game.Content.Catalogue;

/// <summary>Writes every game sound to a folder as WAV files, so a person can listen to them outside the game.</summary>
public static class SoundExport
{
    public const string Command = "sounds";
    public const string Usage = "usage: skyline-swing sounds DIR   (writes every game sound to DIR/<name>.wav)";

    /// <summary>Runs the export for the arguments after the command word; returns the exit code.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        if (OutputFolderArgument.Read(args, Usage, error) is not { } folder) return 2;
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var recipe in GameSounds.All)
            {
                var clip = recipe.Render();
                WavWriter.Save(clip, Path.Combine(folder, recipe.Name + ".wav"));
                output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-20} {1,6:0.000} s  peak {2:0.000}  rms {3:0.000}",
                    recipe.Name, clip.Length, clip.Peak, clip.Rms));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"error: cannot write the sounds to {folder}: {e.Message}");
            return 1;
        }
        output.WriteLine($"{GameSounds.All.Count} sounds written to {folder}");
        return 0;
    }
}
