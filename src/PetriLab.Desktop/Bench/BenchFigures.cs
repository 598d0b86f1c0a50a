using System.Globalization;

namespace PetriLab.Desktop.Bench;

/// <summary>What one bench child measured; passed to the parent as one line on stdout.</summary>
public sealed record BenchFigures(double StartupMs, double MeanFrameMs, double P95FrameMs, double BytesPerFrame, long PeakWorkingSet)
{
    private const string Tag = "bench-figures";

    public string ToLine() => string.Join(' ', Tag,
        Text(StartupMs), Text(MeanFrameMs), Text(P95FrameMs), Text(BytesPerFrame), PeakWorkingSet.ToString(CultureInfo.InvariantCulture));

    /// <summary>The figures in a line written by <see cref="ToLine"/>, or null for any other line.</summary>
    public static BenchFigures? Parse(string line)
    {
        var parts = line.Split(' ');
        if (parts.Length != 6 || parts[0] != Tag) return null;
        var numbers = new double[5];
        for (int i = 0; i < numbers.Length; i++)
            if (!double.TryParse(parts[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i])) return null;
        return new BenchFigures(numbers[0], numbers[1], numbers[2], numbers[3], (long)numbers[4]);
    }

    private static string Text(double value) => value.ToString("R", CultureInfo.InvariantCulture);
}
