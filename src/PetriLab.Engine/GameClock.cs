namespace PetriLab.Engine;

/// <summary>
/// The scene's clock, advanced only by frames. Time is kept in whole microseconds so that due times
/// and fixed steps never drift with floating point. Steps tuned per frame of a 60 Hz display are
/// scaled by <see cref="ReferenceFrames"/>, so they look the same at any frame rate and exactly as
/// tuned when every frame lasts 1/60 s.
/// </summary>
public sealed class GameClock
{
    public const long TicksPerSecond = 1_000_000;
    public const long FixedStepTicks = 20_000;
    public const long MaxFrameTicks = 100_000;
    /// <summary>One frame at 60 Hz, 1/60 s rounded to the microsecond as every frame of that length is.</summary>
    public const long ReferenceFrameTicks = 16_667;

    public long Ticks { get; private set; }
    public long FixedTicks { get; private set; }
    public long FrameCount { get; private set; }
    public long FixedStepCount { get; private set; }
    public double DeltaTime { get; private set; }
    /// <summary>How many frames of 1/60 s this frame covers: exactly 1 for a frame of 1/60 s, about 0.5 at 120 Hz.</summary>
    public float ReferenceFrames { get; private set; }

    public double Time => (double)Ticks / TicksPerSecond;
    public static double FixedDeltaTime => (double)FixedStepTicks / TicksPerSecond;

    public static long ToTicks(double seconds) => (long)Math.Round(seconds * TicksPerSecond);

    internal void AdvanceFrame(double dtSeconds)
    {
        long dt = Math.Clamp(ToTicks(dtSeconds), 0, MaxFrameTicks);
        Ticks += dt;
        DeltaTime = (double)dt / TicksPerSecond;
        ReferenceFrames = (float)((double)dt / ReferenceFrameTicks);
        FrameCount++;
    }

    internal bool TryTakeFixedStep()
    {
        if (FixedTicks + FixedStepTicks > Ticks) return false;
        FixedTicks += FixedStepTicks;
        FixedStepCount++;
        return true;
    }
}
