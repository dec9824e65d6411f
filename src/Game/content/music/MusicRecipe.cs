using Skyline.Engine.Audio;

namespace Skyline.Game.Content.Music;

/// <summary>How one piece of the game's music is made, how long it runs, and whether it runs round (a loop) or plays once (a sting).</summary>
public sealed record MusicRecipe(string Name, Func<AudioClip> Render, bool Loops, float Seconds);
