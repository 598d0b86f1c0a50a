using PetriLab.Rules;
using static PetriLab.Art.ArtMath;

namespace PetriLab.Art.Pictures;

/// <summary>
/// The rotate, menu and research icons, 96×96, light with a dark edge so they read on any button
/// tint; and the window's own icon, a virus in a round glass badge.
/// </summary>
internal static class IconPainter
{
    private static readonly ArtColour Ink = ArtColour.Rgb(30, 38, 56);
    private static readonly ArtColour Face = ArtColour.White;
    private static readonly ArtColour FaceShade = ArtColour.Rgb(196, 206, 222);

    /// <summary>
    /// A ring with its head near the top, turning counter-clockwise on screen as the rotation button
    /// turns the shape in hand. Rows run downwards here, so a falling angle turns counter-clockwise:
    /// the head points that way, into the gap it leaves before the ring's tail.
    /// </summary>
    public static void PaintRotate(PaintCanvas canvas)
    {
        const float c = 48f, r = 27f, half = 5f;
        float end = -100f * MathF.PI / 180f, gapEnd = -160f * MathF.PI / 180f;
        var ring = Shape.Circle(c, c, r).Shell(half);
        var gap = Shape.Polygon((c, c), Towards(c, end, 70f), Towards(c, (end + gapEnd) / 2f, 70f), Towards(c, gapEnd, 70f));
        var (bx, by) = Towards(c, end, r);
        float tx = MathF.Sin(end), ty = -MathF.Cos(end);
        float nx = MathF.Cos(end), ny = MathF.Sin(end);
        var head = Shape.Polygon(
            (bx - nx * 12f, by - ny * 12f),
            (bx + tx * 15f, by + ty * 15f),
            (bx + nx * 12f, by + ny * 12f));
        Stamp(canvas, Shape.Union(Shape.Subtract(ring, gap), head.Grow(1.5f)));
    }

    /// <summary>Three bars, the usual sign of a menu.</summary>
    public static void PaintMenu(PaintCanvas canvas)
    {
        const float half = 26f, bar = 6f;
        Stamp(canvas, Shape.Union(
            Shape.RoundBox(48f, 28f, half, bar, bar),
            Shape.RoundBox(48f, 48f, half, bar, bar),
            Shape.RoundBox(48f, 68f, half, bar, bar)));
    }

    public static void PaintResearch(PaintCanvas canvas)
    {
        const float lx = 40f, ly = 40f, lens = 24f;
        var handle = Shape.Capsule(lx + 19f, ly + 19f, 82f, 82f, 7f);
        var rim = Shape.Circle(lx, ly, lens).Shell(4f);
        canvas.Fill(Shape.Union(handle, rim).Moved(2f, 3f), ArtColour.Black.WithAlpha(0.3f), 4f);
        canvas.Fill(Shape.Circle(lx, ly, lens), ArtColour.Rgb(190, 230, 255, 0.55f));
        VirusPainter.Paint(canvas.Placed(lx - 32f * 0.5f, ly - 34f * 0.5f, 0.5f), Palette.For(ColourNames.Green.ColourKey), 0);
        canvas.Fill(Shape.Arc(lx, ly, lens - 8f, 3.4f, 4.6f, 2.2f, 6), ArtColour.White.WithAlpha(0.8f));
        canvas.FillOutlined(handle, Ink, 2.5f, (x, y, _) => ArtColour.Rgb(70, 88, 120).Mix(ArtColour.Rgb(40, 50, 72), Clamp01((x - y) / 14f + 0.5f)));
        Stamp(canvas, rim);
    }

    public const int WindowIconSize = 64;

    /// <summary>A green virus in a dark round dish with a cyan rim and a glint, legible at a taskbar's 16 pixels.</summary>
    public static void PaintWindow(PaintCanvas canvas)
    {
        const float c = WindowIconSize / 2f, r = 30f;
        var dish = Shape.Circle(c, c, r);
        canvas.Fill(dish, (_, y, _) => ArtColour.Rgb(22, 40, 70).Mix(ArtColour.Rgb(8, 14, 28), Clamp01(y / WindowIconSize)));
        const float scale = 0.78f;
        VirusPainter.Paint(canvas.Placed(c - 32f * scale, c - 32f * scale, scale), Palette.For(ColourNames.Green.ColourKey), 0);
        canvas.Fill(dish.Shell(2.2f), ArtColour.Rgb(0, 210, 250));
        canvas.Fill(Shape.Arc(c, c, r - 6f, 3.5f, 4.7f, 2.4f, 8), ArtColour.White.WithAlpha(0.75f));
    }

    private static void Stamp(PaintCanvas canvas, Shape icon)
    {
        canvas.Fill(icon.Moved(2f, 3f), ArtColour.Black.WithAlpha(0.3f), 4f);
        canvas.FillOutlined(icon, Ink, 3f, (x, y, _) => Face.Mix(FaceShade, Clamp01((x + y - 40f) / 120f)));
    }

    private static (float X, float Y) Towards(float c, float angle, float distance) =>
        (c + MathF.Cos(angle) * distance, c + MathF.Sin(angle) * distance);
}
