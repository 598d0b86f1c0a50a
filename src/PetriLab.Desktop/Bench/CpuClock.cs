/*
 * Supplies FrameProbe with running CPU totals, which it reads after each present and subtracts to
 * get one frame's cost. Windows is asked through kernel32, other systems through clock_gettime in
 * Read, and both paths end in nanoseconds. A refused call throws through Fail, so it cannot pass
 * for a measurement.
 */
using System.Runtime.InteropServices;

namespace PetriLab.Desktop.Bench;

/// <summary>
/// CPU time used so far, in nanoseconds, by the calling thread or by the whole process (every
/// thread, the software renderer's included), read from the system without allocating.
/// </summary>
public static class CpuClock
{
    /// <summary>
    /// Clock ids for clock_gettime; the same clock has a different number on Linux and macOS.
    /// </summary>
    private const int LinuxProcess = 2, LinuxThread = 3, MacProcess = 12, MacThread = 16;

    public static long ThreadNanoseconds()
    {
        // Windows counts in units of 100 ns, so 3 kernel and 2 user units make 500 ns.
        if (OperatingSystem.IsWindows())
            return GetThreadTimes(GetCurrentThread(), out _, out _, out long kernel, out long user) ? (kernel + user) * 100 : Fail("thread");
        return Read(OperatingSystem.IsMacOS() ? MacThread : LinuxThread, "thread");
    }

    public static long ProcessNanoseconds()
    {
        if (OperatingSystem.IsWindows())
            return GetProcessTimes(GetCurrentProcess(), out _, out _, out long kernel, out long user) ? (kernel + user) * 100 : Fail("process");
        return Read(OperatingSystem.IsMacOS() ? MacProcess : LinuxProcess, "process");
    }

    private static long Read(int clock, string what)
    {
        // Zero means success; any other result leaves no usable time.
        if (clock_gettime(clock, out var time) != 0) return Fail(what);
        return time.Seconds * 1_000_000_000 + time.Nanoseconds;
    }

    /// <summary>
    /// Declared as returning long only so that it fits in the callers' expressions; it always
    /// throws.
    /// </summary>
    private static long Fail(string what) => throw new InvalidOperationException($"the system gives no CPU time of the {what}");

    /// <summary>
    /// The system fills this by position, so the order and width of the fields must stay.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", SetLastError = false)]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    /// <summary>
    /// Returns a pseudo-handle meaning the calling thread, which needs no closing.
    /// </summary>
    [DllImport("kernel32")]
    private static extern IntPtr GetCurrentThread();

    [DllImport("kernel32")]
    private static extern IntPtr GetCurrentProcess();

    [DllImport("kernel32")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool GetThreadTimes(IntPtr thread, out long creation, out long exit, out long kernel, out long user);

    [DllImport("kernel32")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool GetProcessTimes(IntPtr process, out long creation, out long exit, out long kernel, out long user);
}
