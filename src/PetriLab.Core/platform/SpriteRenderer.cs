using System.Numerics;

namespace PetriLab.Platform;

/// <summary>
/// Draws a sprite at its object's world transform with a tint; higher sorting orders draw on top,
/// ties in creation order. <see cref="Size"/> overrides the sprite's own world size.
/// </summary>
public sealed class SpriteRenderer : Component
{
    private AnimationPlayer? animation;
    private bool animationLooked;

    public Sprite? Sprite { get; set; }
    public RgbaColor Color { get; set; } = RgbaColor.White;
    public int SortingOrder { get; set; }
    public Vector2? Size { get; set; }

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
