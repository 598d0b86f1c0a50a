using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using PetriLab.Engine;
using PetriLab.Scenes;

namespace PetriLab.Tests.Desktop;

/// <summary>
/// Starts the built program with a fresh data folder, on the current display or, without one,
/// under a virtual display from xvfb-run.
/// </summary>
public sealed class ProgramRun : IDisposable
{
    // Only a guard against a hung window; a normal run takes a few seconds.
    private static readonly TimeSpan HangGuard = TimeSpan.FromMinutes(2);

    public ProgramRun()
    {
        Folder = Directory.CreateTempSubdirectory("petrilab-window-").FullName;
        DataDir = Path.Combine(Folder, "data");
    }

    /// <summary>A scratch folder removed afterwards; the data folder is inside it.</summary>
    public string Folder { get; }
    public string DataDir { get; }

    /// <summary>The program's log in the data folder: every line, where the terminal gets only the start line and errors.</summary>
    public string LogFile => Path.Combine(DataDir, "petrilab.log");

    /// <summary>The lines of the log so far; none before the program has written one.</summary>
    public string[] LogLines() => ReadLog(LogFile);

    internal static string[] ReadLog(string path)
    {
        if (!File.Exists(path)) return [];
        // The running program holds the file open for writing.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    /// <summary>Variables set for the program besides the test's own environment.</summary>
    public Dictionary<string, string> Environment { get; } = new();

    /// <summary>The program's assembly to start: the one built beside these tests unless set.</summary>
    public string ProgramFile { get; init; } = ProgramPath();

    /// <summary>The folder the program is started in: the tests' own unless set.</summary>
    public string? WorkingDirectory { get; init; }

    /// <summary>When set, the program runs on a virtual display of its own of this size (xvfb-run), whatever the current display.</summary>
    public (int Width, int Height)? Screen { get; init; }

    public record Result(int ExitCode, string Stdout, string Stderr)
    {
        public string[] StderrLines => Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    /// <summary>The click on a menu button that starts a game: pressed on this frame, released on the next.</summary>
    public const int MenuPressFrame = 1;
    /// <summary>The start fade's length in frames of 1/60 s; a continued game is read at its end.</summary>
    public const int FadeFrames = 41;
    /// <summary>
    /// How many frames later a game started by the menu's NEW GAME begins than one started at the first
    /// frame: its fade starts with the click's release. Shift the frames of such a plan by this.
    /// </summary>
    public const int MenuStartDelay = MenuPressFrame;
    /// <summary>How many frames later a game continued by the menu's CONTINUE is read than one read at the first frame.</summary>
    public const int MenuContinueDelay = MenuStartDelay + FadeFrames - 1;

    /// <summary>
    /// Starts a game as a player does: writes "TUTORIAL" = "false" into the run's settings.json
    /// (keeping whatever else is there) and a script that clicks NEW GAME on frames 1 and 2, then plays
    /// <paramref name="lines"/> ("frame command ...", in the program's own frame numbers). Gives the
    /// arguments that play it ("--script" and the file), to add to the run's others.
    /// </summary>
    public string[] StartGameByMenu(params string[] lines) => ClickThenPlay("new-game", MenuLayout.MainNewGame, lines);

    /// <summary>As <see cref="StartGameByMenu"/>, clicking CONTINUE: the game the data folder holds goes on.</summary>
    public string[] ContinueGameByMenu(params string[] lines) => ClickThenPlay("continue", MenuLayout.MainContinue, lines);

    /// <summary>As <see cref="StartGameByMenu"/>, clicking DAILY: the game of the day begins.</summary>
    public string[] StartDailyByMenu(params string[] lines) => ClickThenPlay("daily", MenuLayout.MainDaily, lines);

    private string[] ClickThenPlay(string name, CanvasRect button, string[] lines)
    {
        string at = string.Create(CultureInfo.InvariantCulture, $"{button.Centre.X:F1} {button.Centre.Y:F1}");
        return PlayFromMenu(name, [$"{MenuPressFrame} press {at}", $"{MenuPressFrame + 1} release {at}", .. lines]);
    }

    /// <summary>
    /// As <see cref="StartGameByMenu"/> without the click: the script <paramref name="lines"/> plays
    /// from the main menu, with the tutorial off. Gives the arguments that play it.
    /// </summary>
    public string[] PlayFromMenu(string name, params string[] lines)
    {
        Directory.CreateDirectory(DataDir);
        string settingsPath = Path.Combine(DataDir, "settings.json");
        var settings = File.Exists(settingsPath) ? JsonNode.Parse(File.ReadAllText(settingsPath))!.AsObject() : new JsonObject();
        settings["TUTORIAL"] = "false";
        File.WriteAllText(settingsPath, settings.ToJsonString());
        string script = Path.Combine(Folder, $"{name}-{Interlocked.Increment(ref scripts)}.txt");
        File.WriteAllLines(script, lines);
        return ["--script", script];
    }

    private int scripts;

    /// <summary>Runs the program with <paramref name="args"/>, adding --data-dir unless they set it.</summary>
    public Result Run(params string[] args)
    {
        using var running = Start(args);
        return running.WaitForExit();
    }

    /// <summary>Starts the program with <paramref name="args"/>, adding --data-dir unless they set it, and leaves it running.</summary>
    public RunningProgram Start(params string[] args)
    {
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = WorkingDirectory ?? "",
        };
        foreach (var (name, value) in Environment) start.Environment[name] = value;
        bool virtualDisplay = Screen is not null
            || (string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("DISPLAY")) && !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS());
        if (virtualDisplay)
        {
            start.FileName = FindOnPath("xvfb-run")
                ?? throw new InvalidOperationException("No DISPLAY is set and xvfb-run is not installed; the window tests need one of them (apt-get install xvfb).");
            start.ArgumentList.Add("-a");
            if (Screen is var (width, height))
            {
                start.ArgumentList.Add("-s");
                start.ArgumentList.Add($"-screen 0 {width}x{height}x24");
            }
            start.ArgumentList.Add("dotnet");
        }
        else start.FileName = "dotnet";
        start.ArgumentList.Add(ProgramFile);
        if (!args.Contains("--data-dir"))
        {
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(DataDir);
        }
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return new RunningProgram(start, viaWrapper: virtualDisplay, HangGuard, LogFile);
    }

    /// <summary>The program built beside these tests, in the same configuration.</summary>
    internal static string ProgramPath()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        string configuration = here.Parent?.Name ?? "Debug";
        for (var dir = here; dir is not null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "PetriLab.slnx"))) continue;
            var path = Path.Combine(dir.FullName, "src", "PetriLab.Desktop", "bin", configuration, "net10.0", "PetriLab.dll");
            return File.Exists(path) ? path : throw new FileNotFoundException("build the desktop project first", path);
        }
        throw new DirectoryNotFoundException("the repository root (PetriLab.slnx) is not above " + here.FullName);
    }

    private static string? FindOnPath(string name) =>
        (System.Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
