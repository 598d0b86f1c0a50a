using System.Globalization;

namespace PetriLab.Desktop.Bench;

/// <summary>What a player's window in the bench measured; passed to the parent as one line on stdout.</summary>
public sealed record RestFigures(double CpuSeconds, double WallSeconds, int Frames, int Presents, int Width, int Height)
{
    private const string Tag = "bench-rest";
    private const int Count = 6;

    /// <summary>The process's CPU time over wall time: 1 is one core kept busy.</summary>
    public double Cores => CpuSeconds / WallSeconds;

    public string ToLine() => string.Join(' ', Tag, Text(CpuSeconds), Text(WallSeconds), Text(Frames), Text(Presents), Text(Width), Text(Height));

    /// <summary>The figures in a line written by <see cref="ToLine"/>, or null for any other line.</summary>
    public static RestFigures? Parse(string line)
    {
        var parts = line.Split(' ');
        if (parts.Length != Count + 1 || parts[0] != Tag) return null;
        var n = new double[Count];
        for (int i = 0; i < n.Length; i++)
            if (!double.TryParse(parts[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out n[i])) return null;
        return new RestFigures(n[0], n[1], (int)n[2], (int)n[3], (int)n[4], (int)n[5]);
    }

    private static string Text(double value) => value.ToString("R", CultureInfo.InvariantCulture);
}
