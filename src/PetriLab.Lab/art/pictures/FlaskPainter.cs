/*
 * Layers a flask from back to front: shadow, pale glass, liquid, bubbles, highlights, glass
 * outline and cork. The glass shape is built once and reused for the fill, the liquid's limits and
 * the outline, so changing its geometry moves all three together.
 */
using static PetriLab.Art.ArtMath;

namespace PetriLab.Art.Pictures;

/// <summary>A round-bottomed potion flask with coloured liquid and a cork, in a 64×96 design box.</summary>
internal static class FlaskPainter
{
    public const float Width = 64f, Height = 96f;

    private static readonly ArtColour GlassEdge = ArtColour.Rgb(34, 44, 66);
    private static readonly ArtColour Cork = ArtColour.Rgb(186, 128, 76);

    /// <param name="edge">Outline thickness; small badges need a bolder line to stay readable.</param>
    public static void Paint(PaintCanvas canvas, Palette liquid, float edge = 2.6f)
    {
        var bulb = Shape.Circle(32f, 64f, 27f);
        var neck = Shape.Union(Shape.RoundBox(32f, 32f, 9f, 20f, 3f), Shape.RoundBox(32f, 14f, 12.5f, 3.5f, 3f));
        // The smooth join rounds the corner between neck and bulb.
        var glass = Shape.SmoothUnion(neck, bulb, 6f);

        canvas.Fill(Shape.Ellipse(32f, 92f, 22f, 3f), ArtColour.Black.WithAlpha(0.22f), 4f);
        canvas.Fill(glass, (_, y, _) => ArtColour.Rgb(214, 234, 255, 0.42f + 0.1f * y / Height));

        var level = Shape.Below(x => 47f + 1.6f * MathF.Sin(x * 0.32f));
        // The liquid is inset so that clear glass shows inside the outline. With the default edge
        // it stops 2.34 units in, while the outline reaches 1.3 units in.
        var body = Shape.Intersect(glass.Grow(-edge * 0.9f), level);
        canvas.Fill(body, (x, y, _) =>
        {
            // Must stay the same formula as the level cut above, or the bright line drawn just
            // below the surface would drift away from the liquid's edge.
            float surface = 47f + 1.6f * MathF.Sin(x * 0.32f);
            var colour = liquid.Base.Mix(liquid.Dark, SmoothStep(55f, 92f, y) * 0.7f);
            colour = colour.Mix(liquid.Light, SmoothStep(40f, 20f, x) * 0.35f);
            return colour.Mix(liquid.Light, SmoothStep(3.5f, 1f, y - surface));
        });
        foreach (var (bx, by, br) in new[] { (22f, 70f, 3.2f), (38f, 78f, 2.2f), (44f, 62f, 2.8f), (28f, 56f, 1.8f) })
        {
            canvas.Fill(Shape.Circle(bx, by, br), liquid.Light.WithAlpha(0.75f));
            canvas.Fill(Shape.Circle(bx - br * 0.35f, by - br * 0.35f, br * 0.35f), ArtColour.White.WithAlpha(0.8f));
        }

        canvas.Fill(Shape.Arc(32f, 64f, 20f, 2.5f, 3.8f, 2.3f), ArtColour.White.WithAlpha(0.7f));
        canvas.Fill(Shape.Capsule(26.5f, 20f, 26.5f, 40f, 1.5f), ArtColour.White.WithAlpha(0.55f));
        // Half the edge value on each side of the boundary makes the full thickness, painted late
        // so the liquid and highlights cannot cover it.
        canvas.Fill(glass.Shell(edge * 0.5f), GlassEdge);

        var cork = Shape.RoundBox(32f, 8f, 8f, 6.5f, 2.5f);
        canvas.FillOutlined(cork, GlassEdge, edge * 0.5f, (x, _, _) => Cork.Mix(Cork.Darker(0.35f), SmoothStep(26f, 40f, x)));
        canvas.Fill(Shape.Capsule(28f, 5f, 28f, 10f, 0.9f), Cork.Lighter(0.4f));
    }
}
