/*
 * Turns a table of suits, gear and rarities into the skins of the game. The table is read in two
 * ways: Build makes a full Skin from each row when All is first used, while RewardOrder takes only
 * the names, sorted by rarity, as the type initialises. Adding a row therefore extends both lists,
 * and reading RewardOrder alone builds no materials, pictures or templates.
 */
using Skyline.Engine;
using Skyline.Game.Content.Art;
using Skyline.Game.Content.Templates;
using Skyline.Game.Inventory;

namespace Skyline.Game.Content.Catalogue;

/// <summary>Every skin the game ships with, one row each: its suit, its attachments and its rarity.</summary>
public static class GameSkins
{
    /// <summary>
    /// Plain data for one skin, kept apart from Skin so that the table can exist before any
    /// material or template is made. Rarity is an int because RewardOrder sorts on it.
    /// </summary>
    private sealed record Row(string Name, string Display, int Rarity, Colour Primary, Colour Secondary, Colour Accent, SuitPattern Pattern, float Glow, HeadGear Head, BackGear Back);

    /// <summary>
    /// Must stay above RewardOrder, whose initialiser reads it at once; declared below, it would
    /// still be null and the type would fail to initialise. All keeps the row order as written, so
    /// a new row belongs in its rarity's block: a rare placed among the commons would break the
    /// grouping of All, though RewardOrder would still sort it. That sort is stable, so skins of
    /// equal rarity stay in table order, with Classic ahead of MarbleFox.
    /// </summary>
    private static readonly Row[] Rows =
    {
        new("Classic", "Classic", SkinRarity.Common, new(22, 178, 168), new(255, 132, 24), new(255, 255, 255), SuitPattern.Split, 0f, HeadGear.None, BackGear.None),
        new("MarbleFox", "Marble Fox", SkinRarity.Common, new(244, 132, 36), new(252, 244, 230), new(255, 236, 200), SuitPattern.Gloved, 0f, HeadGear.Ears, BackGear.None),
        new("Midnight", "Midnight", SkinRarity.Common, new(34, 42, 110), new(196, 206, 228), new(120, 230, 255), SuitPattern.Banded, 0f, HeadGear.Lenses, BackGear.None),
        new("Lime", "Lime", SkinRarity.Common, new(132, 214, 52), new(18, 88, 92), new(240, 255, 190), SuitPattern.Harlequin, 0f, HeadGear.Lenses, BackGear.None),
        new("Bubblegum", "Bubblegum", SkinRarity.Common, new(250, 116, 182), new(255, 255, 255), new(255, 230, 250), SuitPattern.Solid, 0f, HeadGear.Mask, BackGear.None),
        new("Tangerine", "Tangerine", SkinRarity.Common, new(255, 156, 30), new(96, 40, 150), new(255, 250, 220), SuitPattern.Banded, 0f, HeadGear.Mask, BackGear.None),
        new("Skyrunner", "Skyrunner", SkinRarity.Common, new(70, 168, 240), new(255, 214, 48), new(255, 250, 200), SuitPattern.Gloved, 0f, HeadGear.Mask, BackGear.None),
        new("Cocoa", "Cocoa", SkinRarity.Common, new(132, 80, 50), new(240, 214, 170), new(255, 240, 210), SuitPattern.Split, 0f, HeadGear.Ears, BackGear.None),
        new("Graphite", "Graphite", SkinRarity.Common, new(64, 66, 78), new(80, 240, 120), new(140, 255, 170), SuitPattern.Harlequin, 0.2f, HeadGear.Lenses, BackGear.None),

        new("Astronaut", "Astronaut", SkinRarity.Rare, new(236, 238, 244), new(250, 118, 30), new(255, 200, 60), SuitPattern.Gloved, 0f, HeadGear.Helmet, BackGear.JetPack),
        new("Beetle", "Beetle", SkinRarity.Rare, new(28, 150, 96), new(22, 26, 34), new(190, 255, 120), SuitPattern.Banded, 0.1f, HeadGear.Antennae, BackGear.Wings),
        new("Knight", "Knight", SkinRarity.Rare, new(176, 182, 198), new(42, 64, 178), new(255, 210, 80), SuitPattern.Split, 0f, HeadGear.Crest, BackGear.Cape),
        new("Shadow", "Shadow", SkinRarity.Rare, new(30, 26, 40), new(226, 30, 54), new(255, 70, 80), SuitPattern.Gloved, 0.2f, HeadGear.Mask, BackGear.Cape),
        new("Coral", "Coral", SkinRarity.Rare, new(252, 112, 92), new(20, 176, 176), new(255, 240, 160), SuitPattern.Harlequin, 0f, HeadGear.Crest, BackGear.Fins),

        new("Phoenix", "Phoenix", SkinRarity.Epic, new(255, 110, 20), new(255, 214, 60), new(255, 240, 120), SuitPattern.Banded, 0.8f, HeadGear.Crest, BackGear.Wings),
        new("Galaxy", "Galaxy", SkinRarity.Epic, new(64, 30, 128), new(60, 220, 255), new(200, 250, 255), SuitPattern.Harlequin, 0.8f, HeadGear.Halo, BackGear.Cape),
        new("Mecha", "Mecha", SkinRarity.Epic, new(118, 126, 150), new(255, 40, 200), new(255, 120, 230), SuitPattern.Gloved, 0.9f, HeadGear.Helmet, BackGear.JetPack),
        new("Dragon", "Dragon", SkinRarity.Epic, new(24, 164, 76), new(240, 190, 40), new(255, 220, 80), SuitPattern.Split, 0.6f, HeadGear.Horns, BackGear.Wings),
        new("Frost", "Frost", SkinRarity.Epic, new(150, 218, 255), new(255, 255, 255), new(120, 230, 255), SuitPattern.Banded, 0.7f, HeadGear.Crown, BackGear.Cape),
    };

