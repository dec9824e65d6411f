using System.Globalization;

namespace Skyline.Game.Hero;

/// <summary>
/// The joystick-style twin of <see cref="SwipeControls"/>: it follows every press whatever the input mode and asks
/// the hero's mode only before it shoots, and it logs each tap with the press's travel.
/// </summary>
public sealed class SwipeJoyStickControls : SwipeReader<SwipeJoyStickControls>
{
    public float swipeTime;

    protected override bool Reading => true;

    protected override void BeforeTap(float distance) => Log("TAP Happened " + distance.ToString(CultureInfo.InvariantCulture));

    public override void Reset()
    {
        base.Reset();
        swipeTime = 0f;
    }
}
