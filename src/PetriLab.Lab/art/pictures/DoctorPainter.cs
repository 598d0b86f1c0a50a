/*
 * Draws a figure from outlined shapes, back to front, in two passes. PaintPose lays down neck,
 * coat, arms, head and face, where later parts hide the joins of earlier ones. PaintEyes then adds
 * open or closed eyes on top. Both need the same excited value for one picture, and the eyes must
 * come second because the head's fill would cover them. Outlined gives the parts a common ink edge
 * and SkinPaint a common skin shading; coordinates are fixed design units with y growing
 * downwards.
 */
using static PetriLab.Art.ArtMath;

namespace PetriLab.Art.Pictures;

/// <summary>The friendly lab doctor, 192×256: calm with arms down, or excited and pointing up.</summary>
internal static class DoctorPainter
{
    public const int Width = 192, Height = 256;

    private static readonly ArtColour Ink = ArtColour.Rgb(38, 40, 58);
    private static readonly ArtColour Coat = ArtColour.Rgb(250, 251, 255);
    private static readonly ArtColour CoatShade = ArtColour.Rgb(196, 208, 226);
    private static readonly ArtColour Skin = ArtColour.Rgb(255, 216, 184);
    private static readonly ArtColour SkinShade = ArtColour.Rgb(234, 168, 138);
    private static readonly ArtColour Hair = ArtColour.Rgb(112, 72, 46);
    private static readonly ArtColour Shirt = ArtColour.Rgb(150, 204, 240);
    private static readonly ArtColour Tie = ArtColour.Rgb(46, 150, 150);
    private static readonly ArtColour Steel = ArtColour.Rgb(178, 186, 200);

    /// <summary>Everything but the eyes, so a pose is drawn once and shared by its open-eyed and blinking frames.</summary>
    public static void PaintPose(PaintCanvas canvas, bool excited)
    {
        // The neck spans y 114 to 154 and goes first, so the coat (from y 140) and the head (down
        // to y 128) cover its two ends.
        Outlined(canvas, Shape.RoundBox(96f, 134f, 13f, 20f, 5f), SkinPaint(96f, 140f));
        PaintCoat(canvas);
        PaintArm(canvas, (58f, 162f), (44f, 200f), (46f, 230f));
        // The raised arm has its wrist above its elbow, which turns the hand and fingers upwards,
        // since PaintArm takes their direction from those two points.
        if (excited) PaintArm(canvas, (134f, 162f), (164f, 132f), (168f, 80f), open: true);
        else PaintArm(canvas, (134f, 162f), (148f, 200f), (146f, 230f));
        PaintHead(canvas, excited);
        PaintFace(canvas, excited);
    }

    /// <summary>
    /// Paints over a finished pose. When blink is set the excited flag has no effect, so both poses
    /// share the same closed eyes.
    /// </summary>
    public static void PaintEyes(PaintCanvas canvas, bool excited, bool blink)
    {
        foreach (float ex in new[] { 79f, 113f })
        {
            if (blink)
            {
                // With y growing downwards, angles between 0 and pi lie below the centre, so the
                // closed lid sags to y 93 in the middle.
                canvas.Fill(Shape.Arc(ex, 86f, 7f, 0.35f, MathF.PI - 0.35f, 2f, 8), Ink);
                continue;
            }
            canvas.FillOutlined(Shape.Ellipse(ex, 90f, 7f, 9f), Ink, 1.8f, ArtColour.White);
            // Excited pupils shift right and up from the eye's centre at y 90, towards the raised
            // hand; calm ones sit slightly low.
            float px = ex + (excited ? 2f : 0.5f), py = excited ? 88f : 92f;
            canvas.Fill(Shape.Circle(px, py, 4.6f), Ink);
            canvas.Fill(Shape.Circle(px + 1.6f, py - 1.8f, 1.6f), ArtColour.White);
        }
    }

