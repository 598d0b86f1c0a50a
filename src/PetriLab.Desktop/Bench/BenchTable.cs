/*
 * Writes the bench's result as fixed-width text: a heading, then one line per figure with the
 * empty window's value beside the game's. Print sends the time and memory figures through Row,
 * which divides game by empty and judges the ratio where a bar is given; the allocation and
 * collection lines are written directly, as they have no ratio. It keeps no state, and a MISS
 * shows only in the text: nothing is returned or thrown for it.
 */
using System.Globalization;

namespace PetriLab.Desktop.Bench;

/// <summary>The bench's figures side by side, with each ratio against its bar.</summary>
public static class BenchTable
{
    /// <summary>
    /// Each bar is the highest game-to-empty ratio that still passes.
    /// </summary>
    private const double ThreadBar = 1.5;
    private const double ProcessBar = 2.0;
    private const double StartupBar = 1.5;
    private const double MemoryBar = 2.0;
    /// <summary>
    /// Being a double, this makes the division of the long byte counts keep its fraction.
    /// </summary>
    private const double Megabyte = 1024 * 1024;

    public static void Print(TextWriter output, BenchFigures empty, BenchFigures game)
    {
        output.WriteLine($"Bench: {FrameProbe.MeasuredFrames} frames after {FrameProbe.WarmupFrames} of warm-up, vsync off, 1/60 s game time;");
        output.WriteLine("the game walks the options and the in-game menu and plays; frame CPU time is from present to present");
        output.WriteLine($"{"",-34}{"empty",12}{"game",12}{"ratio",8}  bar");
        Row(output, "start-up to first menu frame", empty.StartupMs, game.StartupMs, "ms", "F0", StartupBar);
        Row(output, "game thread CPU/frame, median", empty.ThreadMedianMs, game.ThreadMedianMs, "ms", "F2", ThreadBar);
        Row(output, "game thread CPU/frame, 99th pct", empty.ThreadP99Ms, game.ThreadP99Ms, "ms", "F2", null);
        Row(output, "process CPU/frame, median", empty.ProcessMedianMs, game.ProcessMedianMs, "ms", "F2", ProcessBar);
        Row(output, "process CPU/frame, 99th pct", empty.ProcessP99Ms, game.ProcessP99Ms, "ms", "F2", null);
        Row(output, "peak working set", empty.PeakWorkingSet / Megabyte, game.PeakWorkingSet / Megabyte, "MB", "F0", MemoryBar);
        // Judged against zero, not against the empty window. The figure includes what the bench's
        // own player allocated; the next line shows that share but does not subtract it.
        string allocated = game.BytesPerFrame == 0 ? "PASS" : "MISS";
        output.WriteLine($"{"allocated/frame, game thread",-34}{Figure(empty.BytesPerFrame, "B", "F1"),12}{Figure(game.BytesPerFrame, "B", "F1"),12}{"",8}  0 B {allocated}");
        output.WriteLine($"{"  of which the bench's player",-34}{Figure(empty.HandBytesPerFrame, "B", "F1"),12}{Figure(game.HandBytesPerFrame, "B", "F1"),12}");
        output.WriteLine($"{"frames that allocated",-34}{empty.AllocatingFrames,12}{game.AllocatingFrames,12}");
        output.WriteLine($"{"collections gen0/gen1/gen2",-34}{Collections(empty),12}{Collections(game),12}");
    }

    /// <summary>
    /// A null bar prints the ratio without a verdict. With 2 ms empty, 3 ms game and a bar of 1.5,
    /// the ratio is exactly 1.5 and passes.
    /// </summary>
    private static void Row(TextWriter output, string name, double empty, double game, string unit, string format, double? bar)
    {
        // The verdict uses the unrounded ratio, so 1.504 prints as 1.50 and still misses a bar of
        // 1.5.
        double ratio = game / empty;
        string verdict = bar is { } most ? $"{most.ToString("0.0#", CultureInfo.InvariantCulture)}x {(ratio <= most ? "PASS" : "MISS")}" : "";
        output.WriteLine($"{name,-34}{Figure(empty, unit, format),12}{Figure(game, unit, format),12}{ratio.ToString("F2", CultureInfo.InvariantCulture),8}  {verdict}");
    }

    private static string Collections(BenchFigures f) => FormattableString.Invariant($"{f.Gen0}/{f.Gen1}/{f.Gen2}");

    private static string Figure(double value, string unit, string format) => value.ToString(format, CultureInfo.InvariantCulture) + " " + unit;
}
