using PetriLab.Scenes;
using PetriLab.Shapes;

namespace PetriLab.Planner;

/// <summary>
/// A shape as the planner handles it: each piece's key and its cell relative to piece 0, in the
/// piece order of the shape, for the shape as it is turned now.
/// </summary>
public sealed class PieceLayout((int dx, int dy)[] pieceCells, string[] pieceKeys)
{
    private readonly (int dx, int dy)[] cells = pieceCells;
    private readonly string[] keys = pieceKeys;

    public (int dx, int dy) CellOf(int piece) => cells[piece];

    public string KeyOf(int piece) => keys[piece];

    public int Count => keys.Length;

    /// <summary>The shape's pieces where they stand now, a cell apart at any scale.</summary>
    public static PieceLayout Of(BlockShape shape)
    {
        var pieces = shape.Pieces;
        float spacing = shape.GameObject.LocalScale.X * ShapeTemplates.PieceSpacing;
        var first = pieces[0].GameObject.Position;
        var cells = new (int dx, int dy)[pieces.Count];
        var keys = new string[pieces.Count];
        for (int k = 0; k < pieces.Count; k++)
        {
            var p = pieces[k].GameObject.Position;
            cells[k] = ((int)MathF.Round((p.X - first.X) / spacing), (int)MathF.Round((p.Y - first.Y) / spacing));
            keys[k] = pieces[k].colorThisPiece;
        }
        return new PieceLayout(cells, keys);
    }

    /// <summary>The same shape after <paramref name="quarterTurns"/> counter-clockwise quarter turns.</summary>
    public PieceLayout Turned(int quarterTurns)
    {
        var turned = new (int dx, int dy)[cells.Length];
        for (int k = 0; k < cells.Length; k++)
        {
            var (dx, dy) = cells[k];
            for (int t = 0; t < (quarterTurns % 4 + 4) % 4; t++) (dx, dy) = (-dy, dx);
            turned[k] = (dx, dy);
        }
        return new PieceLayout(turned, keys);
    }

    /// <summary>Whether piece 0 may stand at (column, row) with every piece on the table.</summary>
    public bool OnTable(int column, int row)
    {
        foreach (var (dx, dy) in cells)
            if (column + dx is < 0 or >= Rules.TableSize.Cells || row + dy is < 0 or >= Rules.TableSize.Cells) return false;
        return true;
    }

    /// <summary>The cells covered with piece 0 at (column, row), as a bit set of <see cref="TableCopy"/>.</summary>
    public UInt128 Mask(int column, int row)
    {
        var mask = UInt128.Zero;
        foreach (var (dx, dy) in cells) mask |= TableCopy.Bit(column + dx, row + dy);
        return mask;
    }

    /// <summary>Whether the cells hold the same pieces as <paramref name="other"/>'s.</summary>
    public bool SameAs(PieceLayout other)
    {
        if (other.Count != Count) return false;
        for (int k = 0; k < Count; k++)
            if (cells[k] != other.cells[k] || keys[k] != other.keys[k]) return false;
        return true;
    }
}
