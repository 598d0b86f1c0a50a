using System.Globalization;

namespace PetriLab.Desktop.Bench;

/// <summary>
/// The figures of player's windows: the whole process's CPU time over wall time (1 is one core
/// kept busy), frames run and drawn a second, each as the median [lowest-highest] over the runs,
/// against the bar: under 5% of a core at rest, under one core while a shape is carried.
/// </summary>
public static class RestTable
{
    private const double RestBar = 0.05;
    private const double DragBar = 1.0;
    private const int Name = -30, Column = 26;

    public static void Print(TextWriter output, IReadOnlyDictionary<BenchWindow, List<RestFigures>> measured)
    {
        output.WriteLine(FormattableString.Invariant(
            $"Bench, player's windows paced as a player's are, {RestBench.MeasuredSeconds:F0} s each after {RestBench.SettleSeconds:F0} s to settle; median [lowest-highest] over the runs:"));
        output.WriteLine($"{"",Name}{"window",-14}{"CPU, cores",Column}{"frames run/s",Column}{"frames drawn/s",Column}  bar");
        foreach (var (window, runs) in measured)
        {
            double bar = window == BenchWindow.Drag ? DragBar : RestBar;
            double cores = Median(runs.Select(f => f.Cores));
            string size = string.Join(", ", runs.Select(f => FormattableString.Invariant($"{f.Width}x{f.Height}")).Distinct());
            output.WriteLine($"{Title(window),Name}{size,-14}{Spread(runs, f => f.Cores, "F3"),Column}{Spread(runs, f => f.Frames / f.WallSeconds, "F1"),Column}" +
                $"{Spread(runs, f => f.Presents / f.WallSeconds, "F1"),Column}  {Number(bar, "0.0#")} {(cores < bar ? "PASS" : "MISS")}");
        }
    }

    private static string Title(BenchWindow window) => window switch
    {
        BenchWindow.RestMenu => "at rest, main menu",
        BenchWindow.RestPlay => "at rest, in play",
        _ => "carrying a shape, full screen",
    };

    private static string Spread(List<RestFigures> runs, Func<RestFigures, double> figure, string format)
    {
        var values = runs.Select(figure).ToArray();
        string median = Number(Median(values), format);
        string low = Number(values.Min(), format), high = Number(values.Max(), format);
        return low == high ? median : $"{median} [{low}-{high}]";
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        int middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }

    private static string Number(double value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
