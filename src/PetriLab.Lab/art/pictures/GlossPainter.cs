/*
 * Shades whatever shape the caller passes, taking its gradients from the shape's own bounds, so
 * pills, discs and cards share one look. It paints a shadow, then the bevelled face, then the
 * gloss.
 */
using static PetriLab.Art.ArtMath;

namespace PetriLab.Art.Pictures;

/// <summary>Neutral glossy plastic for buttons: light grey so the game can tint it any colour.</summary>
internal static class GlossPainter
{
    private static readonly ArtColour Top = ArtColour.Rgb(252, 252, 252);
    private static readonly ArtColour Bottom = ArtColour.Rgb(196, 200, 208);
    private static readonly ArtColour Rim = ArtColour.Rgb(110, 116, 128);

    public static void Paint(PaintCanvas canvas, Shape body)
    {
        float top = body.Top, height = body.Bottom - body.Top;
        canvas.Fill(body.Moved(0f, 3f), ArtColour.Black.WithAlpha(0.3f), 6f);
        canvas.Fill(body, (x, y, d) =>
        {
            var face = Top.Mix(Bottom, Clamp01((y - top) / height));
            float light = Bevel.Light(body, x, y, d, 7f);
            // Shadow is held to 60 percent so the lower bevel stays lighter than the rim line
            // mixed in next.
            var colour = light >= 0f ? face.Mix(ArtColour.White, light) : face.Mix(Rim, -light * 0.6f);
            return colour.Mix(Rim, SmoothStep(-2.2f, -0.2f, d));
        });
        // The gloss fades to nothing exactly at this cut, so no hard edge shows.
        var gloss = Shape.Intersect(body.Grow(-5f), Shape.Above(_ => top + height * 0.45f));
        canvas.Fill(gloss, (_, y, _) => ArtColour.White.WithAlpha(0.6f * SmoothStep(top + height * 0.45f, top, y)), 2f);
    }
}
