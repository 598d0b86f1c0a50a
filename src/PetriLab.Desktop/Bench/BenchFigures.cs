using System.Globalization;

namespace PetriLab.Desktop.Bench;

/// <summary>What one bench child measured; passed to the parent as one line on stdout. Frame times are CPU milliseconds; the size is the window's back buffer in the measured frames.</summary>
public sealed record BenchFigures(
    double StartupMs,
    double ThreadMedianMs,
    double ThreadP99Ms,
    double ProcessMedianMs,
    double ProcessP99Ms,
    double BytesPerFrame,
    long Gen0,
    long Gen1,
    long Gen2,
    long PeakWorkingSet,
    long AllocatingFrames,
    double HandBytesPerFrame,
    int Width,
    int Height)
{
    private const string Tag = "bench-figures";
    private const int Count = 14;

    public string ToLine() => string.Join(' ', Tag,
        Text(StartupMs), Text(ThreadMedianMs), Text(ThreadP99Ms), Text(ProcessMedianMs), Text(ProcessP99Ms), Text(BytesPerFrame),
        Text(Gen0), Text(Gen1), Text(Gen2), Text(PeakWorkingSet), Text(AllocatingFrames), Text(HandBytesPerFrame), Text(Width), Text(Height));

    /// <summary>The figures in a line written by <see cref="ToLine"/>, or null for any other line.</summary>
    public static BenchFigures? Parse(string line)
    {
        var parts = line.Split(' ');
        if (parts.Length != Count + 1 || parts[0] != Tag) return null;
        var n = new double[Count];
        for (int i = 0; i < n.Length; i++)
            if (!double.TryParse(parts[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out n[i])) return null;
        return new BenchFigures(n[0], n[1], n[2], n[3], n[4], n[5], (long)n[6], (long)n[7], (long)n[8], (long)n[9], (long)n[10], n[11], (int)n[12], (int)n[13]);
    }

    private static string Text(double value) => value.ToString("R", CultureInfo.InvariantCulture);
}
