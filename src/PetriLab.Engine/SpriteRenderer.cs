using System.Numerics;

namespace PetriLab.Engine;

/// <summary>
/// Draws a sprite at its object's world transform with a tint; higher sorting orders draw on top,
/// ties in creation order. <see cref="Size"/> overrides the sprite's own world size. A sprite under a
/// moving body is drawn where the body is drawn (<see cref="Scene.DrawnOffset"/>).
/// </summary>
public sealed class SpriteRenderer : Component
{
    private AnimationPlayer? animation;
    private bool animationLooked;

    public Sprite? Sprite { get; set; }
    public RgbaColor Color { get; set; } = RgbaColor.White;
    public int SortingOrder { get; set; }
    public Vector2? Size { get; set; }
    /// <summary>Drawn after the widget canvas, in its sorting order among the others so marked: what the player holds over the screen's texts.</summary>
    public bool DrawOverCanvas { get; set; }

    /// <summary>What is drawn this frame: the animation's frame while it plays, else the sprite.</summary>
    public Sprite? DisplayedSprite()
    {
        if (!animationLooked)
        {
            animation = GameObject.GetComponent<AnimationPlayer>();
            animationLooked = true;
        }
        return animation?.CurrentFrame() ?? Sprite;
    }

    public long CreationOrder => creationId;
}
