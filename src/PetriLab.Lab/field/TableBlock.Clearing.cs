using PetriLab.Engine;
using PetriLab.Rules;

namespace PetriLab.Field;

/// <summary>Clearing a matched cell: 5 points once per turn, then the cell is empty again.</summary>
public sealed partial class TableBlock
{
    /// <summary>
    /// Clears the cell after the wait. A cell already empty when its clearing starts (cleared by an
    /// earlier step or chain that listed it too) has nothing left to clear: what is dropped on it
    /// during the wait stays.
    /// </summary>
    public Routine StartChangingOnMatch(float timerForChanging)
    {
        bool holdsTheMatch = !isEmpty;
        return new(timerForChanging, () =>
        {
            if (holdsTheMatch) ChangingBlockOnMatch();
        });
    }

    public void ChangingBlockOnMatch()
    {
        // A cell already emptied gives nothing, even when another move's chain has reset its flag
        // between the clearing of the first search and that of the repeated one.
        if (!scoreWasAdded && !slotWithVirus && !isEmpty)
        {
            scoreWasAdded = true;
            objectPoolRef.GetScore(GameObject.Position, false, false, false, false, GameObject.Name);
            playerProgressRef.playerScore += Rewards.PointsPerClearedCell;
            gameManagerRef.audioManager.Play("three_match_4");
        }
        tableBlockName = ColourNames.BlockBlank;
        GameObject.Name = ColourNames.BlockBlank;
        table_FilledBlock_Sprite.Color = testColor;
        go_filled_Block.SetActive(false);
        go_empty_Block.SetActive(true);
        isHighlighted = false;
        isPotion = false;
        isEmpty = true;
        HidePotionBlockLooks();
        RecolorTableBlock();
    }
}
