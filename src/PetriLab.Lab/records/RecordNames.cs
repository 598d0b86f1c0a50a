using System.Globalization;

namespace PetriLab.Records;

/// <summary>The records' file names, which the game makes itself from a counter: "game-000042.txt". A name read back is used only when it has exactly this form.</summary>
public static class RecordNames
{
    private const string Prefix = "game-";
    private const string Suffix = ".txt";

    public static string Of(long counter) => string.Create(CultureInfo.InvariantCulture, $"{Prefix}{counter:D6}{Suffix}");

    /// <summary>The counter a name holds; none when the name is not one the game makes.</summary>
    public static long? CounterOf(string? name)
    {
        if (name is null || name.Length is < 15 or > 18 || !name.StartsWith(Prefix, StringComparison.Ordinal) || !name.EndsWith(Suffix, StringComparison.Ordinal))
            return null;
        var digits = name.AsSpan(Prefix.Length, name.Length - Prefix.Length - Suffix.Length);
        if (digits.ContainsAnyExceptInRange('0', '9')) return null;
        return long.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);
    }

    /// <summary>The records in a folder, by their counters, oldest first.</summary>
    public static List<(long Counter, string Path)> In(string folder)
    {
        var found = new List<(long, string)>();
        if (!Directory.Exists(folder)) return found;
        foreach (string path in Directory.EnumerateFiles(folder))
            if (CounterOf(Path.GetFileName(path)) is { } counter) found.Add((counter, path));
        found.Sort((a, b) => a.Item1.CompareTo(b.Item1));
        return found;
    }
}
