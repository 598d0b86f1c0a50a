using PetriLab.Engine;
using PetriLab.Potions;
using PetriLab.Rules;
using PetriLab.Shapes;

namespace PetriLab.Field;

/// <summary>
/// What a cell does while something dragged lies on it. A piece of the dragged shape: an empty
/// cell takes the piece's key as its name and darkens, an occupied one turns red and tells the
/// piece it cannot go there. A potion's sensor: the cell turns green where the potion can be used
/// and red where it cannot, tells the potion what a release would do, and, while the pointer rests,
/// shows the hint that says so. The cell writes only its own state; a piece and its shape are told
/// through their methods.
/// </summary>
public sealed partial class TableBlock : IOverlapListener
{
    public void OnOverlapStay(BoxCollider other)
    {
        if (other.Tag == ColourNames.TagPotion)
        {
            PotionStays(PotionOf(other));
            return;
        }
        if (other.Tag != ColourNames.TagBlockSprite) return;
        var piece = other.GameObject.RequireComponent<SmallPiece_BlockShape>();
        isHighlighted = true;
        bool overCanvas = piece.pieceSprite.DrawOverCanvas;
        if (isEmpty)
        {
            piece.SetOverFreeCell(true);
            Tint(blackColor, overCanvas);
            tableBlockName = piece.colorThisPiece;
            GameObject.Name = piece.colorThisPiece;
        }
        else
        {
            piece.SetOverFreeCell(false);
            Tint(redColor, overCanvas);
        }
    }

    public void OnOverlapExit(BoxCollider other)
    {
        if (other.Tag == ColourNames.TagPotion)
        {
            PotionLeaves(PotionOf(other));
            return;
        }
        if (other.Tag != ColourNames.TagBlockSprite) return;
        var piece = other.GameObject.RequireComponent<SmallPiece_BlockShape>();
        if (isEmpty)
        {
            tableBlockName = ColourNames.BlockBlank;
            GameObject.Name = ColourNames.BlockBlank;
        }
        piece.SetOverFreeCell(false);
        piece.blockShape_Parent.LoseTableContact();
        ResetTint();
        isHighlighted = false;
    }

    /// <summary>The sensor is child 2 of its potion slot.</summary>
    private static Potion PotionOf(BoxCollider sensor) =>
        (sensor.GameObject.Parent ?? throw new InvalidOperationException("a potion sensor must stand under its slot")).RequireComponent<Potion>();

    private void PotionStays(Potion potion)
    {
        var gm = gameManagerRef;
        bool resting = !gm.potionIsDraging;
        var hints = gm.localizationRef;
        if (tableBlockName == ColourNames.BlockBlank)
        {
            Tint(greenColor);
            potion.emptyBlockForSetPotion = this;
            potion.canBeUseOnEmptyBlock = true;
            if (resting) hints.go_potionCanBeUsed.SetActive(true);
        }
        if (tableBlockName == potion.Colour.VirusKey)
        {
            Tint(greenColor);
            potion.blockWithVirus = this;
            potion.canBeUsedOnVirus = true;
            if (resting) hints.go_cureVirus.SetActive(true);
            return;
        }
        if (slotWithVirus || !isEmpty)
        {
            Tint(redColor);
            if (resting) hints.go_potionCanNotBeUsed.SetActive(true);
        }
        else if (tableBlockName == ColourNames.BlockBlank) Tint(greenColor);
    }

    private void PotionLeaves(Potion potion)
    {
        ResetTint();
        potion.canBeUsedOnVirus = false;
        potion.canBeUseOnEmptyBlock = false;
        potion.text_child.Text = " ";
        gameManagerRef.localizationRef.HidePotionHints();
    }
}
