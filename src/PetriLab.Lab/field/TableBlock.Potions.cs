using PetriLab.Potions;
using PetriLab.Rules;

namespace PetriLab.Field;

/// <summary>What a potion does to a cell: an empty cell becomes a potion block of its colour, a virus of its colour is cured.</summary>
public sealed partial class TableBlock
{
    /// <summary>Turns this cell into a potion block for the potion named <paramref name="name"/>; another name only refreshes the looks.</summary>
    public void ChangeBlockIfPotionWasOverEmptyBlock(string name)
    {
        if (Potion.ColourOf(name) is { } colour)
        {
            isEmpty = false;
            isPotion = true;
            spriteAnimation.Enabled = false;
            table_FilledBlock_Sprite.Sprite = spritesPotionBlock[colour.CellOrder];
            var shown = GameObject.GetChild(colour.PotionBlockChild);
            foreach (var look in potionBlocks) look.SetActive(look == shown);
            tableBlockName = colour.ColourKey;
            GameObject.Name = colour.ColourKey;
            ResetTint();
        }
        go_empty_Block.SetActive(isEmpty);
        go_filled_Block.SetActive(!isEmpty);
    }

    /// <summary>Cures the virus in this cell: its explosion, a virus-score pop-up, 50 points, and the cell is empty again.</summary>
    public void ChangeBlockOnKillVirusByPotion()
    {
        if (ColourNames.ByVirusKey(tableBlockName) is { } virus) GameObject.GetChild(virus.ExplosionChild).SetActive(true);
        objectPoolRef.GetScore(GameObject.Position, true, false, false, false, tableBlockName);
        playerProgressRef.playerScore += Rewards.PointsPerCure;
        tableBlockName = ColourNames.BlockBlank;
        GameObject.Name = ColourNames.BlockBlank;
        ResetTint();
        isHighlighted = false;
        isEmpty = true;
        slotWithVirus = false;
        go_empty_Block.SetActive(true);
        go_filled_Block.SetActive(false);
        gameManagerRef.audioManager.Play("virus_kill");
    }
}
