using PetriLab.Rules;

namespace PetriLab.Persistence;

/// <summary>What a value read back from a save file may be; anything else means the file is damaged.</summary>
internal static class SavedValues
{
    public const int MaxCount = 1_000_000_000;

    public static bool IsCount(int value) => value is >= 0 and <= MaxCount;

    /// <summary>A cell's name: empty, a colour or a virus.</summary>
    public static bool IsCellName(string? name) =>
        name is not null && (name == ColourNames.BlockBlank || ColourNames.IsColourKey(name) || ColourNames.IsVirusKey(name));

    /// <summary>A piece's key: a colour or a virus, or none for a piece not saved.</summary>
    public static bool IsPieceKey(string? key) => key is null || ColourNames.IsColourKey(key) || ColourNames.IsVirusKey(key);

    /// <summary>A shape's name: one of the eleven, or none for no shape.</summary>
    public static bool IsShapeName(string? name) => name is null || ShapeCatalogue.ByName(name) is not null;

    /// <summary>A bonus offer: a potion colour, research, or empty when the menu is closed.</summary>
    public static bool IsBonusName(string? name) =>
        name is not null && (name.Length == 0 || name == ColourNames.ResearchReward || ColourNames.IsColourKey(name));
}
