using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PetriLab.Engine;

namespace PetriLab.Desktop.Rendering;

/// <summary>
/// One thing a frame draws, in window pixels, holding all that decides its pixels: two equal
/// commands draw the same. Sprites stand for their place on the atlas pages; when new pages take
/// the old ones' place, the frame is drawn again whatever its commands.
/// </summary>
public readonly record struct DrawCommand(
    DrawKind Kind,
    Sprite? Sprite,
    string? Text,
    Vector2 Position,
    Rectangle Target,
    Color Tint,
    float Rotation,
    Vector2 Size,
    SpriteEffects Effects,
    float PixelSize,
    float Horizontal,
    float LaidOutSize = 0f)
{
    /// <summary>
    /// The sprite centred on <paramref name="position"/>, turned by <paramref name="rotation"/> radians
    /// clockwise, <paramref name="size"/> window pixels across and down before the turn.
    /// </summary>
    public static DrawCommand Turned(Sprite sprite, Vector2 position, Color tint, float rotation, Vector2 size, SpriteEffects effects) =>
        new(DrawKind.Sprite, sprite, null, position, default, tint, rotation, size, effects, 0f, 0f);

    /// <summary>The sprite stretched over <paramref name="target"/>; a null sprite fills it with the tint.</summary>
    public static DrawCommand Stretched(Sprite? sprite, Rectangle target, Color tint) =>
        new(DrawKind.Rectangle, sprite, null, default, target, tint, 0f, default, SpriteEffects.None, 0f, 0f);

    /// <summary>
    /// The text with its block's left edge, centre or right edge at <paramref name="anchor"/>.X (as
    /// <paramref name="horizontal"/> says: 0, 0.5 or 1), centred vertically on anchor.Y. A
    /// <paramref name="fitWidth"/> above 0 is the most it may take across (kept as the target's width).
    /// A <paramref name="laidOutSize"/> above 0 is the size it had before a larger interface grew it.
    /// </summary>
    public static DrawCommand Line(string text, float pixelSize, Vector2 anchor, float horizontal, Color color, int fitWidth = 0, float laidOutSize = 0f) =>
        new(DrawKind.Text, null, text, anchor, new Rectangle(0, 0, fitWidth, 0), color, 0f, default, SpriteEffects.None, pixelSize, horizontal, laidOutSize > 0f ? laidOutSize : pixelSize);
}
