using System.Globalization;
using PetriLab.Engine;
using PetriLab.Persistence;
using PetriLab.Rules;
using PetriLab.Scenes;
using PetriLab.Shapes;

namespace PetriLab.Planner;

/// <summary>
/// The log line an automatic player writes once a continue has put the table and the shapes in
/// place, before it plays: the counters, the eight potion counts, the bonus menu, the hand and
/// waiting shapes with their keys and turns, and a fingerprint of every cell as the continue leaves
/// it. A checker builds the same line from the files a run left, to see that the next one continued
/// all of it. Its parts are separated by "; "; a checker writes <see cref="Unchecked"/> for a part
/// the files leave open.
/// </summary>
public static class ContinueLine
{
    public const string Prefix = "autoplay: continued with ";
    public const string Separator = "; ";
    public const string Unchecked = "?";

    public static string Of(LabScene lab)
    {
        var pool = lab.ObjectPool;
        return Of(new PlayerData(lab.GameManager.playerProgressRef, lab.Bonus), new TableData(lab.PlayableArea),
            Shape(pool.go_activeBlockShape), Shape(pool.go_waitingBlockShape));
    }

    public static string Of(PlayerData player, TableData table, string hand, string waiting)
    {
        var potions = ColourNames.PotionOrder.Select(c => player.PotionCount(c).ToString(CultureInfo.InvariantCulture));
        string bonus = player.isBonusActive
            ? $"bonus open {player.Button_01_name},{player.Button_02_name},{player.Button_03_name}"
            : "bonus closed";
        string[] parts =
        [
            Part("score", player.score), Part("kills", player.kills), Part("research", player.research),
            "potions " + string.Join(" ", potions), bonus, Part("bonus base", player.bonusCompareScore),
            "hand " + hand, "waiting " + waiting, "table " + TablePrint(table).ToString("x16", CultureInfo.InvariantCulture),
        ];
        return Prefix + string.Join(Separator, parts);
    }

    /// <summary>A shape as the line names it: its kind, its pieces' keys in order and its quarter turns.</summary>
    public static string Shape(string name, IEnumerable<string?> keys, int quarterTurns) =>
        $"{name} {string.Join(",", keys)} turned {quarterTurns}";

    private static string Shape(SceneObject? shape) => shape is null ? "none"
        : Shape(shape.Name, shape.RequireComponent<BlockShape>().Pieces.Select(p => p.colorThisPiece), ShapeTurns.QuarterTurns(shape));

    private static string Part(string name, int value) => name + " " + value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Every cell as the continue leaves it: a virus name brings its flag back, and a potion block
    /// stays one only on a cell that shows it, filled under a colour.
    /// </summary>
    private static ulong TablePrint(TableData table)
    {
        var print = new Fingerprint();
        for (int i = 0; i < TableData.CellCount; i++)
        {
            string name = table.spotName[i] ?? ColourNames.BlockBlank;
            print.Mix(table.isEmpty[i] ? 1 : 0);
            print.Mix(table.withViris[i] || ColourNames.IsVirusKey(name) ? 1 : 0);
            print.Mix(table.isPotion[i] && !table.isEmpty[i] && ColourNames.IsColourKey(name) ? 1 : 0);
            print.Mix(name);
        }
        return print.Value;
    }
}
