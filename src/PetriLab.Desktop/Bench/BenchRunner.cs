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

    public static int Run(LaunchOptions options)
    {
        int runs = options.BenchRuns ?? DefaultRuns;
        foreach (var size in options.WindowSize is { } one ? [one] : Sizes)
        {
            var empty = new List<BenchFigures>();
            var quad = new List<BenchFigures>();
            var game = new List<BenchFigures>();
            for (int run = 0; run < runs; run++)
            {
                if (!Add(empty, RunWindow(BenchWindow.Empty, size, options)) || !Add(quad, RunWindow(BenchWindow.Quad, size, options))) return 1;
                string? scratch = options.DataDir is null ? Directory.CreateTempSubdirectory("petrilab-bench-").FullName : null;
                try
                {
                    if (!Add(game, RunWindow(BenchWindow.Game, size, options with { DataDir = options.DataDir ?? scratch }))) return 1;
                }
                finally
                {
                    if (scratch is not null) Directory.Delete(scratch, recursive: true);
                }
            }
            BenchTable.Print(Console.Out, size.X, size.Y, empty, quad, game);
            Console.Out.WriteLine();
        }
        return 0;
    }

    private static bool Add(List<BenchFigures> runs, BenchFigures? figures)
    {
        if (figures is null) return false;
        runs.Add(figures);
        return true;
    }

    private static BenchFigures? RunWindow(BenchWindow window, Point size, LaunchOptions options)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        // Started through the dotnet host, the program is the first argument; an apphost is the program itself.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet") start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        start.ArgumentList.Add("--bench-window");
        start.ArgumentList.Add(window.ToString());
        Pass(start, "--window", FormattableString.Invariant($"{size.X}x{size.Y}"));
        if (window == BenchWindow.Game)
        {
            Pass(start, "--data-dir", options.DataDir);
            Pass(start, "--font", options.FontPath);
            Pass(start, "--seed", (options.Seed ?? 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        using var child = Process.Start(start);
        if (child is null)
        {
            Console.Error.WriteLine($"error: the bench could not start the {window} window");
            return null;
        }
        BenchFigures? figures = null;
        while (child.StandardOutput.ReadLine() is { } line) figures = BenchFigures.Parse(line) ?? figures;
        child.WaitForExit();
        if (child.ExitCode != 0 || figures is null)
        {
            Console.Error.WriteLine($"error: the bench's {window} window failed (exit code {child.ExitCode})");
            return null;
        }
        return figures;
    }

    private static void Pass(ProcessStartInfo start, string option, string? value)
    {
        if (value is null) return;
        start.ArgumentList.Add(option);
        start.ArgumentList.Add(value);
    }
}
