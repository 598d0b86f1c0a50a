using PetriLab.Rules;

namespace PetriLab.Field;

/// <summary>
/// The game-over fit test with this cell as the anchor: whether the hand shape's kind fits here in
/// any of its orientations, and whether potions could complete three of one colour from here.
/// Each test can only clear the game manager's <c>gameIsOver</c>. Cells are judged by what they hold
/// (<see cref="HeldKey"/>), not by the key a hovering piece lends them. The loops go by index: they run for
/// every cell at every fit test, and the catalogue's list enumerators would allocate.
/// </summary>
public sealed partial class TableBlock
{
    public void CheckGameOverForBlockShape01() => TryPlacements(ShapeCatalogue.Block01);
    public void CheckGameOverForBlockShape02() => TryPlacements(ShapeCatalogue.Block02);
    public void CheckGameOverForBlockShape03() => TryPlacements(ShapeCatalogue.Block03);
    public void CheckGameOverForBlockShape04() => TryPlacements(ShapeCatalogue.Block04);
    public void CheckGameOverForBlockShape05() => TryPlacements(ShapeCatalogue.Block05);
    public void CheckGameOverForBlockShape06() => TryPlacements(ShapeCatalogue.Block06);
    public void CheckGameOverForBlockShape07() => TryPlacements(ShapeCatalogue.Block07);
    public void CheckGameOverForBlockShape08() => TryPlacements(ShapeCatalogue.Block08);
    public void CheckGameOverForBlockShape09() => TryPlacements(ShapeCatalogue.Block09);
    public void CheckGameOverForBlockShape10() => TryPlacements(ShapeCatalogue.Block10);
    public void CheckGameOverForBlockShape11() => TryPlacements(ShapeCatalogue.Block11);

    private void TryPlacements(ShapeKind kind)
    {
        var orientations = kind.Orientations;
        for (int i = 0; i < orientations.Count; i++)
            if (orientations[i].AnchorFits(column, row) && PlacementFits(orientations[i]))
                gameManagerRef.gameIsOver = false;
    }

    /// <summary>All cells empty, or exactly one virus among empty cells while a potion of its colour is held.</summary>
    private bool PlacementFits(ShapeOrientation orientation)
    {
        GameColour? virus = null;
        int viruses = 0;
        var cells = orientation.Cells;
        for (int i = 0; i < cells.Count; i++)
        {
            string key = KeyAt(cells[i].dx, cells[i].dy);
            if (key == ColourNames.BlockBlank) continue;
            var v = ColourNames.ByVirusKey(key);
            if (v is null) return false;
            virus = v;
            viruses++;
        }
        return viruses == 0 || (viruses == 1 && PotionCount(virus!) >= 1);
    }

    public void CheckPotionsAndTableMatches()
    {
        var colour = ColourNames.ByColourKey(HeldKey);
        if (colour is null) return;
        int held = PotionCount(colour);
        var patterns = RescuePatterns.All;
        for (int i = 0; i < patterns.Count; i++)
        {
            var pattern = patterns[i];
            if (!pattern.AnchorFits(column, row)) continue;
            string a = KeyAt(pattern.First.dx, pattern.First.dy);
            string b = KeyAt(pattern.Second.dx, pattern.Second.dy);
            bool aBlank = a == ColourNames.BlockBlank, bBlank = b == ColourNames.BlockBlank;
            if (aBlank && bBlank && held >= 2) gameManagerRef.gameIsOver = false;
            bool firstGap = aBlank && b == colour.ColourKey && pattern.GapAllowedAtFirst;
            bool secondGap = bBlank && a == colour.ColourKey && pattern.GapAllowedAtSecond;
            if ((firstGap || secondGap) && held >= 1) gameManagerRef.gameIsOver = false;
        }
    }

    private string KeyAt(int dx, int dy) => playableAreaRef.allBlocks[column + dx, row + dy].RequireComponent<TableBlock>().HeldKey;

    /// <summary>The potions of a colour the player can still use, counting one that is held and so already off the count.</summary>
    private int PotionCount(GameColour colour) => playerProgressRef.PotionCount(colour) + gameManagerRef.PotionInHands(colour);
}
