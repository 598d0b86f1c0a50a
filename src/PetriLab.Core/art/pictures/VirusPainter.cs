/*
 * Draws one frame of the virus back to front: shadow, spikes, body, spots, shine, eyes, mouth.
 * Later fills cover earlier ones, so the order of the calls matters. All movement comes from one
 * phase, so for a given palette only the frame number changes the picture.
 */
using static PetriLab.Art.ArtMath;

namespace PetriLab.Art.Pictures;

/// <summary>A cute spiky virus in a 64×64 design square; frames squash, wobble and look around.</summary>
internal static class VirusPainter
{
    public const int Frames = 4;

    private const float Cx = 32f, Cy = 34f, Radius = 17f;
    private static readonly ArtColour Ink = ArtColour.Rgb(30, 26, 44);

    public static void Paint(PaintCanvas canvas, Palette palette, int frame)
    {
        float phase = frame * Tau / Frames;
        float stretch = 0.07f * MathF.Sin(phase);
        // The scales sum to 2, so the body widens as it flattens: frames 0 and 2 are unstretched,
        // frame 1 is 1.07 by 0.93, frame 3 the reverse.
        float sx = 1f + stretch, sy = 1f - stretch;

        canvas.Fill(Shape.Ellipse(Cx, 59f, 17f * sx, 3f), ArtColour.Black.WithAlpha(0.22f), 4f);

        var knobs = new Shape[8];
        for (int i = 0; i < knobs.Length; i++)
        {
            // Whole multiples of phase close the loop after the last frame, while the offset by i
            // keeps the knobs out of step.
            float a = i * Tau / knobs.Length + 0.2f + 0.14f * MathF.Sin(phase + i);
            float reach = Radius + 7.5f + 1.6f * MathF.Sin(phase * 2f + i * 1.7f);
            float tx = Cx + MathF.Cos(a) * reach * sx, ty = Cy + MathF.Sin(a) * reach * sy;
            // Stems start under the body; starting them at the centre would only cost time.
            float sx0 = Cx + MathF.Cos(a) * Radius * 0.7f * sx, sy0 = Cy + MathF.Sin(a) * Radius * 0.7f * sy;
            knobs[i] = Shape.Union(Shape.Capsule(sx0, sy0, tx, ty, 2.2f), Shape.Circle(tx, ty, 3.8f));
        }
        var spikes = Shape.Union(knobs);
        canvas.FillOutlined(spikes, Ink, 1.6f, (x, y, _) => palette.Base.Mix(palette.Light, SmoothStep(50f, 10f, x + y) * 0.6f));

        var body = new Shape(Cx - 24f, Cy - 24f, Cx + 24f, Cy + 24f, (x, y) =>
        {
            // Dividing undoes the stretch, so the edge is a circle with five ripples; multiplying
            // by the smaller scale then keeps the squash from overstating the distance.
            float dx = (x - Cx) / sx, dy = (y - Cy) / sy;
            float wobble = 1.1f * MathF.Sin(5f * MathF.Atan2(dy, dx) + phase);
            return (Length(dx, dy) - Radius - wobble) * MathF.Min(sx, sy);
        });
        canvas.FillOutlined(body, Ink, 1.6f, (x, y, d) =>
        {
            float glow = Clamp01(Length(x - (Cx - 7f), y - (Cy - 8f)) / (Radius * 1.7f));
            // Both halves meet at the base tone when glow is 0.5; at 1 the mix is 0.6 of the way
            // to dark.
            var colour = glow < 0.5f ? palette.Light.Mix(palette.Base, glow * 2f) : palette.Base.Mix(palette.Dark, (glow - 0.5f) * 1.2f);
            return colour.Mix(palette.Dark, SmoothStep(-4f, 0f, d) * 0.5f);
        });
        var inside = body.Grow(-1.5f);
        foreach (var (px, py, pr) in new[] { (22f, 42f, 3.2f), (42f, 45f, 2.4f), (44f, 25f, 1.8f) })
            canvas.Fill(Shape.Intersect(Shape.Circle(px, py, pr), inside), palette.Dark.WithAlpha(0.45f));
        canvas.Fill(Shape.Ellipse(Cx - 8f, Cy - 11f, 5f, 2.6f), ArtColour.White.WithAlpha(0.6f), 1.5f);

        // The pupils look right, down, left, then up over frames 0 to 3.
        float lookX = 1.4f * MathF.Cos(phase), lookY = 0.8f * MathF.Sin(phase);
        foreach (float ex in new[] { Cx - 6.5f, Cx + 6.5f })
        {
            canvas.FillOutlined(Shape.Ellipse(ex, Cy - 2f, 4.8f, 5.8f * sy), Ink, 1.2f, ArtColour.White);
            canvas.Fill(Shape.Circle(ex + lookX, Cy - 1f + lookY, 2.7f), Ink);
            canvas.Fill(Shape.Circle(ex + lookX - 1f, Cy - 2.2f + lookY, 0.9f), ArtColour.White);
        }
        canvas.Fill(Shape.Arc(Cx, Cy + 4f, 5f, 0.5f, Tau / 2f - 0.5f, 1.1f, 6), Ink);
    }
}
