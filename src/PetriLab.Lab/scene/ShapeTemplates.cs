using System.Numerics;
using PetriLab.Engine;
using PetriLab.Rules;
using PetriLab.Shapes;

namespace PetriLab.Scenes;

/// <summary>
/// The eleven shape templates. Each lays its pieces out as the first orientation of its kind, half
/// a unit apart, centred on the shape so that it turns about its middle; piece k stands under block
/// child k in catalogue order. A piece's collider is small enough that with a cell's trigger it
/// overlaps at most one cell even at the drag scale of 2; while the shape is carried,
/// <see cref="LandingAim"/> puts it on the nearest cell.
/// </summary>
public static class ShapeTemplates
{
    public const float PieceSpacing = 0.5f;
    public const float PieceColliderSize = 0.1f;
    private const float PieceLookSize = 0.47f;
    private const float TouchMargin = 0.25f;

    public static Template[] Create(SpriteLibrary library)
    {
        var templates = new Template[ShapeCatalogue.All.Count];
        for (int k = 0; k < templates.Length; k++)
        {
            var kind = ShapeCatalogue.All[k];
            templates[k] = new Template(kind.Name, shape => Build(shape, kind, library));
        }
        return templates;
    }

    private static void Build(SceneObject shape, ShapeKind kind, SpriteLibrary library)
    {
        var scene = shape.Scene;
        var blockShape = shape.AddComponent<BlockShape>();
        for (int i = 0; i < 8; i++) blockShape.colors[i] = library.Sprite("block_" + ColourNames.CellOrder[i].ColourKey);
        shape.AddComponent<BlockFingerMoveOffset>();
        shape.AddComponent<Body2D>();
        var touchArea = shape.AddComponent<BoxCollider>();
        shape.AddComponent<LandingAim>();

        var cells = kind.Orientations[0].Cells;
        float minX = cells.Min(c => c.dx), maxX = cells.Max(c => c.dx);
        float minY = cells.Min(c => c.dy), maxY = cells.Max(c => c.dy);
        var middle = new Vector2((minX + maxX) / 2f, (minY + maxY) / 2f);
        touchArea.Size = new Vector2((maxX - minX + 1) * PieceSpacing + 2 * TouchMargin, (maxY - minY + 1) * PieceSpacing + 2 * TouchMargin);

        for (int k = 0; k < cells.Count; k++)
        {
            var blockChild = scene.CreateObject("Block_" + k, shape);
            blockChild.LocalPosition = new Vector3((cells[k].dx - middle.X) * PieceSpacing, (cells[k].dy - middle.Y) * PieceSpacing, 0);
            var piece = scene.CreateObject("Piece", blockChild);
            piece.Tag = ColourNames.TagBlockSprite;
            var look = piece.AddComponent<SpriteRenderer>();
            look.Size = new Vector2(PieceLookSize);
            piece.AddComponent<AnimationPlayer>().Enabled = false;
            var collider = piece.AddComponent<BoxCollider>();
            collider.Size = new Vector2(PieceColliderSize);
            collider.IsTrigger = true;
            piece.AddComponent<SmallPiece_BlockShape>();
            piece.AddComponent<LookEase>().Watch(look);
        }
    }
}
