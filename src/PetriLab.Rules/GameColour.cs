namespace PetriLab.Rules;

/// <summary>
/// One of the eight colours with every name the game knows it by. Its places in the three colour
/// orders and among a cell's children come from those lists, so each order is written once.
/// </summary>
public sealed record GameColour(string colourKey, string virusKey, string potionName, string animationController)
{
    public int cellOrder => ColourNames.IndexIn(ColourNames.CellOrder, this);
    public int virusOrder => ColourNames.IndexIn(ColourNames.VirusOrder, this);
    public int potionOrder => ColourNames.IndexIn(ColourNames.PotionOrder, this);
    public int explosionChild => CellChildren.Explosion(this);
    public int potionBlockChild => CellChildren.PotionBlock(this);
}
