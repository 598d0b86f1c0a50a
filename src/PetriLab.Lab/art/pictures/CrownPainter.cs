/*
 * Builds a crown from overlapping shapes in painting order: shadow, gold body, bright band line,
 * then the jewels that cover the tips. All positions are fixed design units inside Width by
 * Height, so moving a point means moving its jewel too.
 */
using static PetriLab.Art.ArtMath;

namespace PetriLab.Art.Pictures;

/// <summary>A small gold crown with three jewelled points, set beside a number that is a record.</summary>
internal static class CrownPainter
{
    public const int Width = 96, Height = 72;

    private static readonly ArtColour Gold = ArtColour.Rgb(255, 206, 72);
    private static readonly ArtColour DeepGold = ArtColour.Rgb(196, 124, 20);
    private static readonly ArtColour Rim = ArtColour.Rgb(110, 62, 8);
    private static readonly ArtColour Jewel = ArtColour.Rgb(90, 230, 255);

    public static void Paint(PaintCanvas canvas)
    {
        var points = Shape.Polygon((10f, 60f), (8f, 22f), (30f, 40f), (48f, 12f), (66f, 40f), (88f, 22f), (86f, 60f));
        var band = Shape.RoundBox(48f, 58f, 39f, 8f, 4f);
        var crown = Shape.Union(points, band);
        canvas.Fill(crown.Moved(0f, 3f), ArtColour.Black.WithAlpha(0.35f), 4f);
        // The gradient runs over the merged shape's own bounds, so it still spans light to deep
        // gold if the outline changes.
        float top = crown.Top, height = crown.Bottom - crown.Top;
        canvas.FillOutlined(crown, Rim, 2.5f, (_, y, _) => Gold.Mix(DeepGold, SmoothStep(top, top + height, y)));
        canvas.Fill(Shape.RoundBox(48f, 57f, 34f, 2.2f, 2f), Gold.Lighter(0.6f));
        // Each ball is centred two units above a polygon tip, for example (48, 10) over (48, 12),
        // and hides the sharp corner.
        foreach (var (x, y, r) in new[] { (8f, 20f, 5.5f), (48f, 10f, 6.5f), (88f, 20f, 5.5f) })
        {
            canvas.FillOutlined(Shape.Circle(x, y, r), Rim, 1.8f, Gold.Lighter(0.2f));
        }
        canvas.FillOutlined(Shape.Circle(48f, 46f, 5f), Rim, 1.5f, Jewel);
        canvas.Fill(Shape.Circle(46.5f, 44.5f, 1.6f), ArtColour.White.WithAlpha(0.9f));
    }
}
