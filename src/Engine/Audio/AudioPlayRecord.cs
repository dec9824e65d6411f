namespace Skyline.Engine.Audio;

/// <summary>One play the silent backend saw: which clip, how loud, how fast, and in which frame.</summary>
public readonly record struct AudioPlayRecord(string ClipName, float Volume, float Pitch, int Frame);
