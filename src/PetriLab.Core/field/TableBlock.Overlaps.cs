using PetriLab.Platform;
using PetriLab.Rules;
using PetriLab.Shapes;

namespace PetriLab.Field;

/// <summary>
/// What a cell does while a piece of the dragged shape lies on it: an empty cell takes the piece's
/// key as its name and darkens, an occupied one turns red and tells the piece it cannot go there.
/// </summary>
public sealed partial class TableBlock : IOverlapListener
{
    public void OnOverlapStay(BoxCollider other)
    {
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
}
