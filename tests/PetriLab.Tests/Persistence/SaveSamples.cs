/*
 * Supplies sample save records as plain value arrays, along with the bytes they are expected to
 * have. Names lists the samples, Of turns a name into its schema and values, and Golden reads the
 * hex text stored under the same name. A new sample therefore needs a name, a case in Of and a
 * golden file. The values are matched to the schema by position, so their order must follow its
 * members.
 */
using PetriLab.Nrbf;
using PetriLab.Persistence;

namespace PetriLab.Tests.Persistence;

/// <summary>Records as a game in progress saves them, each with the golden file its bytes are kept in.</summary>
public static class SaveSamples
{
    public const string Library = "PetriLab.Core, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    public static object?[] PlayerResting() =>
        [1234, 7, 3, 1000, 1, 2, 3, 4, 5, 6, 7, 8, 0, 0, false, "", "", ""];

    /// <summary>
    /// The menu flag is set and the three offers are filled in; the first and third are alike, so a
    /// repeated string is covered too.
    /// </summary>
    public static object?[] PlayerInBonus() =>
        [56789, 120, 0, 55000, 0, 10, 0, 0, 2, 0, 0, 1, 0, 0, true, "Potion_Red", "Potion_White", "Potion_Red"];

    /// <summary>A table with a red line started, a blue virus, a potion block and the rest empty.</summary>
    public static object?[] Table()
    {
        var isEmpty = new bool[100];
        var withViris = new bool[100];
        var spotName = new string?[100];
        var isPotion = new bool[100];
        for (int i = 0; i < 100; i++)
        {
            isEmpty[i] = true;
            spotName[i] = "Block_Blank";
        }
        foreach (int i in new[] { 0, 1, 10 }) Fill(i, "red");
        Fill(45, "blue_virus");
        // Fill sets only the name and the empty flag, so the virus flag, like the potion flag
        // below, is set separately.
        withViris[45] = true;
        Fill(99, "green");
        isPotion[99] = true;
        return [isEmpty, withViris, spotName, isPotion];

        void Fill(int i, string name)
        {
            isEmpty[i] = false;
            spotName[i] = name;
        }
    }

    /// <summary>"Block_04" in hand, "Block_02" waiting; every other field none.</summary>
    public static object?[] Blocks()
    {
        // Fields not set below stay null, which is how a shape or piece that is not in play is
        // recorded.
        var values = new object?[76];
        Set("blockInPlayersHands_name", "Block_04");
        Set("bl_04_piece_01", "red_virus");
        Set("blockForNextTurn_name", "Block_02");
        Set("bl_02_piece_01_NA", "yellow");
        Set("bl_02_piece_02_NA", "blue");
        Set("bl_02_piece_03_NA", "yellow");
        return values;

        void Set(string field, string value) => values[Index(SaveSchemas.PlayerBlockData, field)] = value;
    }

    /// <summary>
    /// Finds a member's place by name, so the samples need no hard-coded positions; an unknown name
    /// throws instead of giving -1.
    /// </summary>
    public static int Index(NrbfSchema schema, string member)
    {
        for (int i = 0; i < schema.Members.Count; i++)
        {
            if (schema.Members[i].Name == member) return i;
        }
        throw new ArgumentException(member);
    }

    public static TheoryData<string> Names => ["player-resting", "player-bonus", "table", "blocks"];

    public static (NrbfSchema Schema, object?[] Values) Of(string name) => name switch
    {
        "player-resting" => (SaveSchemas.PlayerData, PlayerResting()),
        "player-bonus" => (SaveSchemas.PlayerData, PlayerInBonus()),
        "table" => (SaveSchemas.TableData, Table()),
        "blocks" => (SaveSchemas.PlayerBlockData, Blocks()),
        _ => throw new ArgumentException(name),
    };

    public static byte[] Golden(string name)
    {
        string hex = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Persistence", "golden", name + ".hex"));
        // Keeps only the hex digits, so the golden text may be broken into lines and spaced
        // freely; an odd number of digits throws.
        return Convert.FromHexString(string.Concat(hex.Where(char.IsAsciiHexDigit)));
    }
}
