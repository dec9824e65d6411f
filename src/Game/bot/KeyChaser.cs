using System.Numerics;

namespace Skyline.Game.Bot;

/// <summary>
/// The bot's eye for keys: the press on a key in sight when taking it is cheap (see <see cref="KeyRoute"/>), so the
/// line passes through it; a key missed a few times running is left for the robots.
/// </summary>
public sealed class KeyChaser
{
    /// <summary>Swings aimed at one key before the bot gives it up.</summary>
    public const int PressesPerKey = 4;

    private Vector3 lastKey;
    private int presses;

    /// <returns>Where to press and for how long, or null when no key is worth a swing now.</returns>
    public (Vector2 At, float Hold)? Next(ScreenReader screen, Vector3 hero, IReadOnlyList<ScreenThing> things)
    {
        ScreenThing? nearest = null;
        foreach (var thing in things)
            if (thing is { Kind: ScreenThingKind.Key, Shown: true } && (nearest is null || Vector3.Distance(thing.World, hero) < Vector3.Distance(nearest.Value.World, hero)))
                nearest = thing;
        if (nearest is not { } key) return null;
        if (Vector3.Distance(key.World, lastKey) > 0.5f)
        {
            lastKey = key.World;
            presses = 0;
        }
        if (presses >= PressesPerKey || !KeyRoute.Cheap(hero, key.World, screen.Walls()) || PressPointTowards(hero, key.World) is not { } at) return null;
        presses++;
        // Held until the pull has carried the hero past the key.
        return (at, 0.5f + 0.06f * Vector3.Distance(hero, key.World));
    }

    /// <summary>
    /// A point to press for a line from the hero towards the given point: the line goes on the same way whatever point
    /// of it is pressed. High on the screen is fine where no control of the HUD takes the press.
    /// </summary>
    private static Vector2? PressPointTowards(Vector3 hero, Vector3 towards)
    {
        var way = towards - hero;
        for (var part = 1f; part > 0.1f; part -= 0.1f)
            if (ScreenReader.ToScreen(hero + way * part) is { } at && ScreenReader.OnScreen(at) && !ScreenReader.OnControl(at)) return at;
        return null;
    }
}
