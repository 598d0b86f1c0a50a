using System.Globalization;
using System.Text;
using PetriLab.Engine;

namespace PetriLab.Statistics;

/// <summary>
/// The statistics file of the data folder: a heading line, then one line per game, oldest first:
/// score, cures, play seconds, the daily date or "-", and 1 or 0 for counted as daily and for
/// finished, separated by single spaces. Written whole by atomic replace; read strictly, every
/// number and the count of lines bounded, so a damaged file is refused, never half believed.
/// </summary>
public static class StatisticsFile
{
    public const string FileName = "statistics.txt";
    /// <summary>Where a damaged file is put aside before it is rebuilt, so nothing in it is lost.</summary>
    public const string DamagedName = "statistics.damaged.txt";
    public const string Heading = "petrilab-statistics 1";
    /// <summary>The most games kept; past it the oldest go.</summary>
    public const int MaxGames = 50_000;
    private const int MaxLineBytes = 48;
    private const long MaxBytes = (long)MaxGames * MaxLineBytes + 64;
    public const string DateFormat = "yyyy-MM-dd";

    public static string Print(IReadOnlyList<GameResult> results)
    {
        var text = new StringBuilder(Heading).Append('\n');
        foreach (var r in results)
            text.Append(CultureInfo.InvariantCulture, $"{r.Score} {r.Cures} {r.PlaySeconds} {r.DailyDate ?? "-"} {(r.CountedAsDaily ? 1 : 0)} {(r.Finished ? 1 : 0)}\n");
        return text.ToString();
    }

    /// <summary>The games the text lists, or none with the first fault found.</summary>
    public static List<GameResult>? Parse(string text, out string problem)
    {
        var lines = text.Split('\n');
        problem = "";
        if (lines[0] != Heading)
        {
            problem = "its first line is not \"" + Heading + "\"";
            return null;
        }
        // The file ends with a line break, so its last piece is empty.
        if (lines[^1].Length != 0)
        {
            problem = "its last line is cut short";
            return null;
        }
        int count = lines.Length - 2;
        if (count > MaxGames)
        {
            problem = $"it lists {count} games, more than {MaxGames}";
            return null;
        }
        var results = new List<GameResult>(count);
        for (int i = 1; i <= count; i++)
        {
            if (ParseLine(lines[i]) is not { } result)
            {
                problem = $"line {i + 1} (\"{Shorten(lines[i])}\") is no game";
                return null;
            }
            results.Add(result);
        }
        return results;
    }

    private static GameResult? ParseLine(string line)
    {
        var f = line.Split(' ');
        if (line.Length > MaxLineBytes || f.Length != 6) return null;
        if (!Count(f[0], out int score) || !Count(f[1], out int cures) || !Count(f[2], out int seconds)) return null;
        string? date = f[3] == "-" ? null : f[3];
        if (date is not null && !DateOnly.TryParseExact(date, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _)) return null;
        if (!Flag(f[4], out bool counted) || !Flag(f[5], out bool finished)) return null;
        // Only a finished daily game can be the day's counted one.
        if (counted && (date is null || !finished)) return null;
        return new GameResult(score, cures, seconds, date, counted, finished);
    }

    private static bool Count(string field, out int value) =>
        int.TryParse(field, NumberStyles.None, CultureInfo.InvariantCulture, out value) && field.Length <= 10;

    private static bool Flag(string field, out bool value)
    {
        value = field == "1";
        return field is "0" or "1";
    }

    private static string Shorten(string line) => line.Length <= MaxLineBytes ? line : line[..MaxLineBytes] + "…";

    /// <summary>Replaces the file with these games; a failure is logged in one line and keeps the old file.</summary>
    public static void Write(string folder, DebugLog log, IReadOnlyList<GameResult> results)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            AtomicFile.WriteAllBytes(path, Encoding.UTF8.GetBytes(Print(results)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            log.LogError($"cannot write the statistics file {path}: {e.Message}");
        }
    }

    /// <summary>
    /// The games of the file in <paramref name="folder"/>. A missing file is rebuilt from
    /// <paramref name="rebuild"/> without a word; a damaged or unreadable one is put aside, logged in
    /// one line and rebuilt the same way; a rebuilt history of any games is written at once.
    /// </summary>
    public static List<GameResult> Load(string folder, DebugLog log, Func<IReadOnlyList<GameResult>> rebuild)
    {
        string path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return Rebuilt(folder, log, rebuild);
        string problem;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > MaxBytes) problem = $"{stream.Length} bytes, more than {MaxGames} games take";
            else
            {
                var bytes = new byte[stream.Length];
                stream.ReadExactly(bytes);
                var text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
                if (Parse(text, out problem) is { } results) return results;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException or DecoderFallbackException)
        {
            problem = e.Message;
        }
        string aside = Path.Combine(folder, DamagedName);
        try
        {
            File.Move(path, aside, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            aside = "not put aside: " + e.Message;
        }
        var rebuilt = Rebuilt(folder, log, rebuild);
        log.LogError($"the statistics file {path} is damaged ({problem}); kept as {aside}, rebuilt from {rebuilt.Count} games");
        return rebuilt;
    }

    private static List<GameResult> Rebuilt(string folder, DebugLog log, Func<IReadOnlyList<GameResult>> rebuild)
    {
        var results = new List<GameResult>(rebuild());
        if (results.Count > MaxGames) results.RemoveRange(0, results.Count - MaxGames);
        // An empty history needs no file until its first game.
        if (results.Count > 0) Write(folder, log, results);
        return results;
    }
}
