using PetriLab.Desktop.Rendering;
using PetriLab.Engine;

namespace PetriLab.Tests.Desktop;

public sealed class ArtDensityTests
{
    [Theory]
    [InlineData(120, 200, 0.25f)] // too small to play in: the coarsest book
    [InlineData(367, 653, 0.5f)] // fitted to a 1366 x 768 display
    [InlineData(540, 960, 0.75f)]
    [InlineData(1280, 800, 0.625f)] // landscape: the canvas at the full height
    [InlineData(1920, 1080, 0.875f)]
    [InlineData(2160, 3840, 2.875f)]
    [InlineData(4000, 6000, 2.875f)] // larger than any display: the finest book
    public void A_window_needs_the_blocks_on_screen_over_their_design_pixels_rounded_up_to_an_eighth(int width, int height, float expected)
    {
        Assert.Equal(expected, ArtDensity.Needed(ScaleOf(width, height)));
    }

    private static float ScaleOf(int width, int height)
    {
        var letterbox = new Letterbox { FollowsWindowShape = true };
        letterbox.SetWindowSize(width, height);
        return letterbox.Scale;
    }
}
