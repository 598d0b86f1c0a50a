using PetriLab.Rules;

namespace PetriLab.Planner;

/// <summary>
/// What the match search and its clearing would do to a copy of the table after some cells were
/// filled: the game's own patterns (<see cref="MatchPatterns"/>), run only by the cells near the
/// filled ones, since a table at rest holds no match and a new one must take in a new cell.
/// </summary>
public static class MatchSimulation
{
    /// <summary>The outcome of one search and clearing.</summary>
    public readonly record struct Outcome(int Cleared, int PotionsWon);

    /// <summary>Clears the cells a search finds on <paramref name="table"/> around <paramref name="filled"/>.</summary>
    public static Outcome Run(TableCopy table, UInt128 filled)
    {
        var matched = UInt128.Zero;
        int wonColours = 0;
        // A new match lies wholly within two cells of a filled one: only colours with three cells there can make one.
        var around = Around(filled);
        var searching = UInt128.Zero;
        for (int colour = 1; colour <= ColourNames.CellOrder.Count; colour++)
        {
            var near = table.OfColour(colour) & around;
            if (UInt128.PopCount(near) >= 3) searching |= near;
        }
        while (searching != UInt128.Zero)
        {
            int index = (int)UInt128.TrailingZeroCount(searching);
            searching &= searching - 1;
            int column = index / TableSize.Cells, row = index % TableSize.Cells;
            string key = table.KeyAt(column, row);
            var patterns = MatchPatterns.For(column, row);
            for (int p = 0; p < patterns.Count; p++)
            {
                var pattern = patterns[p];
                if (!pattern.PairHolds(table, column, row, key)) continue;
                var cells = TableCopy.Bit(column, row) | Bit(column, row, pattern.First) | Bit(column, row, pattern.Second);
                var square = pattern.Fourth is { } f ? cells | Bit(column, row, f) : cells;
                if (pattern.FourthJoins(table, column, row, key)) cells = square;
                matched |= cells;
                // A match that takes in a potion block wins no potion.
                if ((square & table.PotionBlocks) == UInt128.Zero) wonColours |= 1 << table.ColourAt(column, row);
            }
        }
        int cleared = (int)UInt128.PopCount(matched);
        if (cleared > 0) table.Clear(matched);
        return new Outcome(cleared, int.PopCount(wonColours));
    }

    private static UInt128 Bit(int column, int row, (int dx, int dy) offset) => TableCopy.Bit(column + offset.dx, row + offset.dy);

    /// <summary>The cells within two of any of <paramref name="filled"/> each way: only a cell there can find a match that takes one in.</summary>
    private static UInt128 Around(UInt128 filled)
    {
        var around = UInt128.Zero;
        while (filled != UInt128.Zero)
        {
            around |= NearMasks[(int)UInt128.TrailingZeroCount(filled)];
            filled &= filled - 1;
        }
        return around;
    }

    private static readonly UInt128[] NearMasks = BuildNear();

    private static UInt128[] BuildNear()
    {
        var masks = new UInt128[TableCopy.Cells];
        for (int column = 0; column < TableSize.Cells; column++)
            for (int row = 0; row < TableSize.Cells; row++)
                for (int dx = -2; dx <= 2; dx++)
                    for (int dy = -2; dy <= 2; dy++)
                        if (column + dx is >= 0 and < TableSize.Cells && row + dy is >= 0 and < TableSize.Cells)
                            masks[TableCopy.Index(column, row)] |= TableCopy.Bit(column + dx, row + dy);
        return masks;
    }
}
