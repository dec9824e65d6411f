using System.Numerics;

namespace Skyline.Game.Bot;

/// <summary>A labelled control the player can see and press: its text and the point a finger would press.</summary>
public readonly record struct ScreenButton(string Label, Vector2 At);
