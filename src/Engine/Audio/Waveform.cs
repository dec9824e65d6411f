namespace Skyline.Engine.Audio;

/// <summary>The basic shapes a tone can be made of.</summary>
public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,

    /// <summary>White noise at pitch 0; at a pitch, smooth random values that change that many times a second.</summary>
    Noise,
}
