namespace PetriLab.Art.Pictures;

/// <summary>A chunky downward arrow marking where a piece will land; light so it can be tinted.</summary>
internal static class ArrowPainter
{
    private static readonly ArtColour Ink = ArtColour.Rgb(36, 40, 56);

    public static void Paint(PaintCanvas canvas)
    {
        var arrow = Shape.Polygon((24f, 7f), (40f, 7f), (40f, 30f), (52f, 30f), (32f, 56f), (12f, 30f), (24f, 30f)).Grow(1.5f);
        canvas.Fill(arrow.Moved(1.5f, 2f), ArtColour.Black.WithAlpha(0.3f), 3f);
        canvas.FillOutlined(arrow, Ink, 2.5f, (x, y, _) => ArtColour.White.Mix(ArtColour.Rgb(200, 206, 218), ArtMath.Clamp01((y - 7f) / 50f + (x - 32f) / 80f)));
    }
}
