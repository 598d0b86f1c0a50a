using System.Numerics;
using PetriLab.Engine;
using PetriLab.Field;
using PetriLab.Rules;

namespace PetriLab.Scenes;

/// <summary>
/// The cell, with its children in the order of <see cref="CellChildren"/>, by which the cell finds them;
/// the last of them, the hover marker, is a rim drawn above a held shape that shows the empty look's
/// tint. One more child follows: the stand-in that fades out a look the rules take away (see <see cref="LookEase"/>,
/// which also grows the filled and the empty looks in as they appear).
/// Its trigger is half a cell wide, so that with a piece's collider it names at most one cell. The
/// table under the cells is one sprite of its own (see <see cref="LabScene"/>), drawn in one piece
/// rather than a tile under every cell.
/// </summary>
public static class CellTemplate
{
    public const float TriggerSize = 0.5f;
    /// <summary>The size of a cell's looks in world units; cells stand one unit apart.</summary>
    public static readonly Vector2 LookSize = new(0.94f, 0.94f);
    /// <summary>The bare cell's tint while nothing hovers over it.</summary>
    public static readonly RgbaColor EmptyTint = new(1, 1, 1, 0.35f);
    /// <summary>Above the held pieces (1000), the whole cell's size, so its rim frames a piece carried over the cell.</summary>
    private const int MarkerOrder = 1100;

    public static Template Create(SpriteLibrary library) => new(ColourNames.BlockBlank, cell => Build(cell, library));

    private static void Build(SceneObject cell, SpriteLibrary library)
    {
        var scene = cell.Scene;
        var block = cell.AddComponent<TableBlock>();
        for (int i = 0; i < 8; i++)
        {
            var key = ColourNames.CellOrder[i].ColourKey;
            block.sprites[i] = library.Sprite("block_" + key);
            block.spritesPotionBlock[i] = library.Sprite("potion_block_" + key);
        }
        var trigger = cell.AddComponent<BoxCollider>();
        trigger.Size = new Vector2(TriggerSize);
        trigger.IsTrigger = true;

        var filled = scene.CreateObject(ColourNames.FilledBlockSprite, cell);
        var filledLook = Look(filled, null, 1, RgbaColor.White);
        filled.AddComponent<AnimationPlayer>().Enabled = false;

        var empty = scene.CreateObject(ColourNames.EmptyBlockSprite, cell);
        var emptyLook = Look(empty, library.Sprite("cell_empty"), 0, EmptyTint);

        scene.CreateObject("Cell_Place", cell);

        foreach (var colour in CellChildren.ExplosionOrder)
        {
            var explosion = scene.CreateObject(colour.ColourKey + "_virus_expl", cell);
            var renderer = explosion.AddComponent<SpriteRenderer>();
            renderer.SortingOrder = 5;
            renderer.Size = new Vector2(1.5f);
            var burst = explosion.AddComponent<AnimationPlayer>();
            burst.RuntimeAnimatorController = library.LoadController(LabArt.ExplosionController(colour));
            explosion.AddComponent<StillBurst>().Watch(renderer, burst);
            explosion.SetActive(false);
        }
        var potionLooks = new SpriteRenderer[CellChildren.PotionBlockOrder.Count];
        for (int i = 0; i < potionLooks.Length; i++)
        {
            var colour = CellChildren.PotionBlockOrder[i];
            var potionBlock = scene.CreateObject(colour.ColourKey + "_potion_block", cell);
            potionLooks[i] = Look(potionBlock, library.Sprite("potion_block_" + colour.ColourKey), 2, RgbaColor.White);
            potionBlock.SetActive(false);
        }

        var marker = scene.CreateObject("Hover_Marker", cell).AddComponent<SpriteRenderer>();
        marker.Sprite = library.Sprite("cell_frame");
        marker.Size = Vector2.One;
        marker.SortingOrder = MarkerOrder;
        marker.Enabled = false;

        var fading = Look(scene.CreateObject("Fading_Look", cell), null, 1, RgbaColor.White);
        cell.AddComponent<LookEase>().Watch(filledLook, fading, potionLooks);
        // The bare cell grows in as the sweep reveals it and as a clear empties it; its tint stays the hover's.
        cell.AddComponent<LookEase>().Watch(emptyLook);
    }

    private static SpriteRenderer Look(SceneObject obj, Sprite? sprite, int order, RgbaColor tint)
    {
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = LookSize;
        renderer.SortingOrder = order;
        renderer.Color = tint;
        return renderer;
    }
}
