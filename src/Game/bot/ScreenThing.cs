using System.Numerics;

namespace Skyline.Game.Bot;

/// <summary>A thing in the level: what it looks like, where it shows on the screen (or, off the screen, where its marker at the
/// edge points) and where it stands.</summary>
public readonly record struct ScreenThing(ScreenThingKind Kind, Vector2 At, Vector3 World, bool Shown);
