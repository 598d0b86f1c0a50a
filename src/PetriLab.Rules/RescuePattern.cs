
namespace PetriLab.Rules;

/// <summary>
/// Three cells of the potion rescue test: the anchor and two more, the anchors that keep all three
/// on the table, and which of the two may be the empty cell when one potion would fill it.
/// </summary>
public sealed class RescuePattern
{
    public RescuePattern(string label, (int dx, int dy) first, (int dx, int dy) second, bool gapAllowedAtFirst, bool gapAllowedAtSecond)
    {
        this.label = label;
        this.first = first;
        this.second = second;
        this.gapAllowedAtFirst = gapAllowedAtFirst;
        this.gapAllowedAtSecond = gapAllowedAtSecond;
        placement = new ShapeOrientation(label, (0, 0), first, second);
    }

    private readonly ShapeOrientation placement;

    public string label { get; }
    public (int dx, int dy) first { get; }
    public (int dx, int dy) second { get; }
    public bool gapAllowedAtFirst { get; }
    public bool gapAllowedAtSecond { get; }

    public bool AnchorFits(int column, int row) => placement.AnchorFits(column, row);
}
