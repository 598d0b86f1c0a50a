using System.Globalization;
using PetriLab.Persistence;
using PetriLab.Rules;
using PetriLab.Scenes;

namespace PetriLab.Planner;

/// <summary>
/// The log line an automatic player writes as it takes up its first shape: the score and a
/// fingerprint of the table it plays on, in the form the table is saved in. A checker builds the
/// same line from the save files to see that a launch continued what was saved.
/// </summary>
public static class FirstMoveLine
{
    public const string Prefix = "autoplay: first move at score ";

    public static string Of(LabScene lab) =>
        Of(lab.GameManager.playerProgressRef.playerScore, new TableData(lab.PlayableArea));

    public static string Of(int score, TableData table) =>
        Prefix + score.ToString(CultureInfo.InvariantCulture) + ", table " + TablePrint(table).ToString("x16", CultureInfo.InvariantCulture);

    /// <summary>FNV-1a over every cell's four saved values, in the saved order.</summary>
    private static ulong TablePrint(TableData table)
    {
        var print = new Fingerprint();
        for (int i = 0; i < TableData.CellCount; i++)
        {
            print.Mix(table.isEmpty[i] ? 1 : 0);
            print.Mix(table.withViris[i] ? 1 : 0);
            print.Mix(table.isPotion[i] ? 1 : 0);
            print.Mix(table.spotName[i] ?? "");
        }
        return print.Value;
    }
}
