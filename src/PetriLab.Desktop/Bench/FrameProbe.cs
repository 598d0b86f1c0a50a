using System.Diagnostics;

namespace PetriLab.Desktop.Bench;

/// <summary>
/// Times a window's frames for the bench: start-up from the process's start to the end of the first
/// drawn frame, then each measured frame from its update to the end of its draw, present included,
/// since a software renderer does its drawing there; and all the game thread allocated from the first
/// measured update to the last present, MonoGame's own loop included. Warm-up frames come first so
/// that the game has settled after its start; the window exits once <see cref="Done"/>.
/// </summary>
public sealed class FrameProbe
{
    public const int WarmupFrames = 180;
    public const int MeasuredFrames = 600;
    public const int TotalFrames = WarmupFrames + MeasuredFrames;

    private readonly double[] frameMs = new double[MeasuredFrames];
    private int framesEnded;
    private long frameStart;
    private long allocatedBefore;
    private long allocated;
    private double startupMs;

    public bool Done => framesEnded >= TotalFrames;

    public void BeginFrame()
    {
        if (framesEnded == WarmupFrames) allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        frameStart = Stopwatch.GetTimestamp();
    }

    public void EndFrame()
    {
        long now = Stopwatch.GetTimestamp();
        if (Done) return;
        if (framesEnded == 0)
        {
            using var self = Process.GetCurrentProcess();
            startupMs = (DateTime.Now - self.StartTime).TotalMilliseconds;
        }
        else if (framesEnded >= WarmupFrames) frameMs[framesEnded - WarmupFrames] = Stopwatch.GetElapsedTime(frameStart, now).TotalMilliseconds;
        framesEnded++;
        if (Done) allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
    }

    public BenchFigures Figures()
    {
        if (!Done) throw new InvalidOperationException($"the window closed after {framesEnded} of the bench's {TotalFrames} frames");
        var sorted = (double[])frameMs.Clone();
        Array.Sort(sorted);
        using var self = Process.GetCurrentProcess();
        return new BenchFigures(
            startupMs,
            sorted.Average(),
            sorted[(int)Math.Ceiling(sorted.Length * 0.95) - 1],
            (double)allocated / MeasuredFrames,
            self.PeakWorkingSet64);
    }
}
