/*
 * Fixes the name, type and position of the members that SaveSystem passes to both the writer and
 * the reader, so saving and loading share one layout. Values travel between as plain arrays
 * matched by position, so reordering members changes what a saved file means.
 */
using PetriLab.Nrbf;
using PetriLab.Rules;

namespace PetriLab.Persistence;

/// <summary>The three saved records, their fields in file order.</summary>
public static class SaveSchemas
{
    public static readonly NrbfSchema PlayerData = new("PlayerData",
    [
        Int("score"), Int("kills"), Int("research"), Int("bonusCompareScore"),
        Int("Potion_Red_Quantaty"), Int("Potion_Green_Quantaty"), Int("Potion_Blue_Quantaty"), Int("Potion_Orange_Quantaty"),
        Int("Potion_Yellow_Quantaty"), Int("Potion_Purlpe_Quantaty"), Int("Potion_LightBlue_Quantaty"), Int("Potion_White_Quantaty"),
        Int("blockInPlayerHands_ID"), Int("blockForNextTurn_ID"),
        new("isBonusActive", NrbfMemberType.Boolean),
        Text("Button_01_name"), Text("Button_02_name"), Text("Button_03_name"),
    ], 0);

    /// <summary>
    /// RecordFields matches these names and types exactly to TableData's public fields, so
    /// spellings such as "withViris" must change on both sides or its constructor throws.
    /// TableData.FromValues also rejects any member that isn't an array of this length.
    /// </summary>
    public static readonly NrbfSchema TableData = new("TableData",
    [
        new("isEmpty", NrbfMemberType.BooleanArray),
        new("withViris", NrbfMemberType.BooleanArray),
        new("spotName", NrbfMemberType.StringArray),
        new("isPotion", NrbfMemberType.BooleanArray),
    ], TableSize.Cells * TableSize.Cells);

    /// <summary>
    /// Members must all be text, since ShapeTurns.Print casts each value to string. The suffix
    /// keeps the two piece sets apart: "bl_01_piece_01" and "bl_01_piece_01_NA".
    /// </summary>
    public static readonly NrbfSchema PlayerBlockData = new("PlayerBlockData",
        [Text("blockInPlayersHands_name"), Text("blockForNextTurn_name"), .. PieceFields(""), .. PieceFields("_NA")], 0);

    private static NrbfMember Int(string name) => new(name, NrbfMemberType.Int32);

    private static NrbfMember Text(string name) => new(name, NrbfMemberType.String);

    /// <summary>"bl_01_piece_01" to "bl_11_piece_04": one field per piece of each shape, by shape then piece.</summary>
    private static IEnumerable<NrbfMember> PieceFields(string suffix) =>
        from shape in ShapeCatalogue.All
        from piece in Enumerable.Range(1, shape.PieceCount)
        select Text($"bl_{shape.Name["Block_".Length..]}_piece_{piece:00}{suffix}");
}
