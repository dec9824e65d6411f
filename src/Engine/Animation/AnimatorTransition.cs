namespace Skyline.Engine.Animation;

/// <summary>A trigger that, from any state, blends into a state over some seconds.</summary>
public sealed record AnimatorTransition(string Trigger, string State, float Blend);
