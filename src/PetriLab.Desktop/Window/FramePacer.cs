using PetriLab.Engine;

namespace PetriLab.Desktop.Window;

/// <summary>
/// Keeps a player's window from drawing more frames than the display shows. Vsync is trusted
/// until frames are seen to arrive clearly faster than the refresh rate (software GL and some
/// compositors ignore it); from then on each frame waits for its turn at the refresh rate. A frame
/// left unpresented waited for no display, so the one after it waits its turn here all the same,
/// and vsync is judged only over frames that were all presented. A window nobody can see (inactive
/// or minimised) runs only a few frames a second.
/// </summary>
public sealed class FramePacer
{
    public const int UnknownRefreshRate = 60;
    public const int OutOfSightRate = 4;

    // Vsync is judged over this many frames, and found missing when they came this much faster than the display.
    private const int MeasuredFrames = 60;
    private const double TooFast = 1.5;

    private readonly Func<TimeSpan> now;
    private readonly Action<TimeSpan> sleep;
    private readonly DebugLog log;
    private int refreshRate = UnknownRefreshRate;
    private TimeSpan due;
    private bool wasInSight = true;
    private TimeSpan measureStart;
    private int measured = -1;
    private bool lastUnpresented;

    /// <param name="now">The time since any fixed moment.</param>
    /// <param name="sleep">Blocks the game thread for that long.</param>
    public FramePacer(Func<TimeSpan> now, Action<TimeSpan> sleep, DebugLog log)
    {
        this.now = now;
        this.sleep = sleep;
        this.log = log;
    }

    /// <summary>Whether vsync was found to have no effect, so that frames are held to the refresh rate here.</summary>
    public bool Limiting { get; private set; }

    /// <summary>The display's refresh rate in hertz; 0 or less when it is unknown.</summary>
    public int RefreshRate
    {
        get => refreshRate;
        set => refreshRate = value > 0 ? value : UnknownRefreshRate;
    }

    /// <summary>Called as each frame begins; returns once that frame may start.</summary>
    public void WaitForFrame(bool inSight)
    {
        var start = now();
        bool unpresented = lastUnpresented;
        lastUnpresented = false;
        if (inSight != wasInSight)
        {
            // A window coming back into sight draws at once; any vsync measurement in between is void.
            wasInSight = inSight;
            due = start;
            measured = -1;
        }
        if (!inSight) Hold(start, OutOfSightRate);
        else if (Limiting) Hold(start, refreshRate);
        else if (unpresented)
        {
            measured = -1;
            Hold(start, refreshRate);
        }
        else Measure(start);
    }

    /// <summary>Called when the frame that began last is left undrawn, so that nothing held it to the display.</summary>
    public void NotPresented() => lastUnpresented = true;

    private void Hold(TimeSpan start, int rate)
    {
        if (due > start)
        {
            sleep(due - start);
            start = due;
        }
        // Counted from when the frame was due, not from when the sleep ended, so the rate holds on average.
        due = start + TimeSpan.FromSeconds(1.0 / rate);
    }

    private void Measure(TimeSpan start)
    {
        if (measured < 0)
        {
            measureStart = start;
            measured = 0;
            return;
        }
        if (++measured < MeasuredFrames) return;
        double seconds = (start - measureStart).TotalSeconds;
        measured = -1;
        if (seconds * refreshRate * TooFast >= MeasuredFrames) return;
        Limiting = true;
        due = start;
        log.Log($"vsync has no effect here ({MeasuredFrames / seconds:F0} frames a second); frames are held to the display's {refreshRate} Hz");
    }
}
