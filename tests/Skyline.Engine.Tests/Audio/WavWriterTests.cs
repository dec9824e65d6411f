/*
 * Checks the bytes WavWriter produces for a clip, and the file it saves. The first test reads the
 * header at fixed offsets and compares the samples with the clip's own 16-bit conversion. The
 * second only compares the saved file with ToBytes, so it relies on the first for the layout
 * itself.
 */
using System.Buffers.Binary;
using System.Text;
using Skyline.Engine.Audio;

namespace Skyline.Engine.Tests.Audio;

public class WavWriterTests
{
    [Fact]
    public void A_clip_is_written_as_mono_16_bit_pcm_with_a_correct_header()
    {
        var clip = new AudioClip("beep", new[] { 0f, 0.5f, -0.5f, 1f, -1f }, 22050);

        var bytes = WavWriter.ToBytes(clip);

        // A 44-byte header, then five samples of two bytes.
        Assert.Equal(44 + 10, bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size excludes its own tag and size field: 54 - 8 = 46.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(16)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        // Bytes per second: 22050 samples of two bytes on one channel.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        var data = Enumerable.Range(0, 5).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i))).ToArray();
        Assert.Equal(clip.ToPcm16(), data);
    }

    [Fact]
    public void Saving_creates_the_folder_and_the_file()
    {
        var folder = Directory.CreateTempSubdirectory("skyline-wav-").FullName;
        try
        {
            // The "deeper" folder does not exist yet, so Save has to create it before writing.
            var path = Path.Combine(folder, "deeper", "tone.wav");
            var clip = new SoundBuilder(0.05f).Tone(Waveform.Sine, 440f, Envelope.Flat).Build("tone");

            WavWriter.Save(clip, path);

            Assert.Equal(WavWriter.ToBytes(clip), File.ReadAllBytes(path));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
