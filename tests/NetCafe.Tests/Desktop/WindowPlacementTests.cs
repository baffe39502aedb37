using NetCafe.Desktop;
using NetCafe.Tests.Platform;

namespace NetCafe.Tests.Desktop;

/// <summary>Where the window opens: fitted the first time, then as it was left, never off every screen.</summary>
public sealed class WindowPlacementTests
{
    private static readonly PixelRect FullHd = new(0, 0, 1920, 1080);

    // A 1080p screen less a 40-pixel task bar at the bottom.
    private static readonly PixelRect FullHdWork = new(0, 0, 1920, 1040);

    [Theory]
    // Height-bound: 90 % of the work area's height, half as wide, centred in the work area.
    [InlineData(0, 0, 1920, 1040, 726, 52, 468, 936)]
    [InlineData(0, 27, 2560, 1413, 962, 98, 635, 1271)]
    // A work area too narrow for that: width-bound at 90 % of the width instead.
    [InlineData(0, 0, 600, 1400, 30, 160, 540, 1080)]
    public void First_window_is_portrait_and_fits_the_work_area(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        PixelRect fitted = WindowPlacement.Fitted(new PixelRect(x, y, w, h));
        Assert.Equal(new PixelRect(ex, ey, ew, eh), fitted);
        Assert.True(fitted.Height <= h * 9 / 10 && fitted.Width <= w);
        Assert.InRange(fitted.Height - 2 * fitted.Width, -1, 1);
    }

    [Fact]
    public void Nothing_remembered_opens_the_fitted_window()
    {
        Assert.Equal(WindowPlacement.Fitted(FullHdWork), WindowPlacement.Choose(null, [FullHd], FullHdWork));
    }

    [Fact]
    public void A_remembered_window_on_a_screen_opens_where_it_was_left()
    {
        var left = new PixelRect(300, 40, 400, 800);
        Assert.Equal(left, WindowPlacement.Choose(left, [FullHd], FullHdWork));
        // On a second screen to the right, which is still there.
        var second = new PixelRect(2200, 100, 500, 1000);
        Assert.Equal(second, WindowPlacement.Choose(second, [FullHd, new PixelRect(1920, 0, 1920, 1200)], FullHdWork));
    }

    [Theory]
    // The second screen it was on is unplugged.
    [InlineData(2200, 100, 500, 1000)]
    // Dragged so far up that the title bar is above every screen.
    [InlineData(400, -600, 500, 1000)]
    // Only a sliver still on the screen.
    [InlineData(1910, 500, 500, 1000)]
    public void A_remembered_place_off_every_screen_falls_back_to_centred(int x, int y, int w, int h)
    {
        PixelRect chosen = WindowPlacement.Choose(new PixelRect(x, y, w, h), [FullHd], FullHdWork);
        Assert.Equal(WindowPlacement.Centred(FullHdWork, w, h), chosen);
    }

    [Theory]
    // Left on a larger second screen that is gone.
    [InlineData(3000, 0)]
    // Left at the top of a tall monitor, now on a smaller one: its top is on the screen, its bottom far below.
    [InlineData(0, 0)]
    public void A_remembered_size_larger_than_the_screen_now_is_shrunk_to_fit(int x, int y)
    {
        PixelRect chosen = WindowPlacement.Choose(new PixelRect(x, y, 1200, 2400), [FullHd], FullHdWork);
        Assert.Equal(WindowPlacement.Centred(FullHdWork, 1200, 1040), chosen);
    }

    [Fact]
    public void A_broken_remembered_size_opens_the_fitted_window()
    {
        Assert.Equal(WindowPlacement.Fitted(FullHdWork), WindowPlacement.Choose(new PixelRect(10, 10, 0, -5), [FullHd], FullHdWork));
    }

    [Fact]
    public void The_place_goes_through_the_preferences_and_back()
    {
        using var temp = new TempFolder();
        var prefs = new JsonPreferences(new LocalFileStore(temp.Path), new CapturingLog());
        Assert.Null(WindowPlacement.Remembered(prefs));
        WindowPlacement.Remember(prefs, new PixelRect(-40, 30, 486, 972), fullscreen: true);
        prefs.Save();

        var again = new JsonPreferences(new LocalFileStore(temp.Path), new CapturingLog());
        Assert.Equal(new PixelRect(-40, 30, 486, 972), WindowPlacement.Remembered(again));
        Assert.Equal(1, again.GetInt(WindowPlacement.KeyFullscreen));
    }
}