    private static void PaintCoat(PaintCanvas canvas)
    {
        // Growing by 10 rounds the corners and pushes the hem to y 280, past the 256-unit canvas,
        // so no outline closes the coat at the bottom.
        var coat = Shape.Polygon((60f, 150f), (132f, 150f), (158f, 270f), (34f, 270f)).Grow(10f);
        // The weights 0.7 for the left-to-right shade and 0.3 for the rim add up to 1, so the mix
        // cannot go past CoatShade.
        Outlined(canvas, coat, (x, _, d) => Coat.Mix(CoatShade, SmoothStep(92f, 170f, x) * 0.7f + SmoothStep(-5f, 0f, d) * 0.3f));
        Outlined(canvas, Shape.Polygon((80f, 142f), (112f, 142f), (96f, 186f)), (_, _, _) => Shirt, 1.5f);
        Outlined(canvas, Shape.Polygon((92f, 146f), (100f, 146f), (103f, 174f), (96f, 184f), (89f, 174f)), (_, _, _) => Tie, 1.2f);
        // The lapel line comes after shirt and tie so that it stays visible across them, and its
        // lowest point is where the coat's front seam starts.
        canvas.Fill(Shape.Polyline(1.4f, (78f, 142f), (96f, 198f), (114f, 142f)), Ink.WithAlpha(0.8f));
        canvas.Fill(Shape.Capsule(96f, 198f, 96f, 256f, 1.2f), Ink.WithAlpha(0.5f));
        foreach (float by in new[] { 212f, 238f })
            Outlined(canvas, Shape.Circle(103f, by, 3f), (_, _, _) => CoatShade, 1.2f);

        Outlined(canvas, Shape.RoundBox(124f, 204f, 13f, 11f, 2.5f), (_, _, _) => Coat.Mix(CoatShade, 0.35f), 1.5f);
        // The pens reach y 196, three units below the pocket's top edge at 193, and must be drawn
        // after it to show there.
        canvas.Fill(Shape.Capsule(118f, 186f, 118f, 196f, 2f), ArtColour.Rgb(60, 100, 220));
        canvas.Fill(Shape.Capsule(125f, 184f, 125f, 196f, 2f), ArtColour.Rgb(220, 60, 70));

        canvas.Fill(Shape.Polyline(2.2f, (80f, 146f), (72f, 170f), (80f, 194f), (90f, 204f)), ArtColour.Rgb(70, 76, 96));
        // The disc covers the tube's end at (90, 204), and its highlight is centred on that same
        // point, up and left of the disc's middle.
        Outlined(canvas, Shape.Circle(93f, 207f, 6f), (x, y, _) => Steel.Mix(ArtColour.White, SmoothStep(12f, 0f, Length(x - 90f, y - 204f))), 1.5f);
    }

    /// <summary>
    /// Elbow and wrist must differ, because the forearm's direction is divided by its length. For
    /// the calm left arm the step (2, 30) has length about 30.07, so the hand's centre lands nine
    /// units past the wrist, near (46.6, 239).
    /// </summary>
    private static void PaintArm(PaintCanvas canvas, (float X, float Y) shoulder, (float X, float Y) elbow, (float X, float Y) wrist, bool open = false)
    {
        var sleeve = Shape.Polyline(12f, shoulder, elbow, wrist);
        Outlined(canvas, sleeve, (x, y, d) => Coat.Mix(CoatShade, SmoothStep(-6f, 0f, d) * 0.6f));
        float dx = wrist.X - elbow.X, dy = wrist.Y - elbow.Y, len = Length(dx, dy);
        float ux = dx / len, uy = dy / len;
        float hx = wrist.X + ux * 9f, hy = wrist.Y + uy * 9f;
        var hand = Shape.Circle(hx, hy, 9.5f);
        if (open) hand = Shape.Union(hand, OpenFingers(hx, hy, MathF.Atan2(uy, ux)));
        // The cuff goes over the sleeve's end and under the hand, which is why it sits between
        // those two fills.
        Outlined(canvas, Shape.Capsule(wrist.X - ux * 4f, wrist.Y - uy * 4f, wrist.X, wrist.Y, 12f), (_, _, _) => CoatShade, 1.5f);
        Outlined(canvas, hand, SkinPaint(hx, hy));
    }

    /// <summary>Four spread fingers and a thumb turned towards the head, for the cheerful raised hand.</summary>
    private static Shape OpenFingers(float hx, float hy, float up)
    {
        var parts = new Shape[5];
        // Angles in radians relative to the hand's direction; the last is the thumb. With the arm
        // nearly upright (about -1.49), the thumb points at about -2.84, left and slightly up. An
        // arm raised on the other side would need the opposite sign.
        float[] spread = { -0.6f, -0.2f, 0.2f, 0.6f, -1.35f };
        for (int i = 0; i < parts.Length; i++)
        {
            // Outer fingers are shorter: an offset of 0.6 gives a reach of 12.4, an offset of 0.2
            // gives 14.8.
            float a = up + spread[i], reach = i == 4 ? 12f : 16f - MathF.Abs(spread[i]) * 6f;
            parts[i] = Shape.Capsule(hx, hy, hx + MathF.Cos(a) * reach, hy + MathF.Sin(a) * reach, 3.3f);
        }
        return Shape.Union(parts);
    }

