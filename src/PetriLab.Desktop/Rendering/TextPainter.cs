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
        var font = fonts.AtPixelSize(pixelSize);
        var size = font.MeasureString(text);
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
        var topLeft = new Vector2(MathF.Round(anchor.X - size.X * horizontal), MathF.Round(anchor.Y - size.Y / 2f));
        font.DrawText(batch, text, topLeft, color);
    }
}
