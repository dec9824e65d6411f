using System.Numerics;

namespace Skyline.Game.Bot;

/// <summary>A labelled control the player can see and press: its text, the point a finger would press, and whether it
/// wears the video badge (pressing it asks for a rewarded video).</summary>
public readonly record struct ScreenButton(string Label, Vector2 At, bool Video = false);
