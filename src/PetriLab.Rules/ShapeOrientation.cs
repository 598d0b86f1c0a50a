namespace PetriLab.Rules;

/// <summary>
/// The cells one orientation of a shape kind covers, as offsets from its reference piece, and the
/// anchors for which every one of those cells lies on the table.
/// </summary>
public sealed class ShapeOrientation
{
    public ShapeOrientation(string label, params (int dx, int dy)[] cells)
    {
        this.Label = label;
        this.Cells = cells;
        MinColumn = -cells.Min(c => c.dx);
        MaxColumn = TableSize.Last - cells.Max(c => c.dx);
        MinRow = -cells.Min(c => c.dy);
        MaxRow = TableSize.Last - cells.Max(c => c.dy);
    }

    public string Label { get; }
    public IReadOnlyList<(int dx, int dy)> Cells { get; }
    public int MinColumn { get; }
    public int MaxColumn { get; }
    public int MinRow { get; }
    public int MaxRow { get; }

    public bool AnchorFits(int column, int row) => column >= MinColumn && column <= MaxColumn && row >= MinRow && row <= MaxRow;
}
