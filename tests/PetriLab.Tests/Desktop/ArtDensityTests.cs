using PetriLab.Desktop.Rendering;

namespace PetriLab.Tests.Desktop;

public sealed class ArtDensityTests
{
    [Theory]
    [InlineData(0.34f, 1f)] // 367 x 653 on a 1366 x 768 display: the design size, never less
    [InlineData(0.5f, 1f)] // 540 x 960
    [InlineData(0.5625f, 1f)] // full screen on a 1080p display, upright canvas in a landscape screen
    [InlineData(1.125f, 1.625f)] // full screen on a 4K display
    [InlineData(4f / 3f, 1.875f)] // 1440 x 2560
    [InlineData(2f, 2.875f)] // 2160 x 3840
    [InlineData(3f, 2.875f)] // larger than any display: the finest book
    public void A_window_needs_the_blocks_on_screen_over_their_design_pixels_rounded_up_to_an_eighth(float letterboxScale, float expected)
    {
        Assert.Equal(expected, ArtDensity.Needed(letterboxScale));
    }

    [Theory]
    [InlineData(1f, 1f, false)]
    [InlineData(1f, 1.125f, true)] // too coarse
    [InlineData(2.875f, 1.5f, false)] // fine enough to filter well
    [InlineData(2.875f, 1f, true)] // so fine that filtering would skip texels
    public void The_art_is_painted_again_when_too_coarse_or_more_than_twice_too_fine(float atlas, float needed, bool repaint)
    {
        Assert.Equal(repaint, ArtDensity.Repaint(atlas, needed));
    }
}
