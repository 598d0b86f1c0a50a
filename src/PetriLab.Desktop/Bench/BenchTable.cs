/*
 * Prints the comparison of the empty, quad and game windows as a fixed-width text table. Print
 * writes the heading and then a line per figure: Row adds ratios and a verdict, while Line shows
 * the spreads alone. Runs are paired by index, so the three lists must be equally long, hold at
 * least one run and keep the order in which the runs were made. The class holds no state, and its
 * verdicts are only printed, not returned to the caller.
 */
using System.Globalization;

namespace PetriLab.Desktop.Bench;

/// <summary>
/// The bench's figures at one window size: each window's median over its runs with the spread
/// (lowest to highest), then the game's ratio to each yardstick, taken run by run (each game run
/// against the yardstick runs beside it, so a drift of the machine's speed cancels) and its
/// median, and the verdict against each bar.
/// </summary>
public static class BenchTable
{
    /// <summary>
    /// The bars are upper limits on the game's ratio to a yardstick, and a ratio equal to its bar
    /// passes.
    /// </summary>
    private const double ThreadBar = 1.5;
    private const double ProcessBar = 2.0;
    /// <summary>
    /// Below 1, so the game has to use less process time than the quad window: 4.0 ms against 5.0
    /// ms is just at the bar.
    /// </summary>
    private const double ProcessQuadBar = 0.8;
    private const double StartupBar = 1.5;
    private const double MemoryBar = 2.0;
    /// <summary>
    /// A double, so dividing the byte count by it keeps the fraction until the figure is formatted.
    /// </summary>
    private const double Megabyte = 1024 * 1024;
    /// <summary>
    /// Alignments for the interpolated strings: the negative one pads on the right, the others on
    /// the left. Longer text is not cut but pushes the rest of its line along.
    /// </summary>
    private const int Name = -34, Column = 26, Ratio = 8;

    public static void Print(TextWriter output, int width, int height, IReadOnlyList<BenchFigures> empty, IReadOnlyList<BenchFigures> quad, IReadOnlyList<BenchFigures> game)
    {
        // A square window counts as portrait.
        string shape = width > height ? "landscape" : "portrait";
        output.WriteLine(FormattableString.Invariant($"Bench, window {width} x {height} ({shape}): {game.Count} runs of each window, in turn empty, quad, game;"));
        output.WriteLine($"{FrameProbe.MeasuredFrames} frames after {FrameProbe.WarmupFrames} of warm-up, vsync off, 1/60 s game time; frame CPU time is from present to present.");
        output.WriteLine(FormattableString.Invariant($"The quad window draws one picture over the whole window a frame, linear filtered and alpha blended, minified {QuadWindow.Minification(width, height):F2} : 1;"));
        output.WriteLine("the game walks the options and the in-game menu and plays. Each figure: median [lowest-highest] over the runs.");
        output.WriteLine($"{"",Name}{"empty",Column}{"quad",Column}{"game",Column}{"/empty",Ratio}{"/quad",Ratio}  bar");
        output.WriteLine($"{"window (back buffer)",Name}{Sizes(empty),Column}{Sizes(quad),Column}{Sizes(game),Column}");
        // The two last arguments are the bars against empty and quad; null prints the ratio
        // without a verdict.
        Row(output, "start-up to first menu frame", f => f.StartupMs, "ms", "F0", empty, quad, game, StartupBar, null);
        Row(output, "game thread CPU/frame, median", f => f.ThreadMedianMs, "ms", "F2", empty, quad, game, ThreadBar, null);
        Row(output, "game thread CPU/frame, 99th pct", f => f.ThreadP99Ms, "ms", "F2", empty, quad, game, null, null);
        Row(output, "process CPU/frame, median", f => f.ProcessMedianMs, "ms", "F2", empty, quad, game, ProcessBar, ProcessQuadBar);
        Row(output, "process CPU/frame, 99th pct", f => f.ProcessP99Ms, "ms", "F2", empty, quad, game, null, null);
        Row(output, "peak working set", f => f.PeakWorkingSet / Megabyte, "MB", "F0", empty, quad, game, MemoryBar, null);
        // An exact test over all the game's runs, not their median: a single run with any
        // allocation gives MISS.
        string allocated = game.All(f => f.BytesPerFrame == 0) ? "PASS" : "MISS";
        // Goes through Line because the bar is an absolute 0 B, and a yardstick that allocates
        // nothing would leave a ratio dividing by zero.
        Line(output, "allocated/frame, game thread", f => f.BytesPerFrame, "B", "F1", empty, quad, game, $"0 B {allocated}");
        Line(output, "  of which the bench's player", f => f.HandBytesPerFrame, "B", "F1", empty, quad, game, "");
        Line(output, "frames that allocated", f => f.AllocatingFrames, "", "F0", empty, quad, game, "");
        output.WriteLine($"{"collections gen0/1/2, all runs",Name}{Collections(empty),Column}{Collections(quad),Column}{Collections(game),Column}");
    }

