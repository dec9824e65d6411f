/*
 * Turns a table of names and styles into the game's power-ups. Build makes one PowerUp per row,
 * with a badge picture, a punch effect and a trail all drawn from the same style, and All runs it
 * on first use and keeps the list. StyleOf reads the table directly, so asking for a look does not
 * build the power-ups.
 */
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Content.Art;
using Skyline.Game.Content.Templates;
using Skyline.Game.Inventory;

namespace Skyline.Game.Content.Catalogue;

/// <summary>Every power-up the game ships with, one row each: its name, its price label and how its punch and trail look.</summary>
public static class GamePowerUps
{
    /// <summary>
    /// A text label, not a number; Build gives it to every row alike.
    /// </summary>
    public const string Price = "18000";

    /// <summary>
    /// Must stay above Rows, whose Confetti row reads it during static initialisation; declared
    /// below, it would still be null there.
    /// </summary>
    private static readonly Colour[] PartyColours =
    {
        new(255, 80, 120), new(255, 210, 40), new(60, 200, 255), new(120, 240, 90), new(200, 110, 255),
    };

    /// <summary>
    /// Name is the lookup key and goes into the picture and template names, so keep it unique; a
    /// property a row leaves out keeps the default of PowerUpStyle.
    /// </summary>
    private static readonly (string Name, string Display, PowerUpStyle Style)[] Rows =
    {
        ("Normal", "Normal", new PowerUpStyle { Main = new(236, 240, 255), Second = new(150, 190, 255), Speck = ParticleShape.Spark, TrailWidth = 0.16f, TrailSpecks = 0f }),
        ("Fire", "Fire", new PowerUpStyle { Main = new(255, 104, 20), Second = new(255, 206, 60), Speck = ParticleShape.Puff, SpeckGravity = -3f, TrailWidth = 0.28f }),
        ("Ice", "Ice", new PowerUpStyle { Main = new(150, 224, 255), Second = new(240, 252, 255), Speck = ParticleShape.Confetti, SpeckGravity = 1f, SpeckSpin = 0.4f, TrailWidth = 0.24f }),
        ("Confetti", "Confetti", new PowerUpStyle { Main = new(255, 90, 170), Second = new(255, 220, 60), Palette = PartyColours, Burst = ParticleShape.Confetti, Speck = ParticleShape.Confetti, SpeckSpin = 3f, TrailWidth = 0.22f }),
        ("Lightning", "Lightning", new PowerUpStyle { Main = new(255, 240, 80), Second = new(255, 255, 220), Speck = ParticleShape.Spark, SpeckGravity = 0f, BurstSpeed = 8f, TrailWidth = 0.14f, TrailTime = 0.5f, TrailSpecks = 40f }),
        ("Leaf", "Leaf", new PowerUpStyle { Main = new(96, 204, 60), Second = new(206, 236, 80), Burst = ParticleShape.Confetti, Speck = ParticleShape.Confetti, SpeckGravity = 1.2f, SpeckSpin = 1.5f, BurstSpeed = 5f, TrailWidth = 0.24f }),
        ("Digital", "Digital", new PowerUpStyle { Main = new(0, 236, 255), Second = new(160, 90, 255), Burst = ParticleShape.Confetti, Speck = ParticleShape.Confetti, SpeckGravity = 0f, SpeckSpin = 0f, TrailWidth = 0.2f, TrailSpecks = 36f }),
    };

    /// <summary>
    /// Build runs once, at the first read of All; if it throws, Lazy keeps the exception and throws
    /// it again on later reads.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<PowerUp>> PowerUps = new(Build);

    /// <summary>The power-ups in catalogue order, the free one first.</summary>
    public static IReadOnlyList<PowerUp> All => PowerUps.Value;

    /// <summary>The look of a power-up by its name, for the effect previews; null for a name not in the catalogue.</summary>
    public static PowerUpStyle? StyleOf(string name)
    {
        // Case matters: Fire finds its row, fire falls through to null.
        foreach (var row in Rows)
            if (row.Name == name) return row.Style;
        return null;
    }

    private static IReadOnlyList<PowerUp> Build()
    {
        var powerUps = new List<PowerUp>();
        foreach (var (name, display, style) in Rows)
        {
            // The badge is a callback that ignores its argument and captures this row's name and
            // style.
            powerUps.Add(new PowerUp(name, display, style.Main, _ => PowerUpArt.Badge(name + " picture", style))
            {
                price = Price,
                punchEffect = PowerUpTemplates.PunchEffect(name, style),
                playerTrail = PowerUpTemplates.Trail(name, style),
            });
        }
        return powerUps;
    }
}
