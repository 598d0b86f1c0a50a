using static PetriLab.Art.ArtMath;

namespace PetriLab.Art.Pictures;

/// <summary>The glossy square piece the player drops, in a 64×64 design square.</summary>
internal static class BlockPainter
{
    public static void Paint(PaintCanvas canvas, Palette palette)
    {
        var body = Shape.RoundBox(32f, 32f, 30.5f, 30.5f, 11f);
        var rim = palette.Dark.Darker(0.35f);
        canvas.Fill(body, (x, y, d) =>
        {
            // The face darkens gently downwards so stacked blocks read as lit from above.
            float fall = Clamp01((y - 4f) / 56f);
            var face = palette.Base.Mix(palette.Light, 0.3f * (1f - fall)).Mix(palette.Dark, 0.25f * fall);
            float light = Bevel.Light(body, x, y, d, 8f);
            var colour = light >= 0f ? face.Mix(palette.Light, light) : face.Mix(palette.Dark, -light);
            return colour.Mix(rim, SmoothStep(-2.5f, -0.3f, d));
        });

        var gloss = Shape.Intersect(Shape.Ellipse(28f, 15f, 24f, 10f), body.Grow(-5f));
        canvas.Fill(gloss, (_, y, _) => ArtColour.White.WithAlpha(0.55f * SmoothStep(27f, 6f, y)), 2f);
        canvas.Fill(Shape.Circle(13.5f, 13f, 2.6f), ArtColour.White.WithAlpha(0.85f));
    }
}
