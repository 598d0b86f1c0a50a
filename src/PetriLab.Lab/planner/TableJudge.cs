using PetriLab.Rules;

namespace PetriLab.Planner;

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

    /// <summary>Each kind's orientations as the anchors that keep them on the table and their cells' offsets in bits.</summary>
    private static readonly (UInt128 anchors, int[] shifts)[][] KindOrientations = ShapeCatalogue.All.Select(Orientations).ToArray();

    public static double Judge(TableCopy table)
    {
        var taken = table.Taken;
        double value = 0;
        var free = ~taken & All;
        for (int k = 0; k < KindOrientations.Length; k++)
        {
            int places = FreePlaces(KindOrientations[k], free);
            if (places == 0) value -= KindMissing;
            else if (places < 3) value -= FewPlaces * (3 - places);
        }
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
        value += Pair * OpenPairs(table, free);
        return value;
    }

    /// <summary>How many places of the kind are free: an anchor counts where every cell of the orientation is free.</summary>
    private static int FreePlaces((UInt128 anchors, int[] shifts)[] orientations, UInt128 free)
    {
        int places = 0;
        foreach (var (anchors, shifts) in orientations)
        {
            var fits = anchors;
            foreach (int shift in shifts) fits &= shift >= 0 ? free >> shift : free << -shift;
            places += (int)UInt128.PopCount(fits);
        }
        return places;
    }

    /// <summary>Neighbouring cells of one plain colour, either of them beside a free cell that could make them three.</summary>
    private static int OpenPairs(TableCopy table, UInt128 free)
    {
        // Cells with a free neighbour on any side.
        var besideFree = ((free << Size) & All) | (free >> Size) | ((free << 1) & ~BottomRow & All) | ((free >> 1) & ~TopRow);
        int pairs = 0;
        for (int colour = 1; colour <= 8; colour++)
        {
            var cells = table.OfColour(colour);
            if (cells == UInt128.Zero) continue;
            var across = cells & (cells >> Size);
            var upward = cells & (cells >> 1) & ~TopRow;
            pairs += (int)UInt128.PopCount(across & (besideFree | (besideFree >> Size)));
            pairs += (int)UInt128.PopCount(upward & (besideFree | ((besideFree >> 1) & ~TopRow)));
        }
        return pairs;
    }

    private static UInt128 Rows(int row)
    {
        var mask = UInt128.Zero;
        for (int column = 0; column < Size; column++) mask |= TableCopy.Bit(column, row);
        return mask;
    }

    private static (UInt128 anchors, int[] shifts)[] Orientations(ShapeKind kind) =>
        kind.Orientations.Select(orientation =>
        {
            var anchors = UInt128.Zero;
            for (int column = 0; column < Size; column++)
                for (int row = 0; row < Size; row++)
                    if (orientation.AnchorFits(column, row)) anchors |= TableCopy.Bit(column, row);
            return (anchors, orientation.Cells.Select(c => c.dx * Size + c.dy).ToArray());
        }).ToArray();
}
