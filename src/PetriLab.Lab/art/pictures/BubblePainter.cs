/*
 * Draws a rounded box with a tail as one merged shape, so the outline runs round both with no seam
 * where they join, over a soft shadow offset down and to the right.
 */
namespace PetriLab.Art.Pictures;

/// <summary>The doctor's speech bubble, tail at the bottom-left where the doctor stands.</summary>
internal static class BubblePainter
{
    private static readonly ArtColour Ink = ArtColour.Rgb(36, 40, 56);

    public static void Paint(PaintCanvas canvas)
    {
        var bubble = Shape.Union(
            Shape.RoundBox(136f, 54f, 112f, 46f, 28f),
            Shape.Polygon((52f, 88f), (92f, 96f), (20f, 122f)));
        canvas.Fill(bubble.Moved(2f, 3f), ArtColour.Black.WithAlpha(0.25f), 4f);
        canvas.FillOutlined(bubble, Ink, 3f, (_, y, _) => ArtColour.White.Mix(ArtColour.Rgb(226, 232, 242), ArtMath.Clamp01((y - 30f) / 90f)));
    }
}
