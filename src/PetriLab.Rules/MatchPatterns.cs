/*
 * Decides which neighbours the match search compares with a cell. Searches tells whether a key may
 * start a search, For turns a position into a list of patterns, and the patterns do the comparing
 * through PairHolds and FourthJoins. Those two pass their offsets to KeyAt without a range check,
 * so each list must hold only offsets that stay on the table at the positions For gives it to.
 */
namespace PetriLab.Rules;

/// <summary>The twenty match patterns and which of them a cell tries from where it stands on the table.</summary>
public static class MatchPatterns
{
    /// <summary>
    /// Both orders must stand above the lists: static fields are initialised in textual order, so
    /// lower down the patterns would receive null.
    /// </summary>
    private static readonly int[] PairThenSelf = [1, 2, 0];
    private static readonly int[] CornerOrder = [1, 0, 2];

    /// <summary>
    /// Patterns 1 to 8 take each of the four surrounding squares twice, from either side: 1 and 2
    /// share the lower left one. 9 to 14 are angles and lines without a fourth cell.
    /// </summary>
    public static readonly IReadOnlyList<MatchPattern> Interior =
    [
        new(1, (-1, 0), (-1, -1), (0, -1), PairThenSelf),
        new(2, (0, -1), (-1, -1), (-1, 0), PairThenSelf),
        new(3, (0, -1), (1, -1), (1, 0), PairThenSelf),
        new(4, (1, 0), (1, -1), (0, -1), PairThenSelf),
        new(5, (1, 0), (1, 1), (0, 1), PairThenSelf),
        new(6, (0, 1), (1, 1), (1, 0), PairThenSelf),
        new(7, (0, 1), (-1, 1), (-1, 0), PairThenSelf),
        new(8, (-1, 0), (-1, 1), (0, 1), PairThenSelf),
        new(9, (-1, 0), (0, -1), null, PairThenSelf),
        new(10, (-1, 0), (0, 1), null, PairThenSelf),
        new(11, (1, 0), (0, -1), null, PairThenSelf),
        new(12, (1, 0), (0, 1), null, PairThenSelf),
        new(13, (1, 0), (-1, 0), null, PairThenSelf),
        new(14, (0, 1), (0, -1), null, PairThenSelf),
    ];

    public static readonly IReadOnlyList<MatchPattern> LeftOrRightEdge = [new(15, (0, 1), (0, -1), null, PairThenSelf)];
    public static readonly IReadOnlyList<MatchPattern> BottomOrTopEdge = [new(16, (1, 0), (-1, 0), null, PairThenSelf)];
    public static readonly IReadOnlyList<MatchPattern> CornerBottomLeft = [new(17, (1, 0), (0, 1), (1, 1), CornerOrder)];
    public static readonly IReadOnlyList<MatchPattern> CornerBottomRight = [new(18, (0, 1), (-1, 0), (-1, 1), CornerOrder)];
    public static readonly IReadOnlyList<MatchPattern> CornerTopLeft = [new(19, (0, -1), (1, 0), (1, -1), CornerOrder)];
    public static readonly IReadOnlyList<MatchPattern> CornerTopRight = [new(20, (0, -1), (-1, 0), (-1, -1), CornerOrder)];

    /// <summary>Only a cell of a plain colour searches: never an empty cell, never a virus.</summary>
    public static bool Searches(string key) => key != ColourNames.BlockBlank && !ColourNames.IsVirusKey(key);

    /// <summary>The patterns a cell at (column, row) of the square table tries.</summary>
    public static IReadOnlyList<MatchPattern> For(int column, int row)
    {
        const int last = TableSize.Last;
        bool columnInside = column >= 1 && column <= last - 1;
        bool rowInside = row >= 1 && row <= last - 1;
        // With last at 9, (4, 7) is interior, (0, 5) an edge and (9, 0) the bottom right corner,
        // since row 0 is the bottom.
        if (columnInside && rowInside) return Interior;
        if ((column == 0 || column == last) && rowInside) return LeftOrRightEdge;
        if ((row == 0 || row == last) && columnInside) return BottomOrTopEdge;
        if (column == 0 && row == 0) return CornerBottomLeft;
        if (column == last && row == 0) return CornerBottomRight;
        if (column == 0 && row == last) return CornerTopLeft;
        if (column == last && row == last) return CornerTopRight;
        // Reached only by a position off the table, such as (10, 3), which then has nothing to
        // try.
        return [];
    }
}
