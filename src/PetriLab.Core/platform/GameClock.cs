namespace PetriLab.Platform;

/// <summary>
/// The scene's clock, advanced only by frames. Time is kept in whole microseconds so that due times
/// and fixed steps never drift with floating point.
/// </summary>
public sealed class GameClock
{
    public const long TicksPerSecond = 1_000_000;
    public const long FixedStepTicks = 20_000;
    public const long MaxFrameTicks = 100_000;

    public long Ticks { get; private set; }
    public long FixedTicks { get; private set; }
    public long FrameCount { get; private set; }
    public long FixedStepCount { get; private set; }
    public double DeltaTime { get; private set; }

    public double Time => (double)Ticks / TicksPerSecond;
    public static double FixedDeltaTime => (double)FixedStepTicks / TicksPerSecond;

    public static long ToTicks(double seconds) => (long)Math.Round(seconds * TicksPerSecond);

    internal void AdvanceFrame(double dtSeconds)
    {
        long dt = Math.Clamp(ToTicks(dtSeconds), 0, MaxFrameTicks);
        Ticks += dt;
        DeltaTime = (double)dt / TicksPerSecond;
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
