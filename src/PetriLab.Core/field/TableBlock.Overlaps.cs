using PetriLab.Platform;
using PetriLab.Potions;
using PetriLab.Rules;
using PetriLab.Shapes;

namespace PetriLab.Field;

/// <summary>
/// What a cell does while something dragged lies on it. A piece of the dragged shape: an empty
/// cell takes the piece's key as its name and darkens, an occupied one turns red and tells the
/// piece it cannot go there. A potion's sensor: the cell turns green where the potion can be used
/// and red where it cannot, tells the potion what a release would do, and, while the pointer rests,
/// shows the hint that says so.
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
        if (isEmpty)
        {
            piece.thisPieceIsColided = true;
            table_EmptyBlock_Sprite.Color = blackColor;
            tableBlockName = piece.colorThisPiece;
            GameObject.Name = piece.colorThisPiece;
        }
        else
        {
            piece.thisPieceIsColided = false;
            table_EmptyBlock_Sprite.Color = redColor;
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
        piece.thisPieceIsColided = false;
        var shape = piece.blockShape_Parent;
        for (int k = 0; k < shape.collidesWithTable_childcollider_List.Count; k++) shape.collidesWithTable_childcollider_List[k] = false;
        shape.wholeShapeCollidesWithTable = false;
        table_EmptyBlock_Sprite.Color = colorDefault;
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
            table_EmptyBlock_Sprite.Color = greenColor;
            potion.emptyBlockForSetPotion = this;
            potion.canBeUseOnEmptyBlock = true;
            if (resting) hints.go_potionCanBeUsed.SetActive(true);
        }
        if (tableBlockName == potion.Colour.virusKey)
        {
            table_EmptyBlock_Sprite.Color = greenColor;
            potion.blockWithVirus = this;
            potion.canBeUsedOnVirus = true;
            if (resting) hints.go_cureVirus.SetActive(true);
            return;
        }
        if (slotWithVirus || !isEmpty)
        {
            table_EmptyBlock_Sprite.Color = redColor;
            if (resting) hints.go_potionCanNotBeUsed.SetActive(true);
        }
        else if (tableBlockName == ColourNames.BlockBlank) table_EmptyBlock_Sprite.Color = greenColor;
    }

    private void PotionLeaves(Potion potion)
    {
        table_EmptyBlock_Sprite.Color = colorDefault;
        potion.canBeUsedOnVirus = false;
        potion.canBeUseOnEmptyBlock = false;
        potion.text_child.Text = " ";
        gameManagerRef.localizationRef.HidePotionHints();
    }
}
