using PetriLab.Engine;
using PetriLab.Rules;

namespace PetriLab.Art.Pictures;

/// <summary>
/// The house advert strip, 1080×160: the doctor and a bench of flasks, viruses and blocks over a lab pattern.
/// The props are stamped from pictures already drawn, which costs a fraction of painting them again.
/// </summary>
internal static class BannerPainter
{
    public const int Width = 1080, Height = 160;

    private const float BenchTop = 143f;
    private static readonly ArtColour SkyTop = ArtColour.Rgb(28, 86, 118);
    private static readonly ArtColour SkyBottom = ArtColour.Rgb(14, 44, 70);
    private static readonly ArtColour Bench = ArtColour.Rgb(22, 30, 42);

    public static void Paint(PaintCanvas canvas, IReadOnlyDictionary<string, PixelImage> drawn)
    {
        canvas.FillVertical(SkyTop, SkyBottom);
        // A faint hexagonal grid of dots, like a well plate seen from above.
        for (int row = 0; row * 31f < BenchTop; row++)
            for (float x = (row & 1) * 18f; x < Width + 18f; x += 36f)
                canvas.Fill(Shape.Circle(x, row * 31f, 3f), ArtColour.White.WithAlpha(0.12f), 2f);
        for (int i = 0; i < 18; i++)
        {
            float bx = Noise.Hash(i, 0, 31) * Width, by = 10f + Noise.Hash(i, 1, 31) * 110f;
            canvas.Fill(Shape.Circle(bx, by, 3f + 6f * Noise.Hash(i, 2, 31)).Shell(1f), ArtColour.White.WithAlpha(0.18f));
        }

        canvas.Fill(Shape.RoundBox(Width / 2f, 152f, Width / 2f, 10f, 0f), Bench);
        canvas.Fill(Shape.Capsule(0f, BenchTop - 0.5f, Width, BenchTop - 0.5f, 1.2f), ArtColour.White.WithAlpha(0.25f));

        canvas.Stamp(drawn["doctor_02"], 24f, 8f, 0.58f);

        var keys = ColourNames.CellOrder;
        for (int i = 0; i < 9; i++)
        {
            float x = 192f + i * 100f;
            string key = keys[i % keys.Count].ColourKey;
            switch (i % 3)
            {
                case 0:
                    Stand(canvas, drawn[$"flask_{key}"], x, 1.3f, 2f);
                    break;
                case 1:
                    Stand(canvas, drawn[$"virus_{key}_{i % VirusPainter.Poses}"], x - 4f, 1.5f, 1.5f);
                    break;
                default:
                    Stand(canvas, drawn[$"block_{key}"], x + 4f, 1f, 0f);
                    canvas.Stamp(drawn[$"potion_block_{keys[(i + 3) % keys.Count].ColourKey}"], x + 20f, BenchTop - 64f - 36f, 0.55f);
                    break;
            }
        }
    }

    /// <summary>Stamps a prop so its bottom (less any transparent margin) rests on the bench.</summary>
    private static void Stand(PaintCanvas canvas, PixelImage prop, float x, float scale, float margin) =>
        canvas.Stamp(prop, x, BenchTop + margin * scale - canvas.DesignHeight(prop) * scale, scale);
}
