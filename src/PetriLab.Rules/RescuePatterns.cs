/*
 * Lists the lines and angles of the rescue test; each entry works out its own anchor range when
 * built, through a ShapeOrientation.
 */
namespace PetriLab.Rules;

/// <summary>The ten three-cell patterns that potions set on empty cells could complete.</summary>
public static class RescuePatterns
{
    /// <summary>
    /// "row to the right" reaches two columns, so its anchor column runs from 0 to 7. Entries that
    /// reach two cells out allow a gap only at the nearer one.
    /// </summary>
    public static readonly IReadOnlyList<RescuePattern> All =
    [
        new("row, anchor in the middle", (-1, 0), (1, 0), true, true),
        new("column, anchor in the middle", (0, 1), (0, -1), true, true),
        new("row to the right", (1, 0), (2, 0), true, false),
        new("row to the left", (-1, 0), (-2, 0), true, false),
        new("column upward", (0, 1), (0, 2), true, false),
        new("column downward", (0, -1), (0, -2), true, false),
        new("angle right and down", (1, 0), (0, -1), true, true),
        new("angle right and up", (1, 0), (0, 1), true, true),
        new("angle left and up", (-1, 0), (0, 1), true, true),
        new("angle left and down", (-1, 0), (0, -1), true, true),
    ];
}
