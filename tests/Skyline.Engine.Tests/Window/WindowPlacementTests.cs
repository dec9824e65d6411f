using Skyline.Engine;

namespace Skyline.Engine.Tests.Window;

public sealed class WindowPlacementTests
{
    /// <summary>
    /// The window is centred in the area below a title bar of 40. In the first row x = (1920 - 540)
    /// / 2 = 690 and y = 40 + (1080 - 40 - 960) / 2 = 80. In the fourth the height is cut to 768 -
    /// 40 = 728. Halves round down: 1920 + 437.5 gives 2357.
    /// </summary>
    public static TheoryData<string, PixelRect, int, int, PixelRect> Placements => new()
    {
        { "a window is centred under its title bar on a monitor that holds it", new PixelRect(0, 0, 1920, 1080), 540, 960, new PixelRect(690, 80, 540, 960) },
        { "a second monitor's window stays on that monitor", new PixelRect(1920, 200, 1280, 1024), 405, 720, new PixelRect(2357, 372, 405, 720) },
        { "a monitor left of the first keeps the window on itself", new PixelRect(-1080, 0, 1080, 1920), 900, 1600, new PixelRect(-990, 180, 900, 1600) },
        { "a size taller than the monitor is cut down, title bar kept on it", new PixelRect(0, 0, 1366, 768), 900, 1600, new PixelRect(233, 40, 900, 728) },
        { "a size wider than the monitor is cut down to its width", new PixelRect(100, 0, 800, 1900), 900, 1600, new PixelRect(100, 170, 800, 1600) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_resized_window_is_centred_on_its_monitor_and_kept_wholly_on_it(string reason, PixelRect monitor, int width, int height, PixelRect expected)
    {
        var placed = WindowPlacement.Centred(monitor, width, height);
        Assert.True(expected == placed, $"{reason}: {placed}");
        // These bounds hold for any row, so a wrongly written expected value can't let a window
        // off its monitor.
        Assert.True(placed.Y - WindowPlacement.TitleBar >= monitor.Y && placed.X >= monitor.X, reason);
        Assert.True(placed.X + placed.Width <= monitor.X + monitor.Width && placed.Y + placed.Height <= monitor.Y + monitor.Height, reason);
    }

    [Fact]
    public void A_window_without_a_screen_is_placed_as_a_real_one_would_be()
    {
        var window = new NoWindowControl { Monitor = new PixelRect(0, 0, 1920, 1080) };
        window.SetFullscreen(true);
        window.SetSize(540, 960);
        // Setting a size must also leave fullscreen.
        Assert.False(window.IsFullscreen);
        Assert.Equal((540, 960), window.Size);
        Assert.Equal((690, 80), window.Position);
    }
}
