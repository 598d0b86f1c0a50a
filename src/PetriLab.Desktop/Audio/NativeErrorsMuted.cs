using System.Runtime.InteropServices;

namespace PetriLab.Desktop.Audio;

/// <summary>
/// Points the process's standard error at /dev/null for a moment on Linux. The sound libraries
/// write several lines of their own there when a machine has no sound card; the game says it in one.
/// </summary>
public sealed class NativeErrorsMuted : IDisposable
{
    private const int StandardError = 2;
    private readonly int saved = -1;

    public NativeErrorsMuted()
    {
        if (!OperatingSystem.IsLinux()) return;
        Console.Error.Flush();
        try
        {
            using var devNull = File.OpenHandle("/dev/null", FileMode.Open, FileAccess.Write);
            saved = dup(StandardError);
            if (saved >= 0) dup2((int)devNull.DangerousGetHandle(), StandardError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException)
        {
            // Unmuted, the extra lines just show; the sound check itself must still run.
        }
    }

    public void Dispose()
    {
        if (saved < 0) return;
        dup2(saved, StandardError);
        close(saved);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int dup(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int dup2(int fd, int fd2);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
