using System.Globalization;

namespace PetriLab.Desktop.Bench;

/// <summary>The bench's figures side by side, with each ratio against its bar.</summary>
public static class BenchTable
{
    private const double FrameBar = 1.5;
    private const double StartupBar = 1.5;
    private const double MemoryBar = 2.0;
    private const double Megabyte = 1024 * 1024;

    public static void Print(TextWriter output, BenchFigures empty, BenchFigures game)
    {
        output.WriteLine($"Bench: {FrameProbe.MeasuredFrames} frames after {FrameProbe.WarmupFrames} of warm-up, vsync off, 1/60 s game time");
        output.WriteLine($"{"",-26}{"empty",12}{"game",12}{"ratio",8}  bar");
        Row(output, "start-up to first frame", empty.StartupMs, game.StartupMs, "ms", "F0", StartupBar);
        Row(output, "frame CPU time, mean", empty.MeanFrameMs, game.MeanFrameMs, "ms", "F2", FrameBar);
        Row(output, "frame CPU time, 95th pct", empty.P95FrameMs, game.P95FrameMs, "ms", "F2", null);
        Row(output, "peak working set", empty.PeakWorkingSet / Megabyte, game.PeakWorkingSet / Megabyte, "MB", "F0", MemoryBar);
        string allocated = game.BytesPerFrame == 0 ? "PASS" : "MISS";
        output.WriteLine($"{"allocated per frame",-26}{Figure(empty.BytesPerFrame, "B", "F0"),12}{Figure(game.BytesPerFrame, "B", "F0"),12}{"",8}  0 B {allocated}");
    }

    private static void Row(TextWriter output, string name, double empty, double game, string unit, string format, double? bar)
    {
        double ratio = game / empty;
        string verdict = bar is { } most ? $"{most.ToString("0.0#", CultureInfo.InvariantCulture)}x {(ratio <= most ? "PASS" : "MISS")}" : "";
        output.WriteLine($"{name,-26}{Figure(empty, unit, format),12}{Figure(game, unit, format),12}{ratio.ToString("F2", CultureInfo.InvariantCulture),8}  {verdict}");
    }

    private static string Figure(double value, string unit, string format) => value.ToString(format, CultureInfo.InvariantCulture) + " " + unit;
}
