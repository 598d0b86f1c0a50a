using Microsoft.Xna.Framework;
using PetriLab.Desktop.Window;

namespace PetriLab.Tests.Desktop;

public sealed class WindowFitTests
{
    private static Display Screen(int x, int y, int width, int height) => new(new Rectangle(x, y, width, height), new Rectangle(x, y, width, height), 60);

    [Theory]
    [InlineData(0, 0, 1080, 1920, 81, 144, 918, 1632)]
    [InlineData(0, 0, 100, 1000, 0, 411, 100, 177)]
    [InlineData(0, 0, 1, 1, 0, 0, 1, 1)]
    public void A_first_launch_opens_9_by_16_at_85_percent_of_the_usable_height_centred(
        int ux, int uy, int uw, int uh, int x, int y, int width, int height) =>
        AssertFirstLaunch(ux, uy, uw, uh, new Rectangle(x, y, width, height));

    [Theory]
    [InlineData(0, 0, 1366, 768, 160, 57, 1045, 653)]
    [InlineData(0, 0, 1920, 1080, 225, 81, 1469, 918)]
    [InlineData(0, 0, 3840, 2160, 451, 162, 2938, 1836)]
    // Too narrow for 85% of the height at 16:10: as wide as the usable area.
    [InlineData(0, 0, 800, 600, 0, 50, 800, 500)]
    [InlineData(0, 0, 160, 120, 0, 10, 160, 100)]
    // A panel along the top: the window centres on what is left.
    [InlineData(0, 27, 1920, 1053, 244, 106, 1432, 895)]
    public void A_first_launch_on_a_landscape_display_opens_16_by_10_at_85_percent_of_the_usable_height_centred(
        int ux, int uy, int uw, int uh, int x, int y, int width, int height) =>
        AssertFirstLaunch(ux, uy, uw, uh, new Rectangle(x, y, width, height));

    private static void AssertFirstLaunch(int ux, int uy, int uw, int uh, Rectangle expected)
    {
        var display = new Display(new Rectangle(0, 0, uw, uy + uh), new Rectangle(ux, uy, uw, uh), 60);

        var window = WindowFit.FirstLaunch(display);

        Assert.Equal(expected, window);
        Assert.True(display.Usable.Contains(window), $"{window} is not inside {display.Usable}");
    }

    private static readonly Display[] TwoDisplays = [Screen(0, 0, 1920, 1080), Screen(1920, 0, 1366, 768)];

    [Theory]
    // Where it was left, on either display.
    [InlineData(100, 100, 489, 870, 100, 100, 489, 870)]
    [InlineData(2000, 50, 367, 653, 2000, 50, 367, 653)]
    // Half off the right edge of the second display: pushed back in, on it.
    [InlineData(3100, 100, 367, 653, 2919, 100, 367, 653)]
    // On a monitor no longer there, right or left: onto the main display, as near as it goes.
    [InlineData(5000, 5000, 400, 700, 1520, 380, 400, 700)]
    [InlineData(-1500, 200, 489, 870, 0, 200, 489, 870)]
    // Left on a larger monitor: the display it now overlaps gets a first-launch window.
    [InlineData(1920, 0, 900, 1600, 2080, 57, 1045, 653)]
    [InlineData(3000, 2000, 3000, 3000, 225, 81, 1469, 918)]
    // No usable size kept.
    [InlineData(10, 10, 0, 0, 225, 81, 1469, 918)]
    public void A_remembered_window_is_brought_onto_a_display_it_fits(
        int wx, int wy, int ww, int wh, int x, int y, int width, int height)
    {
        var window = WindowFit.OntoDisplays(new Rectangle(wx, wy, ww, wh), TwoDisplays);

        Assert.Equal(new Rectangle(x, y, width, height), window);
        Assert.Contains(TwoDisplays, d => d.Usable.Contains(window));
    }

    [Theory]
    [InlineData(1280, 1024, 370, 32, 540, 960)]
    [InlineData(1366, 768, 467, 0, 432, 768)]
    [InlineData(400, 300, 116, 0, 168, 300)]
    public void A_timed_run_window_is_540_by_960_unless_the_display_is_smaller_then_as_large_as_fits_in_that_shape(
        int dw, int dh, int x, int y, int width, int height)
    {
        Assert.Equal(new Rectangle(x, y, width, height), WindowFit.Centred(540, 960, Screen(0, 0, dw, dh)));
    }

}