    private static void PaintHead(PaintCanvas canvas, bool excited)
    {
        // The ears come before the head so that its circle hides their inner halves.
        foreach (float ex in new[] { 55f, 137f })
        {
            Outlined(canvas, Shape.Circle(ex, 92f, 9f), SkinPaint(ex, 92f));
            canvas.Fill(Shape.Circle(ex, 93f, 4f), SkinShade);
        }
        var head = Shape.Circle(96f, 86f, 42f);
        Outlined(canvas, head, SkinPaint(96f, 86f));

        // The cap is three units wider in radius than the head, and the sine cut, between y 59 and
        // 69, makes a wavy fringe.
        var cap = Shape.Intersect(Shape.Circle(96f, 84f, 45f), Shape.Above(x => 64f + 5f * MathF.Sin(x * 0.3f)));
        var hair = Shape.Union(cap, Shape.Circle(57f, 72f, 11f), Shape.Circle(135f, 72f, 11f));
        Outlined(canvas, hair, (x, y, _) => Hair.Mix(Hair.Lighter(0.3f), SmoothStep(80f, 50f, x + y * 0.3f) * 0.6f));

        // Angles between pi and two pi lie above the centre, so the band passes over the hair. The
        // mirror is drawn next and hides the band's middle.
        canvas.Fill(Shape.Arc(96f, 86f, 44f, 3.5f, 5.9f, 2.8f, 12), ArtColour.Rgb(80, 86, 104));
        var mirror = Shape.Circle(96f, 44f, 14f);
        Outlined(canvas, mirror, (x, y, _) => Steel.Mix(ArtColour.White, SmoothStep(20f, 0f, Length(x - 90f, y - 38f))));
        canvas.Fill(Shape.Circle(96f, 44f, 4f), ArtColour.Rgb(80, 86, 104));
        canvas.Fill(Shape.Arc(96f, 44f, 9f, 3.6f, 4.6f, 1.6f, 5), ArtColour.White.WithAlpha(0.9f));

        float browY = excited ? 70f : 75f;
        foreach (float bx in new[] { 79f, 113f })
            canvas.Fill(Shape.Arc(bx, browY + 7f, 9f, 3.9f, 5.5f, 2.2f, 6), Hair.Darker(0.3f));
    }

    private static void PaintFace(PaintCanvas canvas, bool excited)
    {
        canvas.Fill(Shape.Ellipse(96f, 101f, 4.5f, 3.5f), SkinShade);
        foreach (float cx in new[] { 68f, 124f })
            canvas.Fill(Shape.Circle(cx, 107f, 7f), ArtColour.Rgb(255, 120, 120, 0.4f), 4f);

        if (excited)
        {
            // Cutting the circle at y 108 leaves its lower part, an open mouth with a flat top.
            // The tongue is clipped to that same shape, so only its upper part from y 115 to the
            // mouth's bottom at 119 shows.
            var mouth = Shape.Intersect(Shape.Circle(96f, 107f, 12f), Shape.Below(_ => 108f));
            canvas.FillOutlined(mouth, Ink, 1.8f, ArtColour.Rgb(150, 36, 48));
            canvas.Fill(Shape.Intersect(Shape.Circle(96f, 121f, 6f), mouth), ArtColour.Rgb(240, 110, 120));
        }
        else
        {
            canvas.Fill(Shape.Arc(96f, 102f, 12f, 0.5f, MathF.PI - 0.5f, 2f, 8), Ink);
        }
    }

    /// <summary>
    /// Shade grows at the rim and towards the lower right of the given centre. Away from the rim, a
    /// point 20 right and 10 down gets 0.12 + 0.04 = 0.16. The clamp is needed because the slanted
    /// part turns negative towards the upper left.
    /// </summary>
    private static Func<float, float, float, ArtColour> SkinPaint(float cx, float cy) => (x, y, d) =>
        Skin.Mix(SkinShade, Clamp01(SmoothStep(-8f, 0f, d) * 0.45f + (x - cx) * 0.006f + (y - cy) * 0.004f));

    private static void Outlined(PaintCanvas canvas, Shape shape, Func<float, float, float, ArtColour> paint, float edge = 2.2f) =>
        canvas.FillOutlined(shape, Ink, edge, paint);
}
