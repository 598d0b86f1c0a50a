namespace PetriLab.Rules;

/// <summary>
/// A pair of neighbours that must carry the searching cell's colour, the fourth cell of the 2 by 2
/// square it lies in (if any), and the order in which a find appends its cells (0 = self, 1 = first
/// of the pair, 2 = second of the pair).
/// </summary>
public sealed record MatchPattern(int Number, (int dx, int dy) First, (int dx, int dy) Second, (int dx, int dy)? Fourth, int[] AppendOrder)
{
    /// <summary>Both cells of the pair around (column, row) carry <paramref name="key"/>.</summary>
    public bool PairHolds<TCells>(TCells cells, int column, int row, string key) where TCells : ICellKeys =>
        cells.KeyAt(column + First.dx, row + First.dy) == key && cells.KeyAt(column + Second.dx, row + Second.dy) == key;

    /// <summary>The pattern has a fourth cell and it carries <paramref name="key"/> too, so it joins the match.</summary>
    public bool FourthJoins<TCells>(TCells cells, int column, int row, string key) where TCells : ICellKeys =>
        Fourth is { } f && cells.KeyAt(column + f.dx, row + f.dy) == key;
}
