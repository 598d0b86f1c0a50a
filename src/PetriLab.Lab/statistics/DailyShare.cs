using System.Globalization;
using System.Text;
using PetriLab.Field;
using PetriLab.Rules;

namespace PetriLab.Statistics;

/// <summary>
/// The text COPY RESULT puts on the clipboard: the daily game's date, score and cures in the
/// player's language, then the final table as ten lines of ten squares, the top row first: a
/// square in each colour's own (white ⬜, light blue 💠, which has no square), ⬛ for an empty cell,
/// 🦠 for a virus and 🧪 for a potion block.
/// </summary>
public static class DailyShare
{
    public const string Empty = "⬛";
    public const string Virus = "🦠";
    public const string PotionBlock = "🧪";

    private static readonly Dictionary<string, string> Squares = new()
    {
        [ColourNames.Red.ColourKey] = "🟥",
        [ColourNames.Orange.ColourKey] = "🟧",
        [ColourNames.Yellow.ColourKey] = "🟨",
        [ColourNames.Green.ColourKey] = "🟩",
        [ColourNames.Blue.ColourKey] = "🟦",
        [ColourNames.Purple.ColourKey] = "🟪",
        [ColourNames.White.ColourKey] = "⬜",
        [ColourNames.LightBlue.ColourKey] = "💠",
    };

    /// <summary>The table as it stands, in squares.</summary>
    public static string Table(PlayableArea table)
    {
        var text = new StringBuilder();
        int width = table.allBlocks.GetLength(0), height = table.allBlocks.GetLength(1);
        for (int row = height - 1; row >= 0; row--)
        {
            for (int column = 0; column < width; column++)
                text.Append(Square(table.allBlocks[column, row].RequireComponent<TableBlock>()));
            text.Append('\n');
        }
        return text.ToString();
    }

    private static string Square(TableBlock cell)
    {
        string name = cell.GameObject.Name;
        if (ColourNames.IsVirusKey(name)) return Virus;
        if (cell.isPotion) return PotionBlock;
        return Squares.TryGetValue(name, out var square) ? square : Empty;
    }

    public static string Text(DailyResult result, bool english)
    {
        var date = DateOnly.ParseExact(result.Date, StatisticsFile.DateFormat, CultureInfo.InvariantCulture);
        string score = result.Score.ToString(CultureInfo.InvariantCulture), cures = result.Cures.ToString(CultureInfo.InvariantCulture);
        string heading = english
            ? $"Petri Lab · daily game {result.Date}{(result.Counted ? "" : " (practice)")}\nScore {score} · Cured {cures}\n"
            : $"Petri Lab · игра дня {StatisticsTexts.RussianDate(date)}{(result.Counted ? "" : " (тренировка)")}\nСчет {score} · Вылечено {cures}\n";
        return heading + result.Table;
    }
}
