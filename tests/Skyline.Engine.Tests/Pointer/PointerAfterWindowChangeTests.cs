/*
 * Checks which of two sources gives the pointer's place in the window when the window itself moves
 * or grows. Each case plays a list of frames through one PointerAfterWindowChange, which compares
 * a frame with those before it, and then checks only the answer for the last frame.
 */
using System.Numerics;

namespace Skyline.Engine.Tests.Pointer;

public sealed class PointerAfterWindowChangeTests
{
    /// <summary>
    /// The desktop point (370, 680) is (100, 200) inside Small, as the library reports; inside
    /// Grown it is 370 - 180 = 190 and 680 - 340 = 340.
    /// </summary>
    private static readonly PixelRect Small = new(270, 480, 540, 960);
    private static readonly PixelRect Grown = new(180, 340, 720, 1280);

    /// <summary>One frame: where the window library puts the pointer, where the window stands, and where the desktop
    /// says the pointer is (null: it cannot tell).</summary>
    public static TheoryData<string, (Vector2 Reported, PixelRect Window, Vector2? Desktop)[], Vector2> Cases => new()
    {
        { "a window that stays put keeps the library's pointer", [(new(100, 200), Small, new(999, 999)), (new(100, 200), Small, new(999, 999))], new(100, 200) },
        { "a window re-centred under a still pointer takes the desktop's place for it", [(new(100, 200), Small, new(370, 680)), (new(100, 200), Grown, new(370, 680))], new(190, 340) },
        { "still the desktop's place frames later while the pointer has not moved", [(new(100, 200), Small, null), (new(100, 200), Grown, new(370, 680)), (new(100, 200), Grown, new(370, 680))], new(190, 340) },
        { "once the pointer moves the library knows again", [(new(100, 200), Small, null), (new(100, 200), Grown, new(370, 680)), (new(101, 200), Grown, new(999, 999))], new(101, 200) },
        { "a desktop that cannot tell leaves the library's pointer", [(new(100, 200), Small, null), (new(100, 200), Grown, null)], new(100, 200) },
        { "the first frame has no window to compare with", [(new(100, 200), Grown, new(999, 999))], new(100, 200) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_click_after_the_window_moved_lands_where_the_pointer_is(string reason, (Vector2 Reported, PixelRect Window, Vector2? Desktop)[] frames, Vector2 last)
    {
        var pointer = new PointerAfterWindowChange();
        var at = Vector2.Zero;
        // The same instance must see the frames in order, since its answer depends on the earlier
        // window and pointer; the earlier answers are overwritten.
        foreach (var (reported, window, desktop) in frames) at = pointer.Position(reported, window, () => desktop);
        Assert.True(last == at, $"{reason}: {at}");
    }
}
