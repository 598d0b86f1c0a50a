
namespace PetriLab.Rules;

/// <summary>
/// Three cells of the potion rescue test: the anchor and two more, the anchors that keep all three
/// on the table, and which of the two may be the empty cell when one potion would fill it.
/// </summary>
public sealed class RescuePattern
{
    public RescuePattern(string label, (int dx, int dy) first, (int dx, int dy) second, bool gapAllowedAtFirst, bool gapAllowedAtSecond)
    {
        this.Label = label;
        this.First = first;
        this.Second = second;
        this.GapAllowedAtFirst = gapAllowedAtFirst;
        this.GapAllowedAtSecond = gapAllowedAtSecond;
        placement = new ShapeOrientation(label, (0, 0), first, second);
    }

    private readonly ShapeOrientation placement;

    public string Label { get; }
    public (int dx, int dy) First { get; }
    public (int dx, int dy) Second { get; }
    public bool GapAllowedAtFirst { get; }
    public bool GapAllowedAtSecond { get; }

    public bool AnchorFits(int column, int row) => placement.AnchorFits(column, row);
}
