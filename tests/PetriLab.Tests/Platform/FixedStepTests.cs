/*
 * Checks how frame times are turned into fixed steps of 20,000 microsecond ticks, and how a long
 * frame is cut short. A probe logs its steps, and the log is cleared before each frame to count
 * them one frame at a time.
 */
namespace PetriLab.Tests.Platform;

public class FixedStepTests
{
    // Frame lengths in whole microseconds: 1/30 s = 33333, 1/60 s = 16667, 1/144 s = 6944; 0.25 s is capped at 0.1 s.
    [Theory]
    [InlineData(1.0 / 30, "1,2,1,2,2,1", 300, 499)]
    [InlineData(1.0 / 60, "0,1,1,1,1,1", 300, 250)]
    [InlineData(1.0 / 144, "0,0,1,0,0,1", 288, 99)]
    [InlineData(0.02, "1,1,1,1,1,1", 300, 300)]
    [InlineData(0.25, "5,5,5,5,5,5", 300, 1500)]
    public void Fixed_steps_per_frame_carry_the_remainder(double dt, string firstFrames, int frames, int totalSteps)
    {
        var scene = TestScenes.Create();
        var log = new List<string>();
        Probe.Make(scene, "p", log);
        var perFrame = new List<int>();
        for (int i = 0; i < frames; i++)
        {
            log.Clear();
            scene.RunFrame(dt);
            perFrame.Add(log.Count(e => e == "p.Fixed"));
        }

        // At 1/30 s the first frame takes one step and keeps 13,333 ticks; the second has 46,666,
        // takes two and keeps 6,666.
        Assert.Equal(firstFrames, string.Join(",", perFrame.Take(6)));
        // Whole-microsecond frames explain the odd totals: 300 x 33,333 is 9,999,900 ticks, just
        // short of 500 steps.
        Assert.Equal(totalSteps, perFrame.Sum());
        Assert.Equal(totalSteps, scene.Clock.FixedStepCount);
    }

    [Fact]
    public void A_long_frame_advances_the_clock_by_at_most_a_tenth_of_a_second()
    {
        var scene = TestScenes.Create();
        scene.RunFrame(0.25);
        scene.RunFrame(0.03);

        // The first frame counts as 100,000 ticks and the second as 30,000.
        Assert.Equal(130_000, scene.Clock.Ticks);
        Assert.Equal(0.03, scene.Clock.DeltaTime);
        Assert.Equal(2, scene.Clock.FrameCount);
    }
}
