using Raylib_cs;

namespace Skyline.Engine.Audio;

/// <summary>
/// Plays through the machine's audio device. Each clip is loaded once as a sound; several plays of one clip at
/// the same time use aliases of it (voices sharing the clip's samples), made when first needed and reused after.
/// Music plays on streams of its own. Everything the device mixes passes through one <see cref="PeakLimiter"/>
/// on its way out, so no pile of sounds clips.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    /// <summary>At most this many plays of one clip sound together; a further play takes over the oldest.</summary>
    public const int VoicesPerClip = 8;

    private readonly Dictionary<AudioClip, int> indexOf = new(ReferenceEqualityComparer.Instance);
    private readonly List<ClipVoices> clips = new();
    private readonly List<RaylibMusicStream?> music = new();
    private readonly List<int> musicGenerations = new();
    private bool disposed;

    // The device calls the mix processor on its own thread with no way to pass this backend along; only one device
    // is ever open, so its limiter lives here.
    private static PeakLimiter? master;

    private RaylibAudioBackend()
    {
        master = new PeakLimiter(AudioClip.DefaultSampleRate);
        Raylib.AttachAudioMixedProcessor(&LimitMix);
    }

    [System.Runtime.InteropServices.UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    private static void LimitMix(void* buffer, uint frames) => master?.Process(new Span<float>(buffer, (int)frames * MixChannels), MixChannels);

    /// <summary>The device mixes in stereo.</summary>
    private const int MixChannels = 2;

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

    public MusicVoice PlayMusic(AudioClip clip, float volume, bool loop)
    {
        var slot = music.IndexOf(null);
        if (slot < 0)
        {
            slot = music.Count;
            music.Add(null);
            musicGenerations.Add(0);
        }
        music[slot] = new RaylibMusicStream(clip, Math.Clamp(volume, 0f, 1f), loop);
        musicGenerations[slot] = musicGenerations[slot] == int.MaxValue ? 1 : musicGenerations[slot] + 1;
        return new MusicVoice(slot, musicGenerations[slot]);
    }

    public void SetMusicVolume(MusicVoice voice, float volume) => Music(voice)?.SetVolume(Math.Clamp(volume, 0f, 1f));

    public void StopMusic(MusicVoice voice)
    {
        if (Music(voice) is not { } stream) return;
        stream.Dispose();
        music[voice.Slot] = null;
    }

    public void Update()
    {
        for (var i = 0; i < music.Count; i++)
        {
            if (music[i] is not { } stream) continue;
            stream.Feed();
            if (stream.Running) continue;
            stream.Dispose();
            music[i] = null;
        }
    }

    private RaylibMusicStream? Music(MusicVoice voice) =>
        !voice.IsNone && voice.Slot < music.Count && musicGenerations[voice.Slot] == voice.Generation ? music[voice.Slot] : null;

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Raylib.DetachAudioMixedProcessor(&LimitMix);
        master = null;
        foreach (var stream in music) stream?.Dispose();
        music.Clear();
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
