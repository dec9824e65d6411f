namespace Skyline.Game.Hero;

/// <summary>
/// Gesture mode's reader: the primary pointer (a touch where there is one, the mouse otherwise) becomes a tap, a web
/// shot at the pressed point, or a swipe, a web shot from the hero along the drag. With gesture mode off it does nothing.
/// </summary>
public sealed class SwipeControls : SwipeReader<SwipeControls>
{
    public bool tapReleased = true;
    public bool canShootWeb;

    protected override bool Reading => Hero is { GestureMode: true };

    protected override void Press()
    {
        base.Press();
        tapReleased = false;
        canShootWeb = false;
    }

    public override void Reset()
    {
        base.Reset();
        tapReleased = true;
        canShootWeb = false;
    }
}
