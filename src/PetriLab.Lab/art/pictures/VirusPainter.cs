using static PetriLab.Art.ArtMath;

namespace PetriLab.Art.Pictures;

/// <summary>
/// A cute spiky virus standing on a block of its colour, so a virus reads as a filled cell of that
/// colour at a glance. The creature is drawn in its own 64×64 design square and set down smaller on
/// the block. Poses step once round a full turn of one phase, so the pose after the last is the
/// first again and the loop has no seam; every moving part is a whole-turn function of that phase.
/// </summary>
internal static class VirusPainter
{
    public const int Poses = 6;
    /// <summary>The picture after the poses: the pose <see cref="BlinkPose"/> with its eyes shut.</summary>
    public const int Blink = Poses;
    public const int BlinkPose = 3;
    public const int Pictures = Poses + 1;

    /// <summary>
    /// The pictures in the order the animation plays them: three wobbles, the last of them blinking
    /// mid-way. Each entry leads smoothly into the next, and the last into the first.
    /// </summary>
    public static readonly IReadOnlyList<int> Loop = [0, 1, 2, 3, 4, 5, 0, 1, 2, 3, 4, 5, 0, 1, 2, Blink, 4, 5];

    /// <summary>How large the creature stands on its block, and where its middle lands.</summary>
    private const float Scale = 0.77f, MiddleX = 32f, MiddleY = 33f;

    private const float Cx = 32f, Cy = 34f, Radius = 17f;
    private static readonly ArtColour Ink = ArtColour.Rgb(30, 26, 44);

    /// <summary>Paints the creature in a pose onto a canvas that already holds its block.</summary>
    public static void Paint(PaintCanvas block, Palette palette, int picture)
    {
        if (picture is < 0 or >= Pictures) throw new ArgumentOutOfRangeException(nameof(picture), picture, "no such virus picture");
        int pose = picture == Blink ? BlinkPose : picture;
        var canvas = block.Placed(MiddleX - Cx * Scale, MiddleY - Cy * Scale, Scale);
        PaintBody(canvas, palette, pose);
        PaintFace(canvas, pose, shut: picture == Blink);
    }

    private static float Phase(int pose) => pose * Tau / Poses;

    private static void PaintBody(PaintCanvas canvas, Palette palette, int pose)
    {
        float phase = Phase(pose);
        float stretch = 0.07f * MathF.Sin(phase);
        float sx = 1f + stretch, sy = 1f - stretch;

        canvas.Fill(Shape.Ellipse(Cx, 58f, 19f * sx, 3.5f), palette.Dark.Darker(0.5f).WithAlpha(0.45f), 4f);

        var knobs = new Shape[8];
        for (int i = 0; i < knobs.Length; i++)
        {
            float a = i * Tau / knobs.Length + 0.2f + 0.14f * MathF.Sin(phase + i);
            float reach = Radius + 7f + 1.6f * MathF.Sin(phase * 2f + i * 1.7f);
            float tx = Cx + MathF.Cos(a) * reach * sx, ty = Cy + MathF.Sin(a) * reach * sy;
            // Stems start under the body; starting them at the centre would only cost time.
            float sx0 = Cx + MathF.Cos(a) * Radius * 0.7f * sx, sy0 = Cy + MathF.Sin(a) * Radius * 0.7f * sy;
            knobs[i] = Shape.Union(Shape.Capsule(sx0, sy0, tx, ty, 2.4f), Shape.Circle(tx, ty, 4f));
        }
        // Spikes darker than the block they stand on, so they stay clear against its face.
        canvas.FillOutlined(Shape.Union(knobs), Ink, 2f, (x, y, _) => palette.Dark.Mix(palette.Base, 0.35f * SmoothStep(54f, 10f, x + y)));

        var body = new Shape(Cx - 24f, Cy - 24f, Cx + 24f, Cy + 24f, (x, y) =>
        {
            float dx = (x - Cx) / sx, dy = (y - Cy) / sy;
            float wobble = 1.2f * MathF.Sin(5f * MathF.Atan2(dy, dx) + phase);
            return (Length(dx, dy) - Radius - wobble) * MathF.Min(sx, sy);
        });
        canvas.FillOutlined(body, Ink, 2f, (x, y, d) =>
        {
            float glow = Clamp01(Length(x - (Cx - 7f), y - (Cy - 8f)) / (Radius * 1.7f));
            var colour = glow < 0.5f ? palette.Light.Mix(palette.Base, glow * 2f) : palette.Base.Mix(palette.Dark, (glow - 0.5f) * 1.2f);
            return colour.Mix(palette.Dark, SmoothStep(-4f, 0f, d) * 0.5f);
        });
        var inside = body.Grow(-1.5f);
        foreach (var (px, py, pr) in new[] { (21f, 43f, 3.2f), (43f, 44f, 2.4f), (45f, 25f, 1.8f) })
            canvas.Fill(Shape.Intersect(Shape.Circle(px, py, pr), inside), palette.Dark.WithAlpha(0.45f));
        canvas.Fill(Shape.Ellipse(Cx - 8f, Cy - 12f, 5f, 2.6f), ArtColour.White.WithAlpha(0.65f), 1.5f);

        // The grin widens and opens with the wobble; the tongue shows when it is widest.
        float open = 0.5f + 0.5f * MathF.Sin(phase + 1f);
        float mouthY = Cy + 5f;
        var mouth = Shape.Intersect(Shape.Ellipse(Cx, mouthY, 5.5f + open, 2.2f + 2f * open), Shape.Below(_ => mouthY));
        canvas.FillOutlined(mouth, Ink, 1.1f, (x, y, _) =>
            Length(x - Cx, y - (mouthY + 1.6f + 2f * open)) < 2.6f + open ? ArtColour.Rgb(236, 96, 120) : ArtColour.Rgb(70, 22, 40));
    }

    private static void PaintFace(PaintCanvas canvas, int pose, bool shut)
    {
        float phase = Phase(pose);
        float sy = 1f - 0.07f * MathF.Sin(phase);
        float lookX = 1.5f * MathF.Cos(phase), lookY = 0.8f * MathF.Sin(phase);
        foreach (float ex in new[] { Cx - 7f, Cx + 7f })
        {
            if (shut)
            {
                // Closed eyes curve like a smile, so the blink reads as content rather than asleep.
                canvas.Fill(Shape.Arc(ex, Cy - 4f, 4f, 0.35f, Tau / 2f - 0.35f, 1.3f, 8), Ink);
                continue;
            }
            canvas.FillOutlined(Shape.Ellipse(ex, Cy - 3f, 5.4f, 6.4f * sy), Ink, 1.4f, ArtColour.White);
            canvas.Fill(Shape.Circle(ex + lookX, Cy - 2f + lookY, 3f), Ink);
            canvas.Fill(Shape.Circle(ex + lookX - 1.1f, Cy - 3.3f + lookY, 1f), ArtColour.White);
        }
    }
}
