/*
 * Paints one animation frame from its index alone, with no state carried between calls. The index
 * becomes a progress value that drives the size and opacity of the flash, the ring and the drops,
 * painted in that order.
 */
using static PetriLab.Art.ArtMath;

namespace PetriLab.Art.Pictures;

/// <summary>A splash in a 96×96 design square: a flash, then a widening ring and flying drops that fade out.</summary>
internal static class ExplosionPainter
{
    public const int Frames = 6;

    private const float C = 48f;
    private const int Drops = 10;

    public static void Paint(PaintCanvas canvas, Palette palette, int frame)
    {
        // Frame must be 0 to Frames - 1, giving 0 to 1; past that, Pow would get a negative base
        // and return NaN.
        float t = frame / (float)(Frames - 1);
        float alpha = 0.3f + 0.7f * MathF.Pow(1f - t, 1.1f);

        // Shrinks through 22, 14.5 and 7 and is below zero from frame 3 on, where the flash is
        // skipped.
        float flash = 22f * (1f - t * 1.7f);
        if (flash > 0f)
            canvas.Fill(Shape.Circle(C, C, flash), (x, y, _) =>
                palette.Light.Mix(ArtColour.White, SmoothStep(flash, 0f, Length(x - C, y - C))).WithAlpha(alpha), 6f);

        float radius = 8f + 26f * t;
        float half = 0.5f * (12f * (1f - t) + 3f);
        canvas.Fill(Shape.Circle(C, C, radius).Shell(half), (x, y, _) =>
        {
            float across = Clamp01((Length(x - C, y - C) - radius + half) / (2f * half));
            return palette.Light.Mix(palette.Base, across).WithAlpha(alpha);
        }, 1.5f);

        for (int i = 0; i < Drops; i++)
        {
            // The jitter depends on the drop's index, not on the frame, so a drop keeps its
            // direction throughout the animation.
            float a = i * Tau / Drops + 0.5f * Noise.Hash(i, 1, 7);
            // Drops fly ahead of the ring, each trailing a short streak back towards the centre.
            float reach = radius * (1.05f + 0.25f * Noise.Hash(i, 2, 7));
            float size = (5f - 2.6f * t) * (0.7f + 0.6f * Noise.Hash(i, 3, 7));
            // The streak shortens from 10 units to 3 as the splash ends.
            float trail = reach - 3f - 7f * (1f - t);
            float dx = MathF.Cos(a), dy = MathF.Sin(a);
            float tipX = C + dx * reach, tipY = C + dy * reach;
            canvas.Fill(Shape.Capsule(C + dx * trail, C + dy * trail, tipX, tipY, size * 0.5f),
                palette.Base.WithAlpha(alpha * 0.5f));
            canvas.Fill(Shape.Circle(tipX, tipY, size), palette.Base.Mix(palette.Dark, 0.2f).WithAlpha(alpha));
            canvas.Fill(Shape.Circle(tipX - size * 0.3f, tipY - size * 0.3f, size * 0.35f), palette.Light.WithAlpha(alpha));
        }
    }
}
