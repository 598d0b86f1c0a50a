/*
 * Checks that ReferenceFrames measures the latest frame and not a running total: after two frames
 * of 1/120 s it reads 0.5, and 0.5 s reads 6 because a frame is capped at 0.1 s.
 */
namespace PetriLab.Tests.Platform;

public class ReferenceFrameTests
{
    [Theory]
    [InlineData(1.0 / 60, 1.0)]
    [InlineData(1.0 / 120, 0.5)]
    [InlineData(1.0 / 30, 2.0)]
    [InlineData(0.02, 1.2)]
    [InlineData(0.5, 6.0)]
    [InlineData(0.0, 0.0)]
    public void A_frame_covers_its_length_in_sixtieths_of_a_second_and_a_sixtieth_exactly_one(double seconds, double sixtieths)
    {
        var scene = TestScenes.Create();
        scene.RunFrame(seconds);
        scene.RunFrame(seconds);

        Assert.Equal(sixtieths, scene.Clock.ReferenceFrames, 3);
        // A frame of 16667 whole microseconds would give 1.00002, which passes the rounded check
        // above but not this one.
        if (sixtieths == 1.0) Assert.Equal(1f, scene.Clock.ReferenceFrames);
    }
}
