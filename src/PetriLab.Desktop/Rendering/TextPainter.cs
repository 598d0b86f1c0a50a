using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PetriLab.Desktop.Fonts;

namespace PetriLab.Desktop.Rendering;

/// <summary>Draws a text block at a pixel size, placed against an anchor point by its measured size.</summary>
public sealed class TextPainter(FontCache fonts)
{
    /// <summary>
    /// Draws <paramref name="text"/> with its block's left edge, centre or right edge at
    /// <paramref name="anchor"/>.X (as <paramref name="horizontal"/> says: 0, 0.5 or 1) and centred vertically on anchor.Y.
    /// Wider than <paramref name="fitWidth"/> (when above 0), it is drawn at the size that fits instead.
    /// </summary>
    public void Draw(SpriteBatch batch, string text, float pixelSize, Vector2 anchor, float horizontal, Color color, int fitWidth = 0)
    {
        var font = Fit(text, pixelSize, fitWidth, out var size);
        font.DrawText(batch, text, TopLeft(anchor, horizontal, size), color);
    }

    /// <summary>The block <see cref="Draw"/> puts the text in, in window pixels.</summary>
    public Rectangle Box(string text, float pixelSize, Vector2 anchor, float horizontal, int fitWidth = 0)
    {
        Fit(text, pixelSize, fitWidth, out var size);
        var topLeft = TopLeft(anchor, horizontal, size);
        return new Rectangle((int)topLeft.X, (int)topLeft.Y, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
    }

    /// <summary>The sized font <see cref="Draw"/> draws <paramref name="text"/> with: at its pixel size, or smaller to fit <paramref name="fitWidth"/>.</summary>
    public DynamicSpriteFont Fit(string text, float pixelSize, int fitWidth, out Vector2 size)
    {
        var font = fonts.AtPixelSize(pixelSize);
        size = font.MeasureString(text);
        if (fitWidth > 0 && size.X > fitWidth)
        {
            // Glyph widths round with the size, so the first guess may still be a pixel or two wide.
            float fitted = pixelSize * fitWidth / size.X;
            do
            {
                font = fonts.AtPixelSize(fitted);
                size = font.MeasureString(text);
                fitted -= 1f;
            } while (size.X > fitWidth && fitted >= 1f);
        }
        return font;
    }

    private static Vector2 TopLeft(Vector2 anchor, float horizontal, Vector2 size) =>
        new(MathF.Round(anchor.X - size.X * horizontal), MathF.Round(anchor.Y - size.Y / 2f));
}
