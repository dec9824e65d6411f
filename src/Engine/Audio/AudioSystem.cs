namespace Skyline.Engine.Audio;

/// <summary>
/// The engine's sound output: owns the backend that every <see cref="AudioSource"/> plays through. In a window it
/// opens the audio device; without one, and always in headless runs, the game plays silently.
/// </summary>
public sealed class AudioSystem : IEngineSystem, IDisposable
{
    public const string NoDeviceMessage = "No audio device; playing silently";

    private AudioSystem(IAudioBackend backend) => Backend = backend;

    public IAudioBackend Backend { get; }

    /// <summary>The recorder when playing silently (always so in headless runs), else null.</summary>
    public SilentAudioBackend? Silent => Backend as SilentAudioBackend;

    /// <summary>The audio system of the running engine, if one was installed.</summary>
    public static AudioSystem? Current => EngineRuntime.Current?.GetSystem<AudioSystem>();

    /// <summary>Adds audio to the runtime (once; a second call returns the first system).</summary>
    public static AudioSystem Install(EngineRuntime runtime) => Install(runtime, RaylibAudioBackend.TryOpen);

    /// <summary>Adds audio with the given way of opening a device; it is only asked in a window.</summary>
    internal static AudioSystem Install(EngineRuntime runtime, Func<IAudioBackend?> openDevice)
    {
        if (runtime.GetSystem<AudioSystem>() is { } installed) return installed;
        var device = runtime.Windowed ? openDevice() : null;
        if (device is null && runtime.Windowed) runtime.Log.Write(NoDeviceMessage);
        var system = new AudioSystem(device ?? new SilentAudioBackend(runtime.FrameClock));
        runtime.AddSystem(system);
        return system;
    }

    public void EndFrame() => Backend.Update();

    public void Dispose() => Backend.Dispose();
}
