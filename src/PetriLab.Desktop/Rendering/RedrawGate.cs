namespace PetriLab.Desktop.Rendering;

/// <summary>
/// Decides, frame by frame, whether a frame is drawn and presented: when its picture changed, when
/// the window changed (size, full screen, focus, hidden or shown), when it must be, and in any case
/// once <see cref="MostSecondsUndrawn"/> have passed, in case the system lost the window's pixels
/// without a word. Time is what the frames report, so it runs the same under any clock.
/// </summary>
public sealed class RedrawGate
{
    // Once a second: a resting menu drawn four times a second cost a tenth of a core in software.
    public const double MostSecondsUndrawn = 1.0;

    private WindowView lastView;
    private bool anyDrawn;
    private double undrawnSeconds;

    /// <param name="pictureChanged">Whether the frame's picture differs from the last one drawn.</param>
    /// <param name="view">The window as this frame finds it.</param>
    /// <param name="frameSeconds">The time since the previous frame.</param>
    /// <param name="mustDraw">Whether this frame is drawn whatever it shows (exposed by the system, the last of a run).</param>
    public bool ShouldDraw(bool pictureChanged, WindowView view, double frameSeconds, bool mustDraw)
    {
        undrawnSeconds += frameSeconds;
        bool draw = mustDraw || pictureChanged || !anyDrawn || view != lastView || undrawnSeconds >= MostSecondsUndrawn;
        lastView = view;
        if (!draw) return false;
        anyDrawn = true;
        undrawnSeconds = 0;
        return true;
    }
}
