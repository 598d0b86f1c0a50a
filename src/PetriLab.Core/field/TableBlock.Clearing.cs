/*
 * Scores a matched cell and turns it blank, either by a direct call or through the Routine that
 * StartChangingOnMatch builds around the same method.
 */
using PetriLab.Platform;

namespace PetriLab.Field;

/// <summary>Clearing a matched cell: 5 points once per turn, then the cell is empty again.</summary>
public sealed partial class TableBlock
{
    public Routine StartChangingOnMatch(float timerForChanging) => new(timerForChanging, ChangingBlockOnMatch);

    public void ChangingBlockOnMatch()
    {
        // A virus cell, or one already scored, skips the points but is still emptied below.
        if (!scoreWasAdded && !slotWithVirus)
        {
            scoreWasAdded = true;
            // GetScore receives the cell's name, so this must run before the name becomes blank.
            objectPoolRef.GetScore(gameObject.position, false, false, false, false, gameObject.name);
            playerProgressRef.playerScore += 5;
            gameManagerRef.audioManager.Play("three_match_4");
        }
        tableBlockName = ColourNames.BlockBlank;
        gameObject.name = ColourNames.BlockBlank;
        table_FilledBlock_Sprite.color = testColor;
        go_filled_Block.SetActive(false);
        go_empty_Block.SetActive(true);
        isHighlighted = false;
        isPotion = false;
        isEmpty = true;
        RecolorTableBlock();
    }
}
