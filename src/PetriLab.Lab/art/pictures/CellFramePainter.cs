using static PetriLab.Art.ArtMath;

namespace PetriLab.Art.Pictures;

/// <summary>
/// A rounded rim the size of a whole cell, almost white because the game tints it: drawn over
/// a held shape's pieces, it shows through them where the shape would go.
/// </summary>
internal static class CellFramePainter
{
    private const float HalfWidth = 3.5f;

    public static void Paint(PaintCanvas canvas)
    {
        var outline = Shape.RoundBox(32f, 32f, 31f, 31f, 11f);
        var rim = new Shape(outline.Left, outline.Top, outline.Right, outline.Bottom,
            (x, y) => MathF.Abs(outline.Distance(x, y) + HalfWidth) - HalfWidth);
        canvas.Fill(rim, (_, _, d) =>
        {
            // Lighter along the middle of the rim, so that a tinted frame reads as a raised edge.
            float g = 0.82f + 0.18f * SmoothStep(0f, HalfWidth, -d);
            return new ArtColour(g, g, g);
        });
    }
}
