/*
 * Checks when RedrawGate lets a frame be drawn and when it lets the window keep its old picture.
 * Each test starts from Settled, a gate whose last frame was left undrawn, and then feeds it
 * frames one by one. As the gate remembers the last view and the time since it drew, the order of
 * the calls and their step lengths matter.
 */
using PetriLab.Desktop.Rendering;

namespace PetriLab.Tests.Desktop;

public sealed class RedrawGateTests
{
    private const double Frame = 1.0 / 60;
    private static readonly WindowView Resting = new(540, 960, FullScreen: false, Focused: true, InSight: true);

    /// <summary>A gate that has drawn its first frame and then left one unchanged frame undrawn.</summary>
    private static RedrawGate Settled()
    {
        var gate = new RedrawGate();
        Assert.True(gate.ShouldDraw(false, Resting, Frame, mustDraw: false), "the first frame is always drawn");
        Assert.False(gate.ShouldDraw(false, Resting, Frame, mustDraw: false));
        return gate;
    }

    /// <summary>
    /// Each case alters a single property of Resting, so a property the gate overlooks fails under
    /// its own name.
    /// </summary>
    public static TheoryData<string, WindowView> WindowChanges() => new()
    {
        { "wider", Resting with { Width = 600 } },
        { "taller", Resting with { Height = 1000 } },
        { "full screen", Resting with { FullScreen = true } },
        { "focus lost", Resting with { Focused = false } },
        { "hidden", Resting with { InSight = false } },
    };

    [Theory]
    [MemberData(nameof(WindowChanges))]
    public void A_change_to_the_window_draws_the_frame_once(string change, WindowView changed)
    {
        var gate = Settled();

        Assert.True(gate.ShouldDraw(false, changed, Frame, mustDraw: false), change);
        Assert.False(gate.ShouldDraw(false, changed, Frame, mustDraw: false), change);
        // Going back is a change too: the gate compares with the view of the frame before, not
        // with the first one.
        Assert.True(gate.ShouldDraw(false, Resting, Frame, mustDraw: false), change + ", and back");
    }

    [Fact]
    public void A_changed_picture_or_a_frame_that_must_be_drawn_is_drawn()
    {
        var gate = Settled();

        Assert.True(gate.ShouldDraw(true, Resting, Frame, mustDraw: false));
        Assert.True(gate.ShouldDraw(false, Resting, Frame, mustDraw: true));
        // The demand to draw holds for its own frame only and does not carry over.
        Assert.False(gate.ShouldDraw(false, Resting, Frame, mustDraw: false));
    }

    [Fact]
    public void A_resting_window_is_still_drawn_every_second()
    {
        var gate = Settled();
        // Quarters add up exactly, so every fourth frame ends a second.
        const double step = 1.0 / 4;

        var drawn = new List<int>();
        // The first draw comes at 1/60 + 4/4 seconds. Later ones come at exactly 1.0, so a full
        // second must already count as due.
        for (int i = 1; i <= 20; i++)
            if (gate.ShouldDraw(false, Resting, step, mustDraw: false)) drawn.Add(i);

        // The settled gate's undrawn frame brings the first second a little sooner.
        Assert.Equal([4, 8, 12, 16, 20], drawn);
    }

    [Fact]
    public void A_drawn_frame_restarts_the_second()
    {
        var gate = Settled();

        const double step = 1.0 / 4;

        for (int i = 0; i < 3; i++) Assert.False(gate.ShouldDraw(false, Resting, step, mustDraw: false));
        Assert.True(gate.ShouldDraw(true, Resting, step, mustDraw: false));
        // Had the changed picture left the count running, the first of these frames would already
        // be past a second and be drawn.
        for (int i = 0; i < 3; i++) Assert.False(gate.ShouldDraw(false, Resting, step, mustDraw: false));
        Assert.True(gate.ShouldDraw(false, Resting, step, mustDraw: false));
    }
}
