using Raylib_cs;

namespace Skyline.Engine.Audio;

/// <summary>
/// One piece of music on the device: a stream the game fills from the clip's samples a buffer at a time, running
/// from the clip's end straight into its start when it loops. Buffers are long, so a frame that stalls for a
/// scene load does not leave the stream dry.
/// </summary>
internal sealed unsafe class RaylibMusicStream : IDisposable
{
    /// <summary>Samples handed to the device at a time: about a third of a second at the music's rate.</summary>
    public const int BufferFrames = 8192;

    private readonly short[] pcm;
    private readonly short[] buffer = new short[BufferFrames];
    private readonly bool loop;
    private AudioStream stream;
    private int position;
    private long fed;
    private bool disposed;

    public RaylibMusicStream(AudioClip clip, float volume, bool loop)
    {
        pcm = clip.ToPcm16();
        this.loop = loop;
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, 1);
        Raylib.SetAudioStreamVolume(stream, volume);
        Feed();
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>False once a piece played once has been handed over in full and its last buffer has had time to play.</summary>
    public bool Running => !disposed && (loop || fed < pcm.Length + 2 * BufferFrames);

    public void SetVolume(float volume)
    {
        if (!disposed) Raylib.SetAudioStreamVolume(stream, volume);
    }

    /// <summary>Fills every buffer the device has finished with.</summary>
    public void Feed()
    {
        if (disposed || pcm.Length == 0) return;
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            for (var i = 0; i < BufferFrames; i++)
            {
                if (position >= pcm.Length && loop) position = 0;
                buffer[i] = position < pcm.Length ? pcm[position++] : (short)0;
            }
            fixed (short* data = buffer) Raylib.UpdateAudioStream(stream, data, BufferFrames);
            fed += BufferFrames;
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
    }
}
