using System.Numerics;
using Skyline.Engine.UI;

namespace Skyline.Game.Hero;

/// <summary>
/// Where the level camera looks and how far out it stands so that the play area (the window between the overlay at
/// the top and the advert banner) shows the fight: the hero near the area's middle, the view led towards the nearest
/// enemy and, while that enemy is within <see cref="FightReach"/>, drawn back (up to <see cref="MaxPullBack"/> times
/// the standing distance) until the enemy is inside the area; the street never more than <see cref="StreetShare"/>
/// of the area. Worked on the plane of play, where one pixel is the same length everywhere.
/// </summary>
public static class CameraFraming
{
    /// <summary>How far from the hero, in metres, an enemy is drawn into the view: a swing or two away.</summary>
    public const float FightReach = 12f;

    /// <summary>How far the camera may draw back to show that enemy, as a multiple of its standing distance.</summary>
    public const float MaxPullBack = 1.7f;

    /// <summary>The share of the way to the nearest enemy that the view leads by.</summary>
    public const float LeadShare = 0.5f;

    /// <summary>How far the hero may sit from the area's middle, as a share of its half width and half height.</summary>
    public const float HeroLeeway = 0.35f;

    /// <summary>How far from the area's middle a framed enemy may sit, as a share of the half extents: room for its body and marker.</summary>
    public const float EnemyBox = 0.8f;

    /// <summary>The same above the middle, where its health bar and marker ride over it.</summary>
    public const float EnemyBoxAbove = 0.6f;

    /// <summary>The most of the area the street (the ground in front of the plane of play) may fill.</summary>
    public const float StreetShare = 0.25f;

    /// <summary>
    /// Frames a subject (the hero) on a window of the given size, in the play area (window pixels from the top left),
    /// seen with a vertical field of view from a standing distance. A focus (the nearest enemy) leads the view; a
    /// street top keeps the ground down. Returns the point the camera looks at on the plane of play and its distance.
    /// </summary>
    public static (Vector3 Look, float Distance) Frame(Vector3 subject, Vector3? focus, Vector2 window, UiRect area, float fieldOfView,
        float standingDistance, float streetTop = float.NegativeInfinity)
    {
        // Metres a pixel spans on the plane of play, for each metre the camera stands away from it.
        var tanHalf = MathF.Tan(fieldOfView * MathF.PI / 360f);
        var metresPerPixelAway = 2f * tanHalf / MathF.Max(window.Y, 1f);
        var halfArea = new Vector2(area.Width, area.Height) * 0.5f;
        var distance = standingDistance;
        var toFocus = focus is { } f ? new Vector2(f.X - subject.X, f.Y - subject.Y) : Vector2.Zero;
        if (focus is not null && toFocus.Length() <= FightReach)
        {
            // The enemy fits once the hero's leeway and the enemy's box together span the way to it.
            var box = new Vector2(EnemyBox, toFocus.Y > 0f ? EnemyBoxAbove : EnemyBox);
            var needed = Vector2.Abs(toFocus) / ((new Vector2(HeroLeeway) + box) * halfArea * metresPerPixelAway);
            distance = Math.Clamp(MathF.Max(needed.X, needed.Y), standingDistance, standingDistance * MaxPullBack);
        }
        var metresPerPixel = distance * metresPerPixelAway;
        var half = halfArea * metresPerPixel;
        var lead = Vector2.Clamp(toFocus * LeadShare, -half * HeroLeeway, half * HeroLeeway);
        var centre = new Vector2(subject.X, subject.Y) + lead;
        // The street's line may sit no higher than its share above the area's foot.
        centre.Y = MathF.Max(centre.Y, streetTop + half.Y * (1f - 2f * StreetShare));
        // The window's middle is what the camera looks at; the area's middle is where the framed centre must show.
        var areaOffset = new Vector2(area.X + halfArea.X - window.X * 0.5f, area.Y + halfArea.Y - window.Y * 0.5f) * metresPerPixel;
        var look = new Vector3(centre.X - areaOffset.X, centre.Y + areaOffset.Y, subject.Z);
        return (look, distance);
    }
}
