namespace PetriLab.Rules;

/// <summary>
/// The children of a cell, by index: 0 the filled look, 1 the empty look, 2 an empty place, 3 to 10
/// the explosions and 11 to 18 the potion-block looks, each eight in their own colour order, then 19
/// the hover marker. The cell template makes them in this order and the cell finds them by these indices.
/// </summary>
public static class CellChildren
{
    public const int FilledLook = 0;
    public const int EmptyLook = 1;
    public const int Place = 2;
    public const int FirstExplosion = 3;
    public const int FirstPotionBlock = FirstExplosion + 8;
    /// <summary>The desktop's placement rim, drawn over a held piece; after the children the rules name.</summary>
    public const int HoverMarker = FirstPotionBlock + 8;

    public static readonly IReadOnlyList<GameColour> ExplosionOrder =
    [
        ColourNames.Blue, ColourNames.Green, ColourNames.LightBlue, ColourNames.Orange,
        ColourNames.Purple, ColourNames.Red, ColourNames.White, ColourNames.Yellow,
    ];

    public static readonly IReadOnlyList<GameColour> PotionBlockOrder =
    [
        ColourNames.Blue, ColourNames.Red, ColourNames.Green, ColourNames.Yellow,
        ColourNames.Orange, ColourNames.LightBlue, ColourNames.Purple, ColourNames.White,
    ];

    public static int Explosion(GameColour colour) => FirstExplosion + ColourNames.IndexIn(ExplosionOrder, colour);

    public static int PotionBlock(GameColour colour) => FirstPotionBlock + ColourNames.IndexIn(PotionBlockOrder, colour);
}
