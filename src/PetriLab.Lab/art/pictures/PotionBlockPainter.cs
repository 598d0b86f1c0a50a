namespace PetriLab.Art.Pictures;

/// <summary>A block carrying a flask badge, so potion pieces stand out from plain ones at a glance.</summary>
internal static class PotionBlockPainter
{
    private const float BadgeScale = 0.38f;

    public static void Paint(PaintCanvas canvas, Palette palette)
    {
        BlockPainter.Paint(canvas, palette);
        canvas.Fill(Shape.Circle(32f, 34f, 20f), ArtColour.Black.WithAlpha(0.3f), 4f);
        canvas.Fill(Shape.Circle(32f, 32f, 20f), (_, y, _) => ArtColour.White.Mix(ArtColour.Rgb(220, 228, 240), (y - 12f) / 40f));
        canvas.Fill(Shape.Circle(32f, 32f, 20f).Shell(1f), palette.Dark);
        float left = 32f - FlaskPainter.Width * BadgeScale / 2f;
        float top = 32f - FlaskPainter.Height * BadgeScale / 2f;
        FlaskPainter.Paint(canvas.Placed(left, top, BadgeScale), palette, 5f);
    }
}
