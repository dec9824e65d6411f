namespace Skyline.Game.Enemies;

/// <summary>
/// When an enemy may fire at the hero: only once it has been on screen for a moment without a break, and only while
/// it stays there. Off the screen it holds its fire, whether or not its edge arrow shows it; a drone that leaves the
/// screen in its wind-up calls its volley off, and a volley that is still leaving stops with it. Every shot that
/// reaches the hero so starts on the screen the hero is on and crosses it in view, from an enemy the player has seen
/// for at least <see cref="InViewSeconds"/>.
/// </summary>
public static class FireSight
{
    /// <summary>How long a shooter must have been on screen, without a break, before it may start a shot.</summary>
    public const float InViewSeconds = 1f;

    /// <summary>Whether a shooter with this visibility flag is on screen now; one without a flag is never shown, so never fires.</summary>
    public static bool InView(VisibilityToggle? sight) => sight is { visible: true };
}
