/*
 * Run reads the target folder from the arguments, creates it, then renders each effect and each
 * piece of music afresh and hands it to Write. Write saves the clip under its own name and prints
 * a line of level measurements. The exit code is 0 on success, 1 when the disk refuses and 2 when
 * no folder could be read.
 */
using System.Globalization;
using Skyline.Engine.Audio;
using Skyline.Game.Content.Music;

namespace Skyline.Game.Content.Catalogue;

/// <summary>Writes every game sound to a folder as WAV files, so a person can listen to them outside the game.</summary>
public static class SoundExport
{
    public const string Command = "sounds";
    public const string Usage = "usage: skyline-swing sounds DIR   (writes every game sound and piece of music to DIR/<name>.wav)";

    /// <summary>Runs the export for the arguments after the command word; returns the exit code.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        if (OutputFolderArgument.Read(args, Usage, error) is not { } folder) return 2;
        try
        {
            // Does nothing if the folder already exists. A failure later on leaves the files
            // written so far in place.
            Directory.CreateDirectory(folder);
            foreach (var recipe in GameSounds.All) Write(recipe.Render(), folder, output);
            foreach (var recipe in GameMusic.All) Write(recipe.Render(), folder, output);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"error: cannot write the sounds to {folder}: {e.Message}");
            return 1;
        }
        output.WriteLine($"{GameSounds.All.Count} sounds and {GameMusic.All.Count} pieces of music written to {folder}");
        return 0;
    }

    private static void Write(AudioClip clip, string folder, TextWriter output)
    {
        WavWriter.Save(clip, Path.Combine(folder, clip.Name + ".wav"));
        // The invariant culture keeps a decimal point on every machine. The last column is the
        // short-term loudness, the measure SoundKinds sets per family, such as -8 dB for Hit.
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-20} {1,7:0.000} s  peak {2:0.000} ({3,6:0.0} dB)  rms {4:0.000} ({5,6:0.0} dB)  loudest 0.1 s {6,6:0.0} dB",
            clip.Name, clip.Length, clip.Peak, Loudness.Decibels(clip.Peak), clip.Rms, Loudness.Decibels(clip.Rms), Loudness.Decibels(Loudness.ShortTerm(clip))));
    }
}
