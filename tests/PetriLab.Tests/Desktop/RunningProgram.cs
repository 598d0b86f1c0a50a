using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace PetriLab.Tests.Desktop;

/// <summary>The program while it runs: its error lines as they come, signals to it, and its end.</summary>
public sealed class RunningProgram : IDisposable
{
    private readonly Process process;
    private readonly bool viaWrapper;
    private readonly TimeSpan hangGuard;
    private readonly StringBuilder stdout = new();
    private readonly List<string> stderr = [];
    private bool stderrEnded;
    private readonly string logFile;

    public RunningProgram(ProcessStartInfo start, bool viaWrapper, TimeSpan hangGuard, string logFile)
    {
        this.logFile = logFile;
        this.viaWrapper = viaWrapper;
        this.hangGuard = hangGuard;
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (stdout) stdout.Append(e.Data).Append('\n');
        };
        process.ErrorDataReceived += (_, e) =>
        {
            lock (stderr)
            {
                if (e.Data is null) stderrEnded = true;
                else stderr.Add(e.Data);
                Monitor.PulseAll(stderr);
            }
        };
        if (!process.Start()) throw new InvalidOperationException("dotnet did not start");
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Waits until the program writes an error line that passes <paramref name="match"/>; false when it ended first.</summary>
    public bool WaitForLine(Func<string, bool> match, out string line)
    {
        var deadline = DateTime.UtcNow + hangGuard;
        lock (stderr)
        {
            for (int seen = 0; ;)
            {
                for (; seen < stderr.Count; seen++)
                {
                    if (!match(stderr[seen])) continue;
                    line = stderr[seen];
                    return true;
                }
                var left = deadline - DateTime.UtcNow;
                if (stderrEnded || left <= TimeSpan.Zero)
                {
                    line = "";
                    return false;
                }
                Monitor.Wait(stderr, left);
            }
        }
    }

    /// <summary>Waits until the program writes a line that passes <paramref name="match"/> into its log file; false when it ended first.</summary>
    public bool WaitForLogLine(Func<string, bool> match, out string line)
    {
        var deadline = DateTime.UtcNow + hangGuard;
        while (true)
        {
            bool ended = process.HasExited;
            line = ProgramRun.ReadLog(logFile).FirstOrDefault(match) ?? "";
            if (line.Length > 0) return true;
            if (ended || DateTime.UtcNow > deadline) return false;
            Thread.Sleep(50);
        }
    }

    /// <summary>Sends <paramref name="signal"/> (its POSIX number) to the program itself, not to a display wrapper around it.</summary>
    public void Signal(int signal)
    {
        int pid = viaWrapper ? ProgramUnder(process.Id) : process.Id;
        if (kill(pid, signal) != 0) throw new InvalidOperationException($"cannot signal process {pid}: error {Marshal.GetLastPInvokeError()}");
    }

    public ProgramRun.Result WaitForExit()
    {
        if (!process.WaitForExit(hangGuard))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the program did not exit; stderr so far: {Stderr()}");
        }
        // The parameterless wait also waits for the redirected streams to drain.
        process.WaitForExit();
        lock (stdout) return new ProgramRun.Result(process.ExitCode, stdout.ToString(), Stderr());
    }

    private string Stderr()
    {
        lock (stderr) return string.Join('\n', stderr);
    }

    /// <summary>The process that runs the program's assembly among the descendants of <paramref name="root"/>, found through /proc.</summary>
    private static int ProgramUnder(int root)
    {
        var parents = new Dictionary<int, int>();
        foreach (var dir in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(dir), out int pid)) continue;
            try
            {
                // The name in brackets may hold spaces; the parent is the second field after it.
                string stat = File.ReadAllText(Path.Combine(dir, "stat"));
                parents[pid] = int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[1]);
            }
            catch (IOException) { }
        }
        foreach (var (pid, _) in parents)
        {
            bool below = false;
            for (int up = pid; parents.TryGetValue(up, out int parent) && up > 1; up = parent)
                if (parent == root) { below = true; break; }
            if (!below) continue;
            try
            {
                if (File.ReadAllText($"/proc/{pid}/cmdline").Contains("PetriLab.dll")) return pid;
            }
            catch (IOException) { }
        }
        throw new InvalidOperationException($"no process runs the program under process {root}");
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}
