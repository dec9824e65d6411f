using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.Bot;

/// <summary>
/// A newcomer's hand in play: someone who does not know which buildings hold a line. Half of its presses go to any
/// point of the play area, half to something that catches the eye (a robot or drone, its arrow at the edge, a crate,
/// a key), missed by up to <see cref="MissPixels"/>; each is held for a while at random. It looks at no walls and
/// plans no route, so how well it does is a measure of how forgiving the controls are.
/// </summary>
public sealed class NovicePlayer
{
    /// <summary>The share of presses that go to something that catches the eye, when anything does.</summary>
    public const float EyeShare = 0.5f;

    /// <summary>How far from what it aims at a press may land, in pixels.</summary>
    public const float MissPixels = 40f;

    public const float ShortestHold = 0.2f;
    public const float LongestHold = 1.2f;

    /// <summary>How far inside the play area's edges a press stays, so that one on the edge does not touch the HUD.</summary>
    private static readonly Vector2 Inset = new(2f, 2f);

    private readonly GameRandom random;

    /// <param name="random">The novice's own source, so that its play does not draw on the bot's or the game's.</param>
    public NovicePlayer(GameRandom random) => this.random = random;

    /// <summary>The next press, inside the play area, given what catches the eye on the screen now.</summary>
    public NovicePress Next(UiRect playArea, IReadOnlyList<Vector2> eyeCatchers)
    {
        var eyed = random.Range(0f, 1f) < EyeShare;
        Vector2 at;
        if (eyed && eyeCatchers.Count > 0)
        {
            var aim = eyeCatchers[random.Range(0, eyeCatchers.Count)];
            var angle = random.Range(0f, MathF.Tau);
            var miss = random.Range(0f, MissPixels);
            at = aim + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * miss;
        }
        else at = new Vector2(random.Range(playArea.X, playArea.XMax), random.Range(playArea.Y, playArea.YMax));
        // What shows under the HUD or the banner is pressed at the nearest edge of the play area: the finger stays off the controls.
        at = Vector2.Clamp(at, playArea.Min + Inset, playArea.Max - Inset);
        return new NovicePress(at, random.Range(ShortestHold, LongestHold));
    }
}
