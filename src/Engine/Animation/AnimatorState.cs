namespace Skyline.Engine.Animation;

/// <summary>A named state playing one clip; a clip that does not loop may hand over to another state when it ends.</summary>
public sealed record AnimatorState(string Name, AnimationClip Clip, float Speed = 1f, string? Next = null, float NextBlend = 0.2f);
