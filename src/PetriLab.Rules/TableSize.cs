namespace PetriLab.Rules;

/// <summary>The table is square: the match patterns, the fit test's anchor ranges and the art all assume it.</summary>
public static class TableSize
{
    /// <summary>Columns and rows alike; column x, row y stands at world (x, y).</summary>
    public const int Cells = 10;
    public const int Last = Cells - 1;
}
