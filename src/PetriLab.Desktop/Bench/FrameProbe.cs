using System.Diagnostics;

namespace PetriLab.Desktop.Bench;

/// <summary>
/// Measures a window's frames for the bench. Start-up runs from the process's start to the end of
/// the first frame that shows the main menu. Each measured frame runs from the end of one present to
/// the end of the next, so the loop's own work and whatever the software renderer's threads do
/// between presents all land in some frame; its CPU time is taken on the game thread and for the
/// whole process. Allocation is the game thread's over all measured frames, with the number of frames
/// that allocated anything, and the collections are counted over them; what the bench's own player
/// allocated choosing its moves is told apart, since a player's game runs no such thing. Warm-up
/// frames come first; the window exits once <see cref="Done"/>.
/// </summary>
public sealed class FrameProbe
{
    public const int WarmupFrames = 180;
    public const int MeasuredFrames = 1800;
    public const int TotalFrames = WarmupFrames + MeasuredFrames;

    private readonly double[] threadMs = new double[MeasuredFrames];
    private readonly double[] processMs = new double[MeasuredFrames];
    private readonly int[] collectionsBefore = new int[3];
    private readonly int[] collections = new int[3];
    private int framesEnded;
    private bool started;
    private long lastThread;
    private long lastProcess;
    private long lastAllocated;
    private int allocatingFrames;
    private long allocatedBefore;
    private long allocated;
    private long handAllocated;
    private double startupMs;
    private int width;
    private int height;

    public bool Done => framesEnded >= TotalFrames;

    /// <summary>Frames ended so far, the first being the first menu frame.</summary>
    public int FramesEnded => framesEnded;

    /// <summary>Called after each present, with the back buffer's size; frames before the main menu first shows are not counted.</summary>
    public void EndFrame(bool menuOnShow, int backBufferWidth, int backBufferHeight)
    {
        long thread = CpuClock.ThreadNanoseconds();
        long process = CpuClock.ProcessNanoseconds();
        long allocatedNow = GC.GetAllocatedBytesForCurrentThread();
        if (Done) return;
        if (!started)
        {
            if (!menuOnShow) return;
            started = true;
            using var self = Process.GetCurrentProcess();
            startupMs = (DateTime.Now - self.StartTime).TotalMilliseconds;
        }
        else if (framesEnded > WarmupFrames)
        {
            threadMs[framesEnded - WarmupFrames - 1] = (thread - lastThread) / 1e6;
            processMs[framesEnded - WarmupFrames - 1] = (process - lastProcess) / 1e6;
            if (allocatedNow != lastAllocated) allocatingFrames++;
        }
        framesEnded++;
        width = backBufferWidth;
        height = backBufferHeight;
        if (framesEnded == WarmupFrames + 1)
        {
            allocatedBefore = allocatedNow;
            for (int g = 0; g < 3; g++) collectionsBefore[g] = GC.CollectionCount(g);
        }
        if (Done)
        {
            allocated = allocatedNow - allocatedBefore;
            for (int g = 0; g < 3; g++) collections[g] = GC.CollectionCount(g) - collectionsBefore[g];
        }
        lastThread = thread;
        lastProcess = process;
        lastAllocated = allocatedNow;
    }

    /// <summary>Bytes the bench's player allocated on the game thread just now; only the measured frames' count.</summary>
    public void NoteHandAllocated(long bytes)
    {
        if (framesEnded > WarmupFrames && !Done) handAllocated += bytes;
    }

    public BenchFigures Figures()
    {
        if (!Done) throw new InvalidOperationException($"the window closed after {framesEnded} of the bench's {TotalFrames} frames");
        using var self = Process.GetCurrentProcess();
        return new BenchFigures(
            startupMs,
            Percentile(threadMs, 0.5), Percentile(threadMs, 0.99),
            Percentile(processMs, 0.5), Percentile(processMs, 0.99),
            (double)allocated / MeasuredFrames,
            collections[0], collections[1], collections[2],
            self.PeakWorkingSet64,
            allocatingFrames,
            (double)handAllocated / MeasuredFrames,
            width,
            height);
    }

    private static double Percentile(double[] values, double share)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[(int)Math.Ceiling(sorted.Length * share) - 1];
    }
}
