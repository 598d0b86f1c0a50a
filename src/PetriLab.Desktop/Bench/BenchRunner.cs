using System.Diagnostics;
using Microsoft.Xna.Framework;
using PetriLab.Desktop.Launch;

namespace PetriLab.Desktop.Bench;

/// <summary>
/// Runs the bench: at each window size (portrait 540 x 960 and landscape 1280 x 800, or the one
/// --window asks for) the empty window, the quad window and the game, each in a child process of
/// this program, in turn for as many runs as asked, then prints a table per size. Each runs cold in
/// a process of its own, so start-up counts from each one's process start with the runtime equally
/// unwarmed, and each peak working set is its own window's alone; taking the three in turn, run
/// after run, spreads a drift of the machine's speed over all of them alike. Without --data-dir
/// each game plays in a fresh folder of its own, deleted afterwards, so every run starts alike on
/// the main menu with no saved game and a player's own game is never touched.
/// </summary>
public static class BenchRunner
{
    public const int DefaultRuns = 3;

    /// <summary>The sizes the bench compares at unless --window picks one: the portrait and the landscape arrangements.</summary>
    public static readonly Point[] Sizes = [new(PetriLabGame.WindowWidth, PetriLabGame.WindowHeight), new(1280, 800)];

    public static int Run(LaunchOptions options) => options.BenchPhase switch
    {
        BenchPhase.Rest => RunRest(options, [BenchWindow.RestMenu, BenchWindow.RestPlay]),
        BenchPhase.Drag => RunRest(options, [BenchWindow.Drag]),
        _ => RunFrames(options),
    };

    private static int RunFrames(LaunchOptions options)
    {
        int runs = options.BenchRuns ?? DefaultRuns;
        foreach (var size in options.WindowSize is { } one ? [one] : Sizes)
        {
            var empty = new List<BenchFigures>();
            var quad = new List<BenchFigures>();
            var game = new List<BenchFigures>();
            for (int run = 0; run < runs; run++)
            {
                if (!Add(empty, RunWindow(BenchWindow.Empty, size, options, BenchFigures.Parse))) return 1;
                if (!Add(quad, RunWindow(BenchWindow.Quad, size, options, BenchFigures.Parse))) return 1;
                if (!Add(game, RunWindow(BenchWindow.Game, size, options, BenchFigures.Parse))) return 1;
            }
            BenchTable.Print(Console.Out, size.X, size.Y, empty, quad, game);
            Console.Out.WriteLine();
        }
        return 0;
    }

    /// <summary>Player's windows, paced as a player's are and sized as at a first launch (or full screen), each kind in turn for as many runs as asked.</summary>
    private static int RunRest(LaunchOptions options, BenchWindow[] windows)
    {
        int runs = options.BenchRuns ?? DefaultRuns;
        var measured = windows.ToDictionary(w => w, _ => new List<RestFigures>());
        for (int run = 0; run < runs; run++)
            foreach (var window in windows)
                if (!Add(measured[window], RunWindow(window, null, options, RestFigures.Parse))) return 1;
        RestTable.Print(Console.Out, measured);
        return 0;
    }

    private static bool Add<T>(List<T> runs, T? figures)
        where T : class
    {
        if (figures is null) return false;
        runs.Add(figures);
        return true;
    }

    /// <summary>One window in a child process; a game gets a fresh data folder of its own unless --data-dir gives one.</summary>
    private static T? RunWindow<T>(BenchWindow window, Point? size, LaunchOptions options, Func<string, T?> parse)
        where T : class
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        // Started through the dotnet host, the program is the first argument; an apphost is the program itself.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet") start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        start.ArgumentList.Add("--bench-window");
        start.ArgumentList.Add(window.ToString());
        if (size is { } asked) Pass(start, "--window", FormattableString.Invariant($"{asked.X}x{asked.Y}"));
        if (window == BenchWindow.Drag) start.ArgumentList.Add("--fullscreen");
        string? scratch = null;
        if (window is not (BenchWindow.Empty or BenchWindow.Quad))
        {
            scratch = options.DataDir is null ? Directory.CreateTempSubdirectory("petrilab-bench-").FullName : null;
            Pass(start, "--data-dir", options.DataDir ?? scratch);
            Pass(start, "--font", options.FontPath);
            Pass(start, "--seed", (options.Seed ?? 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        try
        {
            using var child = Process.Start(start);
            if (child is null)
            {
                Console.Error.WriteLine($"error: the bench could not start the {window} window");
                return null;
            }
            T? figures = null;
            while (child.StandardOutput.ReadLine() is { } line) figures = parse(line) ?? figures;
            child.WaitForExit();
            if (child.ExitCode == 0 && figures is not null) return figures;
            Console.Error.WriteLine($"error: the bench's {window} window failed (exit code {child.ExitCode})");
            return null;
        }
        finally
        {
            if (scratch is not null) Directory.Delete(scratch, recursive: true);
        }
    }

    private static void Pass(ProcessStartInfo start, string option, string? value)
    {
        if (value is null) return;
        start.ArgumentList.Add(option);
        start.ArgumentList.Add(value);
    }
}
