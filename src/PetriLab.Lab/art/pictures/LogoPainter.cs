/*
 * Draws the logo in back-to-front order, since each fill composites over the pixels already there.
 * Paint measures both words, centres the row of word, dish and word, then lays down shadow,
 * outlined letters and gloss. PaintDish follows in the gap left between the words, and has its own
 * shadow, glass, virus and eyes.
 */
using static PetriLab.Art.ArtMath;

namespace PetriLab.Art.Pictures;

/// <summary>
/// The game's name as a logo: thick glossy green letters with a dark outline and a soft shadow,
/// a small dish with a virus in it between the two words.
/// </summary>
internal static class LogoPainter
{
    public const int Width = 720, Height = 200;
    private const string First = "PETRI", Second = "LAB";
    private const float LetterHeight = 118f, Top = 38f, DishRadius = 34f, Gap = 26f;

    private static readonly ArtColour Ink = ArtColour.Rgb(10, 30, 40);
    private static readonly ArtColour Light = ArtColour.Rgb(190, 255, 150);
    private static readonly ArtColour Deep = ArtColour.Rgb(30, 170, 120);
    private static readonly ArtColour Glass = ArtColour.Rgb(200, 235, 255);

    public static void Paint(PaintCanvas canvas)
    {
        float firstWidth = Lettering.Width(First, LetterHeight), secondWidth = Lettering.Width(Second, LetterHeight);
        float left = (Width - (firstWidth + secondWidth + 2f * DishRadius + 2f * Gap)) / 2f;
        // The second word starts 2 * (34 + 26) = 120 units after the first ends, so the dish
        // centre, 60 units in, sits midway.
        var letters = Shape.Union(
            Lettering.Text(First, left, Top, LetterHeight),
            Lettering.Text(Second, left + firstWidth + 2f * (DishRadius + Gap), Top, LetterHeight));

        // Growing by 9 matches the outlined letters' outer edge: 3 of growth plus 6 of rim.
        canvas.Fill(letters.Grow(9f).Moved(4f, 7f), ArtColour.Black.WithAlpha(0.35f), 8f);
        canvas.FillOutlined(letters.Grow(3f), Ink, 6f, (_, y, _) => Light.Mix(Deep, Clamp01((y - Top) / LetterHeight)));
        // Above has infinite bounds; intersecting with the letters makes them finite.
        var gloss = Shape.Intersect(letters.Grow(-2f), Shape.Above(_ => Top + LetterHeight * 0.42f));
        canvas.Fill(gloss, (_, y, _) => ArtColour.White.WithAlpha(0.55f * SmoothStep(Top + LetterHeight * 0.42f, Top, y)), 2f);

        PaintDish(canvas, left + firstWidth + Gap + DishRadius, Top + LetterHeight * 0.58f);
    }

    /// <summary>A glass dish seen from above, a green virus with stubby spikes in it.</summary>
    private static void PaintDish(PaintCanvas canvas, float cx, float cy)
    {
        var dish = Shape.Circle(cx, cy, DishRadius);
        canvas.Fill(dish.Moved(3f, 5f), ArtColour.Black.WithAlpha(0.3f), 6f);
        // Only the upper-left half brightens: the mix is 0 at the centre and about 0.71 at the
        // upper-left rim.
        canvas.FillOutlined(dish, Ink, 4f, (x, y, _) => Glass.WithAlpha(0.55f).Mix(ArtColour.White.WithAlpha(0.8f), Clamp01((cx - x + cy - y) / (2f * DishRadius))));
        var spikes = new Shape[6];
        for (int i = 0; i < spikes.Length; i++)
        {
            float a = i * MathF.Tau / spikes.Length;
            spikes[i] = Shape.Circle(cx + MathF.Cos(a) * 15f, cy + MathF.Sin(a) * 15f, 5f);
        }
        var virus = Shape.Union([Shape.Circle(cx, cy, 13f), .. spikes]);
        // The top and bottom spikes reach 15 * sin 60° + 5, about 18 units from cy, so the blend
        // spans the virus exactly.
        canvas.FillOutlined(virus, Ink, 3f, (_, y, _) => Light.Mix(Deep, Clamp01((y - cy + 18f) / 36f)));
        canvas.Fill(Shape.Circle(cx - 4f, cy - 3f, 2.5f), Ink);
        canvas.Fill(Shape.Circle(cx + 4f, cy - 3f, 2.5f), Ink);
    }
}
