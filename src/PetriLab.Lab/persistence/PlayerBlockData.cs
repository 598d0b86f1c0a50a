using PetriLab.Rules;
using PetriLab.Shapes;

namespace PetriLab.Persistence;

/// <summary>
/// The hand shape and the waiting shape as saved in "playersBlocks.save": each one's name and the key
/// of every piece, in the fields of its kind ("_NA" for the waiting shape); every other field none.
/// </summary>
public sealed class PlayerBlockData
{
    private static readonly RecordFields<PlayerBlockData> Fields = new(SaveSchemas.PlayerBlockData);

    public string? blockInPlayersHands_name;
    public string? blockForNextTurn_name;
    public string? bl_01_piece_01;
    public string? bl_01_piece_02;
    public string? bl_01_piece_03;
    public string? bl_01_piece_04;
    public string? bl_02_piece_01;
    public string? bl_02_piece_02;
    public string? bl_02_piece_03;
    public string? bl_03_piece_01;
    public string? bl_03_piece_02;
    public string? bl_04_piece_01;
    public string? bl_05_piece_01;
    public string? bl_05_piece_02;
    public string? bl_05_piece_03;
    public string? bl_05_piece_04;
    public string? bl_06_piece_01;
    public string? bl_06_piece_02;
    public string? bl_06_piece_03;
    public string? bl_07_piece_01;
    public string? bl_07_piece_02;
    public string? bl_07_piece_03;
    public string? bl_07_piece_04;
    public string? bl_08_piece_01;
    public string? bl_08_piece_02;
    public string? bl_08_piece_03;
    public string? bl_08_piece_04;
    public string? bl_09_piece_01;
    public string? bl_09_piece_02;
    public string? bl_09_piece_03;
    public string? bl_09_piece_04;
    public string? bl_10_piece_01;
    public string? bl_10_piece_02;
    public string? bl_10_piece_03;
    public string? bl_10_piece_04;
    public string? bl_11_piece_01;
    public string? bl_11_piece_02;
    public string? bl_11_piece_03;
    public string? bl_11_piece_04;
    public string? bl_01_piece_01_NA;
    public string? bl_01_piece_02_NA;
    public string? bl_01_piece_03_NA;
    public string? bl_01_piece_04_NA;
    public string? bl_02_piece_01_NA;
    public string? bl_02_piece_02_NA;
    public string? bl_02_piece_03_NA;
    public string? bl_03_piece_01_NA;
    public string? bl_03_piece_02_NA;
    public string? bl_04_piece_01_NA;
    public string? bl_05_piece_01_NA;
    public string? bl_05_piece_02_NA;
    public string? bl_05_piece_03_NA;
    public string? bl_05_piece_04_NA;
    public string? bl_06_piece_01_NA;
    public string? bl_06_piece_02_NA;
    public string? bl_06_piece_03_NA;
    public string? bl_07_piece_01_NA;
    public string? bl_07_piece_02_NA;
    public string? bl_07_piece_03_NA;
    public string? bl_07_piece_04_NA;
    public string? bl_08_piece_01_NA;
    public string? bl_08_piece_02_NA;
    public string? bl_08_piece_03_NA;
    public string? bl_08_piece_04_NA;
    public string? bl_09_piece_01_NA;
    public string? bl_09_piece_02_NA;
    public string? bl_09_piece_03_NA;
    public string? bl_09_piece_04_NA;
    public string? bl_10_piece_01_NA;
    public string? bl_10_piece_02_NA;
    public string? bl_10_piece_03_NA;
    public string? bl_10_piece_04_NA;
    public string? bl_11_piece_01_NA;
    public string? bl_11_piece_02_NA;
    public string? bl_11_piece_03_NA;
    public string? bl_11_piece_04_NA;

    /// <summary>
    /// The pool's two shapes. A hand shape already dropped on the table, or thrown away by research,
    /// is back among the idle ones while the pool still names it until the waiting shape moves in:
    /// it is saved as no hand shape, which the resume answers by moving the waiting shape in.
    /// </summary>
    public PlayerBlockData(ObjectPool objectPool)
    {
        if (objectPool.go_activeBlockShape is { } hand && !objectPool.blocksList.Contains(hand))
            blockInPlayersHands_name = Store(hand.RequireComponent<BlockShape>(), "");
        if (objectPool.go_waitingBlockShape is { } waiting && !objectPool.blocksList.Contains(waiting))
            blockForNextTurn_name = Store(waiting.RequireComponent<BlockShape>(), "_NA");
    }

    private PlayerBlockData()
    {
    }

    /// <summary>The field of piece <paramref name="piece"/> (0 to 3) of a kind, for the hand or (with "_NA") the waiting shape.</summary>
    public static string PieceField(string shapeName, int piece, string suffix) =>
        $"bl_{shapeName["Block_".Length..]}_piece_{piece + 1:00}{suffix}";

    /// <summary>The saved keys of pieces 0 to 3 of the named shape, none beyond the kind's pieces.</summary>
    public string?[] PieceKeys(string shapeName, bool waiting)
    {
        var keys = new string?[4];
        if (ShapeCatalogue.ByName(shapeName) is not { } kind) return keys;
        for (int k = 0; k < kind.PieceCount; k++) keys[k] = Fields.Get(this, PieceField(shapeName, k, waiting ? "_NA" : ""));
        return keys;
    }

    private string? Store(BlockShape shape, string suffix)
    {
        string name = shape.GameObject.Name;
        if (ShapeCatalogue.ByName(name) is not { } kind) return null;
        for (int k = 0; k < kind.PieceCount && k < shape.Pieces.Count; k++)
            Fields.Set(this, PieceField(name, k, suffix), shape.Pieces[k].colorThisPiece);
        return name;
    }

    public object?[] ToValues() => Fields.ValuesOf(this);

    /// <summary>The record read back, or none with the reason when a name or a key is one the game never saves.</summary>
    public static PlayerBlockData? FromValues(IReadOnlyList<object?> values, out string problem)
    {
        problem = "";
        for (int i = 0; i < values.Count; i++)
        {
            var text = (string?)values[i];
            bool fits = i < 2 ? SavedValues.IsShapeName(text) : SavedValues.IsPieceKey(text);
            if (fits) continue;
            problem = $"{SaveSchemas.PlayerBlockData.Members[i].Name} holds \"{text}\"";
            return null;
        }
        var record = new PlayerBlockData();
        Fields.Fill(record, values);
        return record;
    }
}
