using PetriLab.Rules;

namespace PetriLab.Autoplay;

/// <summary>
/// How good a table is to play on, in points-like units: room for every shape kind of the
/// catalogue above all, then few holes and a smooth border between taken and free cells, free
/// cells, and pairs of one colour that a third cell could complete.
/// </summary>
public static class TableJudge
{
    public const double KindMissing = 60, FewPlaces = 8, Hole = 9, Edge = 1.2, FreeCell = 0.6, Pair = 1.5;

    private const int Size = TableSize.Cells;

    private static readonly UInt128 All = (UInt128.One << TableCopy.Cells) - 1;
    private static readonly UInt128 FirstColumn = (UInt128.One << Size) - 1;
    private static readonly UInt128 LastColumn = FirstColumn << (Size * (Size - 1));
    private static readonly UInt128 BottomRow = Rows(0);
    private static readonly UInt128 TopRow = Rows(Size - 1);

    /// <summary>Every place of every orientation of each kind, as cell sets.</summary>
    private static readonly UInt128[][] KindPlaces = ShapeCatalogue.All.Select(Places).ToArray();

    public static double Judge(TableCopy table)
    {
        var taken = table.Taken;
        double value = 0;
        for (int k = 0; k < KindPlaces.Length; k++)
        {
            int places = CountFree(KindPlaces[k], taken, 3);
            if (places == 0) value -= KindMissing;
            else if (places < 3) value -= FewPlaces * (3 - places);
        }
        var free = ~taken & All;
        // A neighbour that is taken, or the border.
        var right = (taken >> Size) | LastColumn;
        var left = ((taken << Size) & All) | FirstColumn;
        var up = ((taken >> 1) & ~TopRow) | TopRow;
        var down = ((taken << 1) & ~BottomRow & All) | BottomRow;
        value -= Hole * (double)UInt128.PopCount(free & right & left & up & down);
        var acrossColumns = (taken ^ (taken >> Size)) & ~LastColumn & All;
        var acrossRows = (taken ^ (taken >> 1)) & ~TopRow & All;
        value -= Edge * (double)(UInt128.PopCount(acrossColumns) + UInt128.PopCount(acrossRows));
        value += FreeCell * (double)UInt128.PopCount(free);
        value += Pair * OpenPairs(table);
        return value;
    }

    /// <summary>How many of <paramref name="places"/> are free, counted up to <paramref name="enough"/>.</summary>
    private static int CountFree(UInt128[] places, UInt128 taken, int enough)
    {
        int found = 0;
        for (int i = 0; i < places.Length && found < enough; i++)
            if ((places[i] & taken) == UInt128.Zero) found++;
        return found;
    }

    /// <summary>Neighbouring cells of one plain colour beside a free cell that could make them three.</summary>
    private static int OpenPairs(TableCopy table)
    {
        int pairs = 0;
        for (int column = 0; column < Size; column++)
            for (int row = 0; row < Size; row++)
            {
                string key = table.KeyAt(column, row);
                if (!MatchPatterns.Searches(key)) continue;
                if (column + 1 < Size && table.KeyAt(column + 1, row) == key && FreeBeside(table, column, row, column + 1, row)) pairs++;
                if (row + 1 < Size && table.KeyAt(column, row + 1) == key && FreeBeside(table, column, row, column, row + 1)) pairs++;
            }
        return pairs;
    }

    private static bool FreeBeside(TableCopy table, int c1, int r1, int c2, int r2) =>
        Free(table, c1 - 1, r1) || Free(table, c1 + 1, r1) || Free(table, c1, r1 - 1) || Free(table, c1, r1 + 1)
        || Free(table, c2 - 1, r2) || Free(table, c2 + 1, r2) || Free(table, c2, r2 - 1) || Free(table, c2, r2 + 1);

    private static bool Free(TableCopy table, int column, int row) =>
        column is >= 0 and < Size && row is >= 0 and < Size && table.IsFree(column, row);

    private static UInt128 Rows(int row)
    {
        var mask = UInt128.Zero;
        for (int column = 0; column < Size; column++) mask |= TableCopy.Bit(column, row);
        return mask;
    }

    private static UInt128[] Places(ShapeKind kind)
    {
        var places = new List<UInt128>();
        foreach (var orientation in kind.orientations)
            for (int column = 0; column < Size; column++)
                for (int row = 0; row < Size; row++)
                {
                    if (!orientation.AnchorFits(column, row)) continue;
                    var mask = UInt128.Zero;
                    foreach (var (dx, dy) in orientation.cells) mask |= TableCopy.Bit(column + dx, row + dy);
                    places.Add(mask);
                }
        return places.ToArray();
    }
}
