/*
 * Holds the shapes as fixed data, built once when the class is initialised. Each orientation works
 * out its anchor range from its offsets, so changing a cell also changes where the shape fits. All
 * collects the kinds and ByName searches it. All must stay below the Block fields, because static
 * fields are initialised in textual order and it would otherwise collect nulls.
 */
namespace PetriLab.Rules;

/// <summary>
/// The eleven shape kinds. Cells are offsets from the reference piece, dx to the right and dy
/// upwards; the orientations of a kind are quarter turns of one another.
/// </summary>
public static class ShapeCatalogue
{
    /// <summary>
    /// The vertical form hangs down from its reference piece, so its anchor row runs from 3 to 9;
    /// the horizontal one needs an anchor column from 0 to 6.
    /// </summary>
    public static readonly ShapeKind Block01 = new("Block_01", 4,
    [
        new("vertical", (0, 0), (0, -1), (0, -2), (0, -3)),
        new("horizontal", (0, 0), (1, 0), (2, 0), (3, 0)),
    ]);

    public static readonly ShapeKind Block02 = new("Block_02", 3,
    [
        new("vertical", (0, 0), (0, -1), (0, -2)),
        new("horizontal", (0, 0), (1, 0), (2, 0)),
    ]);

    public static readonly ShapeKind Block03 = new("Block_03", 2,
    [
        new("vertical", (0, 0), (0, -1)),
        new("horizontal", (0, 0), (1, 0)),
    ]);

    public static readonly ShapeKind Block04 = new("Block_04", 1, [new("single", (0, 0))]);

    /// <summary>
    /// The reference piece is not the same piece of the shape in each turn: it is the corner in
    /// "b", but an end in the others.
    /// </summary>
    public static readonly ShapeKind Block05 = new("Block_05", 4,
    [
        new("a", (0, 0), (-1, 0), (-1, -1), (-1, -2)),
        new("b", (0, 0), (0, 1), (1, 0), (2, 0)),
        new("c", (0, 0), (0, -1), (0, -2), (-1, -2)),
        new("d", (0, 0), (1, 0), (2, 0), (2, -1)),
    ]);

    public static readonly ShapeKind Block06 = new("Block_06", 3,
    [
        new("a", (0, 0), (1, 0), (0, -1)),
        new("b", (0, 0), (1, 0), (0, 1)),
        new("c", (0, 0), (-1, 0), (0, 1)),
        new("d", (0, 0), (-1, 0), (0, -1)),
    ]);

    public static readonly ShapeKind Block07 = new("Block_07", 4, [new("square", (0, 0), (1, 0), (0, -1), (1, -1))]);

    /// <summary>
    /// The mirror image of Block05, which no quarter turn can reach.
    /// </summary>
    public static readonly ShapeKind Block08 = new("Block_08", 4,
    [
        new("a", (0, 0), (-1, 0), (0, -1), (0, -2)),
        new("b", (0, 0), (-1, 0), (-2, 0), (-2, -1)),
        new("c", (0, 0), (0, -1), (0, -2), (1, -2)),
        new("d", (0, 0), (0, -1), (-1, -1), (-2, -1)),
    ]);

    /// <summary>
    /// A half turn gives the same outline again, so two orientations are enough; Block10 is the
    /// mirror image.
    /// </summary>
    public static readonly ShapeKind Block09 = new("Block_09", 4,
    [
        new("a", (0, 0), (1, 0), (1, -1), (2, -1)),
        new("b", (0, 0), (0, -1), (-1, -1), (-1, -2)),
    ]);

    public static readonly ShapeKind Block10 = new("Block_10", 4,
    [
        new("a", (0, 0), (-1, 0), (-1, -1), (-2, -1)),
        new("b", (0, 0), (0, -1), (1, -1), (1, -2)),
    ]);

    /// <summary>
    /// The reference is the tip of the stem in all four turns. For "a" the anchor fits columns 1 to
    /// 9 and rows 1 to 8.
    /// </summary>
    public static readonly ShapeKind Block11 = new("Block_11", 4,
    [
        new("a", (0, 0), (-1, 0), (-1, -1), (-1, 1)),
        new("b", (0, 0), (0, 1), (-1, 1), (1, 1)),
        new("c", (0, 0), (1, 0), (1, 1), (1, -1)),
        new("d", (0, 0), (0, -1), (-1, -1), (1, -1)),
    ]);

    /// <summary>The kinds in template order, "Block_01" first.</summary>
    public static readonly IReadOnlyList<ShapeKind> All =
        [Block01, Block02, Block03, Block04, Block05, Block06, Block07, Block08, Block09, Block10, Block11];

    /// <summary>The kind named exactly <paramref name="name"/>, or none.</summary>
    public static ShapeKind? ByName(string? name)
    {
        // The comparison is ordinal, so "block_01" finds nothing, and a null name equals no kind
        // and also ends in null.
        for (int i = 0; i < All.Count; i++)
            if (string.Equals(All[i].Name, name, StringComparison.Ordinal)) return All[i];
        return null;
    }
}