    /// <summary>
    /// Delays Build until All is first read, then hands the same list to every caller.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<Skin>> Skins = new(Build);

    /// <summary>The skins in catalogue order: commons, then rares, then epics.</summary>
    public static IReadOnlyList<Skin> All => Skins.Value;

    /// <summary>The order the silhouette reward offers skins in: every skin, cheapest first.</summary>
    public static IReadOnlyList<string> RewardOrder { get; } = Rows.OrderBy(r => r.Rarity).Select(r => r.Name).ToArray();

    /// <summary>
    /// Relies on GearTemplates accepting None for both slots, since it is called for each row
    /// whatever the gear: Classic passes None twice, Astronaut a Helmet and a JetPack.
    /// </summary>
    private static IReadOnlyList<Skin> Build()
    {
        var skins = new List<Skin>();
        foreach (var row in Rows)
        {
            // One suit goes to the skin and to both attachments, so the gear takes its colours,
            // pattern and glow from the same source as the body.
            var suit = new SuitMaterial(row.Name + " suit", row.Primary, row.Secondary, row.Accent, row.Pattern, row.Glow);
            var gear = new SkinGear(row.Head, row.Back);
            // These are callbacks, not finished images: each gets its subject as s when called and
            // captures the gear of this row, because that is declared inside the loop.
            var pictures = new SkinPictures(s => SkinPortraits.Inventory(s, gear), s => SkinPortraits.Reward(s, gear), s => SkinPortraits.FullBody(s, gear));
            // The row's Name also goes to the gear templates and is what RewardOrder lists, so
            // renaming a skin changes all of these together; Display is passed on separately.
            skins.Add(new Skin(row.Name, row.Display, row.Rarity, suit, pictures)
            {
                headAttachment = GearTemplates.Head(row.Name, row.Head, suit),
                backAttachment = GearTemplates.Back(row.Name, row.Back, suit),
            });
        }
        return skins;
    }
}
