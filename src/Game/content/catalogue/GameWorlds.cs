/*
 * Builds the fixed list of worlds from a colour table, one World per row. The first read of All
 * runs Build, which turns each row into a sky gradient, a hazed skyline, an icon, and the
 * obstacles, boss and dialogues fetched for the same index. Later reads return the same list and
 * the same World objects, so a change made to one is seen by every holder.
 */
using Skyline.Engine.Graphics;
using Skyline.Engine;
using Skyline.Game.Content.Art;
using Skyline.Game.Content.Templates;
using Skyline.Game.Core;

namespace Skyline.Game.Content.Catalogue;

/// <summary>The worlds of the game, in order; after the last the first comes again.</summary>
public static class GameWorlds
{
    /// <summary>
    /// Row order is world order: a row's position becomes worldIndex, shifts the skyline seed, and
    /// picks the obstacles, boss and three dialogues. Moving a row therefore pairs its colours with
    /// another world's content, and a new row needs those lookups to accept its index.
    /// </summary>
    private static readonly (string Name, Colour Top, Colour Bottom, Colour Far, Colour Near, Colour Windows, Colour Emblem)[] Palette =
    {
        ("Dusk Harbour", new Colour(58, 36, 104), new Colour(255, 150, 92), new Colour(112, 70, 118), new Colour(40, 26, 64), new Colour(255, 214, 120), new Colour(255, 190, 90)),
        ("Neon District", new Colour(20, 16, 64), new Colour(226, 60, 160), new Colour(84, 40, 120), new Colour(22, 14, 48), new Colour(120, 240, 255), new Colour(90, 230, 255)),
        ("Storm Heights", new Colour(24, 44, 70), new Colour(110, 196, 200), new Colour(60, 92, 112), new Colour(18, 34, 52), new Colour(250, 244, 190), new Colour(180, 240, 235)),
        ("Ember Ridge", new Colour(46, 14, 30), new Colour(250, 96, 52), new Colour(120, 44, 50), new Colour(36, 10, 22), new Colour(255, 200, 96), new Colour(255, 120, 70)),
    };

    /// <summary>How far the painted skyline fades into the bottom of the sky, so it stands behind the hazed blocks of a level.</summary>
    public const float SkylineHaze = 0.35f;

    /// <summary>
    /// Lazy puts off the painting until All is first read, and by default lets only one thread run
    /// Build while others wait for its result.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<World>> Worlds = new(Build);

    /// <summary>The worlds are content: made once, shared by every visit of the level generator.</summary>
    public static IReadOnlyList<World> All => Worlds.Value;

    private static IReadOnlyList<World> Build()
    {
        var worlds = new List<World>();
        for (var i = 0; i < Palette.Length; i++)
        {
            var (name, top, bottom, far, near, windows, emblem) = Palette[i];
            // Far, near and window colours move 35% towards the sky's bottom colour; Dusk
            // Harbour's far red goes from 112 to about 162, as its bottom red is 255. The
            // skylineColour field keeps the unhazed near colour.
            worlds.Add(new World
            {
                worldName = name,
                worldIndex = i,
                skyTop = top,
                skyBottom = bottom,
                skylineColour = near,
                backGroundColour = SkyGradient.Create(top, bottom, name: name + " sky"),
                backGroundSilouhette = SkylineSilhouette.Generate(new SkylineStyle
                {
                    Seed = 1000 + i,
                    FarColour = Colour.Lerp(far, bottom, SkylineHaze),
                    NearColour = Colour.Lerp(near, bottom, SkylineHaze),
                    WindowColour = Colour.Lerp(windows, bottom, SkylineHaze),
                }),
                displayIcon = WorldArt.Icon(name + " icon", Colour.White, top, emblem),
                worldObsticle = ObstacleTemplates.ForWorld(i),
                boss = BossTemplates.ForWorld(i),
                bossChatMeeting = GameDialogues.Meeting(i),
                bossChatStartBossBattle = GameDialogues.BeforeBossBattle(i),
                bossChatEndBossBattle = GameDialogues.AfterBossBattle(i),
            });
        }
        return worlds;
    }
}
