/*
 * Encodes a clip as a 44-byte header followed by its samples as little-endian 16-bit values. Write
 * does the encoding onto a stream, ToBytes runs it over memory, and Save puts those bytes on disk.
 */
using System.Text;

namespace Skyline.Engine.Audio;

/// <summary>Writes a clip as a mono 16-bit PCM WAV file, the format every audio tool opens.</summary>
public static class WavWriter
{
    private const int HeaderBytes = 44;

    public static byte[] ToBytes(AudioClip clip)
    {
        using var memory = new MemoryStream(HeaderBytes + clip.SampleCount * 2);
        Write(clip, memory);
        return memory.ToArray();
    }

    public static void Write(AudioClip clip, Stream stream)
    {
        const short channels = 1;
        const short bitsPerSample = 16;
        var dataBytes = clip.SampleCount * 2;
        // Disposing the writer flushes it, while leaveOpen keeps the caller's stream usable
        // afterwards.
        using var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        w.Write("RIFF"u8);
        // This size leaves out the tag before it and its own four bytes: 100 samples give 200 data
        // bytes, so 236 is written.
        w.Write(HeaderBytes - 8 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write(channels);
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * channels * bitsPerSample / 8);
        w.Write((short)(channels * bitsPerSample / 8));
        w.Write(bitsPerSample);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in clip.Samples) w.Write(AudioClip.ToPcm16(s));
    }

    /// <summary>Writes the clip to <paramref name="path"/>, creating its folder if needed.</summary>
    public static void Save(AudioClip clip, string path)
    {
        // The full path gives even a bare file name a folder.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, ToBytes(clip));
    }
}