    private static void Row(TextWriter output, string name, Func<BenchFigures, double> figure, string unit, string format,
        IReadOnlyList<BenchFigures> empty, IReadOnlyList<BenchFigures> quad, IReadOnlyList<BenchFigures> game, double? emptyBar, double? quadBar)
    {
        // The median of the ratios is not the ratio of the medians. Game runs of 2, 3, 8 beside
        // empty runs of 1, 3, 4 give ratios 2, 1, 2 and so 2, whereas the medians, 3 and 3, would
        // give 1.
        double toEmpty = Median(Ratios(game, empty, figure)), toQuad = Median(Ratios(game, quad, figure));
        // A missing bar yields an empty string, so the join can leave a stray comma at either end,
        // which Trim removes.
        string verdict = string.Join(", ", Verdict(toEmpty, emptyBar, "empty"), Verdict(toQuad, quadBar, "quad")).Trim(' ', ',');
        output.WriteLine($"{name,Name}{Spread(empty, figure, unit, format),Column}{Spread(quad, figure, unit, format),Column}{Spread(game, figure, unit, format),Column}" +
            $"{Number(toEmpty, "F2"),Ratio}{Number(toQuad, "F2"),Ratio}  {verdict}");
    }

    private static void Line(TextWriter output, string name, Func<BenchFigures, double> figure, string unit, string format,
        IReadOnlyList<BenchFigures> empty, IReadOnlyList<BenchFigures> quad, IReadOnlyList<BenchFigures> game, string bar) =>
        output.WriteLine($"{name,Name}{Spread(empty, figure, unit, format),Column}{Spread(quad, figure, unit, format),Column}{Spread(game, figure, unit, format),Column}{"",Ratio}{"",Ratio}  {bar}");

    /// <summary>
    /// Compares the unrounded ratio, so 1.504 is shown as 1.50 and still misses a bar of 1.5. A
    /// ratio that is not a number also gives MISS, since the comparison is then false.
    /// </summary>
    private static string Verdict(double ratio, double? bar, string yardstick) =>
        bar is { } most ? $"{Number(most, "0.0#")}x {yardstick} {(ratio <= most ? "PASS" : "MISS")}" : "";

    /// <summary>
    /// Divides run i by yardstick run i. A yardstick list shorter than the runs throws; a zero
    /// figure in it gives infinity or NaN instead.
    /// </summary>
    private static double[] Ratios(IReadOnlyList<BenchFigures> runs, IReadOnlyList<BenchFigures> yardstick, Func<BenchFigures, double> figure)
    {
        var ratios = new double[runs.Count];
        for (int i = 0; i < ratios.Length; i++) ratios[i] = figure(runs[i]) / figure(yardstick[i]);
        return ratios;
    }

    private static string Spread(IReadOnlyList<BenchFigures> runs, Func<BenchFigures, double> figure, string unit, string format)
    {
        var values = runs.Select(figure).ToArray();
        string median = Number(Median(values), format);
        string low = Number(values.Min(), format), high = Number(values.Max(), format);
        // Compares the formatted texts, not the values: with F0, runs of 4.1 and 4.3 both read 4,
        // and the brackets are dropped.
        string text = low == high ? median : $"{median} [{low}-{high}]";
        return unit.Length == 0 ? text : text + " " + unit;
    }

    private static double Median(double[] values)
    {
        // Sorts a copy, so the caller's array keeps its run order.
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        int middle = sorted.Length / 2;
        // With an even count the two middle values are averaged: 1, 2, 4, 9 gives (2 + 4) / 2 = 3.
        // An empty array fails here with an index out of range.
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }

    /// <summary>
    /// Normally one size; if runs had different back buffers, each distinct size is listed.
    /// </summary>
    private static string Sizes(IReadOnlyList<BenchFigures> runs) =>
        string.Join(", ", runs.Select(f => FormattableString.Invariant($"{f.Width} x {f.Height}")).Distinct());

    /// <summary>
    /// Totals over the runs, so these grow with the number of runs, unlike the medians above them.
    /// </summary>
    private static string Collections(IReadOnlyList<BenchFigures> runs) =>
        FormattableString.Invariant($"{runs.Sum(f => f.Gen0)}/{runs.Sum(f => f.Gen1)}/{runs.Sum(f => f.Gen2)}");

    /// <summary>
    /// The invariant culture keeps the decimal point the same whatever the machine's locale.
    /// </summary>
    private static string Number(double value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
