using System.Globalization;

namespace PetriLab.Records;

/// <summary>
/// The table and the counters after a move has settled, kept in parts that are compared apart: the
/// cells, the two shapes, the score, the cures, the research points, the potions and the bonus menu.
/// Rewards still in flight count as landed, so a print does not depend on when it is taken.
/// </summary>
public readonly record struct TablePrint(uint Cells, uint Shapes, int Score, int Kills, int Research, uint Potions, uint Bonus)
{
    /// <summary>The parts' names, in the order a print is written.</summary>
    public static readonly string[] PartNames = ["cells", "shapes", "score", "cures", "research", "potions", "bonus menu"];

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Cells:x8}.{Shapes:x8}.{Score}.{Kills}.{Research}.{Potions:x8}.{Bonus:x8}");

    /// <summary>The print a record wrote, or none when the text is not one.</summary>
    public static TablePrint? Parse(string text)
    {
        var parts = text.Split('.');
        if (parts.Length != 7 || text.Length > 80) return null;
        if (!Hex(parts[0], out uint cells) || !Hex(parts[1], out uint shapes) || !Hex(parts[5], out uint potions) || !Hex(parts[6], out uint bonus))
            return null;
        if (!Count(parts[2], out int score) || !Count(parts[3], out int kills) || !Count(parts[4], out int research)) return null;
        return new TablePrint(cells, shapes, score, kills, research, potions, bonus);
    }

    /// <summary>The name of the first part that differs from <paramref name="other"/>, with both values; none when they are equal.</summary>
    public string? Difference(TablePrint other)
    {
        string[] mine = ToString().Split('.');
        string[] theirs = other.ToString().Split('.');
        for (int i = 0; i < mine.Length; i++)
            if (mine[i] != theirs[i]) return $"the {PartNames[i]} differ (recorded {mine[i]}, replayed {theirs[i]})";
        return null;
    }

    private static bool Hex(string text, out uint value) =>
        uint.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out value) && text.Length == 8;

    private static bool Count(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && text.Length <= 9;
}
