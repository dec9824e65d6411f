/*
 * Turns a table of names and colours into the game's list of worlds. The first read of All runs
 * Build, which walks the table in order and has WorldArt draw a sky, a skyline and an icon for
 * each row. The Lazy then keeps the finished list, so the pictures are drawn once however many
 * scenes ask for it.
 */
using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.Content;

/// <summary>The worlds of the game, in order; after the last the first comes again.</summary>
public static class GameWorlds
{
    /// <summary>
    /// Row order matters beyond the order of play: the row number becomes worldIndex and is added
    /// to the skyline's seed. Storm Heights, at i = 2, gets seed 1002, so moving its row would also
    /// change the city drawn for it.
    /// </summary>
    private static readonly (string Name, Colour Top, Colour Bottom, Colour Skyline, Colour Windows, Colour Emblem)[] Palette =
    {
        ("Dusk Harbour", new Colour(58, 36, 104), new Colour(255, 150, 92), new Colour(34, 22, 58), new Colour(255, 214, 120), new Colour(255, 190, 90)),
        ("Neon District", new Colour(20, 16, 64), new Colour(226, 60, 160), new Colour(16, 10, 40), new Colour(120, 240, 255), new Colour(90, 230, 255)),
        ("Storm Heights", new Colour(24, 44, 70), new Colour(110, 196, 200), new Colour(14, 28, 44), new Colour(250, 244, 190), new Colour(180, 240, 235)),
        ("Ember Ridge", new Colour(46, 14, 30), new Colour(250, 96, 52), new Colour(30, 8, 18), new Colour(255, 200, 96), new Colour(255, 120, 70)),
    };

    private static readonly Lazy<IReadOnlyList<World>> Worlds = new(Build);

    /// <summary>The worlds are content: made once, shared by every visit of the level generator.</summary>
    public static IReadOnlyList<World> All => Worlds.Value;

    private static IReadOnlyList<World> Build()
    {
        var worlds = new List<World>();
        for (var i = 0; i < Palette.Length; i++)
        {
            var (name, top, bottom, skyline, windows, emblem) = Palette[i];
            worlds.Add(new World
            {
                worldName = name,
                worldIndex = i,
                skyTop = top,
                skyBottom = bottom,
                skylineColour = skyline,
                backGroundColour = WorldArt.SkyGradient(name + " sky", top, bottom),
                backGroundSilouhette = WorldArt.Skyline(name + " skyline", 1000 + i, skyline, windows),
                displayIcon = WorldArt.Icon(name + " icon", Colour.White, top, emblem),
                worldObsticle = new Template(name + " obstacles", _ => { }),
            });
        }
        return worlds;
    }
}
