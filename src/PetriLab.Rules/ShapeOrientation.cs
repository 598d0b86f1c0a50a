namespace PetriLab.Rules;

/// <summary>
/// The cells one orientation of a shape kind covers, as offsets from its reference piece, and the
/// anchors for which every one of those cells lies on the table.
/// </summary>
public sealed class ShapeOrientation
{
    public ShapeOrientation(string label, params (int dx, int dy)[] cells)
    {
        this.label = label;
        this.cells = cells;
        minColumn = -cells.Min(c => c.dx);
        maxColumn = TableSize.Last - cells.Max(c => c.dx);
        minRow = -cells.Min(c => c.dy);
        maxRow = TableSize.Last - cells.Max(c => c.dy);
    }

    public string label { get; }
    public IReadOnlyList<(int dx, int dy)> cells { get; }
    public int minColumn { get; }
    public int maxColumn { get; }
    public int minRow { get; }
    public int maxRow { get; }

    public bool AnchorFits(int column, int row) => column >= minColumn && column <= maxColumn && row >= minRow && row <= maxRow;
}
