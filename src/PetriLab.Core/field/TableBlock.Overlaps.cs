using PetriLab.Platform;
using PetriLab.Rules;
using PetriLab.Shapes;

namespace PetriLab.Field;

/// <summary>
/// What a cell does while a piece of the dragged shape lies on it: an empty cell takes the piece's
/// key as its name and darkens, an occupied one turns red and tells the piece it cannot go there.
/// The cell writes only its own state; the piece and the shape are told through their methods.
/// </summary>
public sealed partial class TableBlock : IOverlapListener
{
    public void OnOverlapStay(BoxCollider other)
    {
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
}
