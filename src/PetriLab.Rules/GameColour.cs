namespace PetriLab.Rules;

/// <summary>
/// One of the eight colours with every name the game knows it by. Its places in the three colour
/// orders and among a cell's children come from those lists, so each order is written once.
/// </summary>
public sealed record GameColour(string ColourKey, string VirusKey, string PotionName, string AnimationController)
{
    public int CellOrder => ColourNames.IndexIn(ColourNames.CellOrder, this);
    public int VirusOrder => ColourNames.IndexIn(ColourNames.VirusOrder, this);
    public int PotionOrder => ColourNames.IndexIn(ColourNames.PotionOrder, this);
    public int ExplosionChild => CellChildren.Explosion(this);
    public int PotionBlockChild => CellChildren.PotionBlock(this);
}
