using Raylib_cs;

namespace Skyline.Engine.Audio;

/// <summary>
/// Plays through the machine's audio device. Each clip is loaded once as a sound; several plays of one clip at
/// the same time use aliases of it (voices sharing the clip's samples), made when first needed and reused after.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    /// <summary>At most this many plays of one clip sound together; a further play takes over the oldest.</summary>
    public const int VoicesPerClip = 8;

    private readonly Dictionary<AudioClip, int> indexOf = new(ReferenceEqualityComparer.Instance);
    private readonly List<ClipVoices> clips = new();
    private bool disposed;

    private RaylibAudioBackend()
    {
    }

    public bool IsAudible => true;

    /// <summary>Opens the default audio device; null when the machine has none.</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new RaylibAudioBackend() : null;
    }

    public void Prepare(AudioClip clip) => Voices(clip);

    public AudioVoice Play(AudioClip clip, float volume, float pitch)
    {
        var index = Voices(clip);
        if (index < 0) return AudioVoice.None;
        var voices = clips[index];
        var slot = voices.FreeSlot();
        var sound = voices.Sounds[slot];
        Raylib.StopSound(sound);
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, pitch);
        Raylib.PlaySound(sound);
        return new AudioVoice(index, slot, voices.NextGeneration(slot));
    }

    public void Stop(AudioVoice voice)
    {
        if (voice.IsNone || voice.Clip >= clips.Count) return;
        var voices = clips[voice.Clip];
        if (voice.Slot < voices.Count && voices.Generations[voice.Slot] == voice.Generation) Raylib.StopSound(voices.Sounds[voice.Slot]);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var voices in clips) voices.Unload();
        clips.Clear();
        indexOf.Clear();
        Raylib.CloseAudioDevice();
    }

    private int Voices(AudioClip clip)
    {
        if (indexOf.TryGetValue(clip, out var index)) return index;
        if (clip.SampleCount == 0) return -1;
        var pcm = clip.ToPcm16();
        Sound sound;
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        index = clips.Count;
        clips.Add(new ClipVoices(sound));
        indexOf.Add(clip, index);
        return index;
    }

    /// <summary>The loaded sound of one clip and the aliases made of it so far.</summary>
    private sealed class ClipVoices
    {
        public readonly Sound[] Sounds = new Sound[VoicesPerClip];
        public readonly int[] Generations = new int[VoicesPerClip];
        private int oldest;

        public ClipVoices(Sound main)
        {
            Sounds[0] = main;
            Count = 1;
        }

        public int Count { get; private set; }

        /// <summary>A voice that is not playing, a new alias while there is room, or else the one started longest ago.</summary>
        public int FreeSlot()
        {
            for (var i = 0; i < Count; i++)
                if (!Raylib.IsSoundPlaying(Sounds[i])) return i;
            if (Count < VoicesPerClip)
            {
                Sounds[Count] = Raylib.LoadSoundAlias(Sounds[0]);
                return Count++;
            }
            var slot = oldest;
            oldest = (oldest + 1) % VoicesPerClip;
            return slot;
        }

        public int NextGeneration(int slot) => Generations[slot] = Generations[slot] == int.MaxValue ? 1 : Generations[slot] + 1;

        public void Unload()
        {
            for (var i = Count - 1; i > 0; i--) Raylib.UnloadSoundAlias(Sounds[i]);
            Raylib.UnloadSound(Sounds[0]);
            Count = 0;
        }
    }
}
