/*
 * Checks how a WindowPlacement is written as text, read back, and fitted to the monitors present.
 * Parse gives either a placement with a null error or null with a reason. OnMonitors takes the
 * monitor list in order and keeps the fullscreen flag.
 */
using Vartane.Desktop;

namespace Vartane.Tests.Desktop;

public class WindowPlacementTests
{
    static readonly MonitorArea LEFT = new(0, 0, 1920, 1080);
    /// <summary>
    /// Starts where LEFT ends, so a window can lie across both. LEFT is listed first and is the one
    /// used for centring: (1920 - 1280) / 2 = 320 and (1080 - 720) / 2 = 180.
    /// </summary>
    static readonly MonitorArea RIGHT = new(1920, 0, 2560, 1440);

    [Fact]
    public void A_placement_reads_back_as_it_was_written()
    {
        var placement = new WindowPlacement(-12, 40, 1280, 720, true);
        Assert.Equal("-12,40,1280,720,fullscreen", placement.Format());
        Assert.Equal(placement, WindowPlacement.Parse(placement.Format(), out var error));
        Assert.Null(error);
    }

    [Theory]
    [InlineData("100,100,1280", "is not")]
    [InlineData("a,100,1280,720,windowed", "not a whole number")]
    [InlineData("0,0,200,100,windowed", "below")]
    [InlineData("0,0,1280,720,maximised", "neither windowed nor fullscreen")]
    public void A_damaged_placement_is_refused_with_its_reason(string aText, string aReason)
    {
        Assert.Null(WindowPlacement.Parse(aText, out var error));
        Assert.Contains(aReason, error);
    }

    // Where the window's top lies on a monitor it stays, on either monitor; off every monitor (one unplugged, or
    // dragged up past the top) it is centred on the first; a size larger than any monitor is brought down to it.
    [Theory]
    [InlineData(100, 100, 1280, 720, 100, 100, 1280, 720)]
    [InlineData(2500, 300, 1280, 720, 2500, 300, 1280, 720)]
    [InlineData(1900, 0, 800, 600, 1900, 0, 800, 600)]
    [InlineData(5000, 100, 1280, 720, 320, 180, 1280, 720)]
    [InlineData(100, -700, 1280, 720, 320, 180, 1280, 720)]
    [InlineData(-1270, 100, 1280, 720, 320, 180, 1280, 720)]
    [InlineData(0, 0, 4000, 3000, 0, 0, 2560, 1440)]
    public void A_window_off_every_monitor_comes_back_centred(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        // At x = -1270 a window 1280 wide still shows 10 pixels, yet it is centred: so thin a
        // strip does not count as on a monitor.
        var placed = new WindowPlacement(x, y, w, h, false).OnMonitors(new[] { LEFT, RIGHT });
        Assert.Equal(new WindowPlacement(ex, ey, ew, eh, false), placed);
    }

    [Fact]
    public void Centred_on_a_smaller_monitor_the_window_shrinks_to_it()
    {
        // The size is cut to 1366x768 before centring; centring the full size first would give a
        // negative corner.
        var placed = new WindowPlacement(9000, 9000, 2560, 1440, true).OnMonitors(new[] { new MonitorArea(0, 0, 1366, 768) });
        Assert.Equal(new WindowPlacement(0, 0, 1366, 768, true), placed);
    }
}
