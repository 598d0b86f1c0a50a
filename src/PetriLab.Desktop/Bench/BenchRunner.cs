using System.Diagnostics;
using PetriLab.Desktop.Launch;

namespace PetriLab.Desktop.Bench;

/// <summary>
/// Runs the bench: the empty window, then the game, each in a child process of this program, and
/// prints the table. Both run cold in processes of their own, so start-up counts from each one's
/// process start with the runtime equally unwarmed, and each peak working set is its own window's
/// alone; run in this process, the second would start warm and the peaks would mix. Without
/// --data-dir the game plays in a fresh folder of its own, deleted afterwards, so every run starts
/// alike on the main menu with no saved game and a player's own game is never touched.
/// </summary>
public static class BenchRunner
{
    public static int Run(LaunchOptions options)
    {
        var empty = RunWindow(BenchWindow.Empty, options);
        if (empty is null) return 1;
        string? scratch = options.DataDir is null ? Directory.CreateTempSubdirectory("petrilab-bench-").FullName : null;
        BenchFigures? game;
        try
        {
            game = RunWindow(BenchWindow.Game, options with { DataDir = options.DataDir ?? scratch });
        }
        finally
        {
            if (scratch is not null) Directory.Delete(scratch, recursive: true);
        }
        if (game is null) return 1;
        BenchTable.Print(Console.Out, empty, game);
        return 0;
    }

    private static BenchFigures? RunWindow(BenchWindow window, LaunchOptions options)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        // Started through the dotnet host, the program is the first argument; an apphost is the program itself.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet") start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        start.ArgumentList.Add("--bench-window");
        start.ArgumentList.Add(window.ToString());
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
