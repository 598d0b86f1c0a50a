using PetriLab.Desktop.Window;
using PetriLab.Engine;

namespace PetriLab.Tests.Desktop;

public sealed class FramePacerTests
{
    private readonly DebugLog log = new(null, null, keepLines: true);
    private TimeSpan clock;
    private TimeSpan slept;
    private TimeSpan oversleep;

    /// <summary>
    /// The clock is passed as a lambda that reads the field at each call, so the pacer sees every
    /// step the tests make.
    /// </summary>
    private FramePacer Pacer(int refreshRate) => new(() => clock, Sleep, log) { RefreshRate = refreshRate };

    /// <summary>
    /// Only the span asked for counts as slept, while the clock also moves on by the oversleep, as
    /// when a system wakes a thread late.
    /// </summary>
    private void Sleep(TimeSpan span)
    {
        slept += span;
        clock += span + oversleep;
    }

    /// <summary>Runs frames whose own work (and present) takes <paramref name="frameWork"/>; returns the time they took.</summary>
    private TimeSpan Frames(FramePacer pacer, int count, TimeSpan frameWork, bool inSight = true)
    {
        var start = clock;
        for (int i = 0; i < count; i++)
        {
            pacer.WaitForFrame(inSight);
            clock += frameWork;
        }
        return clock - start;
    }

    [Fact]
    public void Frames_that_vsync_already_holds_to_the_display_never_wait()
    {
        var pacer = Pacer(60);

        Frames(pacer, 600, TimeSpan.FromSeconds(1.0 / 60));

        Assert.False(pacer.Limiting);
        Assert.Equal(TimeSpan.Zero, slept);
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(60, 60)]
    [InlineData(144, 144)]
    // A display that does not say its rate is taken as 60 Hz.
    [InlineData(0, 60)]
    public void Frames_far_faster_than_the_display_are_held_to_its_refresh_rate_once_seen(int reported, int held)
    {
        var pacer = Pacer(reported);
        var work = TimeSpan.FromMilliseconds(1);

        // The first 200 frames let the pacer see how fast frames come; only after them is a
        // stretch measured. At 144 Hz, 144 frames must then take one second, give or take one
        // frame.
        Frames(pacer, 200, work);
        var second = Frames(pacer, held, work);

        Assert.True(pacer.Limiting);
        Assert.InRange(second.TotalSeconds, 1.0 - 1.0 / held, 1.0 + 1.0 / held);
        Assert.Contains(log.Lines, l => l.Contains($"{held} Hz"));
    }

    [Fact]
    public void A_sleep_that_overshoots_does_not_lower_the_rate()
    {
        var pacer = Pacer(60);
        oversleep = TimeSpan.FromMilliseconds(3);
        Frames(pacer, 200, TimeSpan.FromMilliseconds(1));

        var tenSeconds = Frames(pacer, 600, TimeSpan.FromMilliseconds(1));

        // 600 frames at 60 Hz are ten seconds. If each 3 ms overshoot were added to the next turn,
        // they would take up to 1.8 seconds more and fall outside the range.
        Assert.InRange(tenSeconds.TotalSeconds, 10.0 - 1.0 / 60, 10.0 + 1.0 / 30);
    }

    [Fact]
    public void A_window_out_of_sight_draws_a_few_frames_a_second_and_draws_at_once_when_seen_again()
    {
        var pacer = Pacer(60);
        var work = TimeSpan.FromMilliseconds(1);

        // The one extra frame is there because the first has nothing to wait for: twice the rate
        // plus one frames have two seconds of intervals between them.
        var hidden = Frames(pacer, FramePacer.OutOfSightRate * 2 + 1, work, inSight: false);
        Assert.InRange(hidden.TotalSeconds, 2.0, 2.0 + 1.0 / FramePacer.OutOfSightRate);

        var before = slept;
        pacer.WaitForFrame(inSight: true);
        Assert.Equal(before, slept);
    }

    [Fact]
    public void Frames_only_a_little_faster_than_the_display_are_left_to_vsync()
    {
        // A 75 Hz display reported as 60 Hz must not be held to 60.
        var pacer = Pacer(60);

        // A frame here takes 13.3 ms against the 16.7 ms of 60 Hz: faster, but not by enough to
        // count as missing vsync.
        Frames(pacer, 600, TimeSpan.FromSeconds(1.0 / 75));

        Assert.False(pacer.Limiting);
    }

    [Fact]
    public void A_frame_after_one_left_undrawn_waits_its_turn_though_vsync_was_never_judged()
    {
        var pacer = Pacer(60);
        var work = TimeSpan.FromMilliseconds(1);

        void UndrawnFrame()
        {
            pacer.WaitForFrame(inSight: true);
            clock += work;
            pacer.NotPresented();
        }

        // The first frame has nothing to wait for, and the second finds no turn yet set.
        UndrawnFrame();
        UndrawnFrame();
        var start = clock;
        for (int i = 0; i < 60; i++) UndrawnFrame();

        // The work alone would take 60 ms; a full second shows that each undrawn frame waited for
        // its turn.
        Assert.InRange((clock - start).TotalSeconds, 1.0 - 1.0 / 60, 1.0 + 1.0 / 60);
        Assert.False(pacer.Limiting);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Vsync_is_judged_only_over_frames_that_were_all_presented()
    {
        var pacer = Pacer(60);
        var work = TimeSpan.FromMilliseconds(1);

        // Fast frames, each second one left undrawn: the presented ones may well have waited for vsync.
        for (int i = 0; i < 600; i++)
        {
            pacer.WaitForFrame(inSight: true);
            clock += work;
            if (i % 2 == 1) pacer.NotPresented();
        }
        Assert.False(pacer.Limiting);

        // The same pacer with the same work now presents every frame and does start limiting, so
        // it was the undrawn frames that held back the judgement above.
        Frames(pacer, 120, work);
        Assert.True(pacer.Limiting);
    }
}
