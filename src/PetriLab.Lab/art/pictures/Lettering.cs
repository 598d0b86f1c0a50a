/*
 * Turns short strings into a single Shape that a painter can fill or outline like any other. Text
 * walks the string with a pen, asks Glyph for each character's strokes and moves on by Advance;
 * Width adds up the same advances, so a caller can measure before placing. Glyph coordinates and
 * advances are fractions of the letter height, and characters without an entry throw
 * ArgumentException.
 */
namespace PetriLab.Art.Pictures;

/// <summary>
/// The few characters the score pop-ups, the language badges and the title need, drawn as thick strokes in a box one unit tall,
/// so numbers are sharp at any size without a font.
/// </summary>
internal static class Lettering
{
    /// <summary>
    /// Full stroke thickness as a fraction of the height. Strokes centred at 0.08 and 0.92
    /// therefore just about fill the unit box from top to bottom.
    /// </summary>
    private const float Stroke = 0.17f;

    /// <summary>
    /// Needs no left or top, as only the advances count. For "+5" at height 50 it gives (0.62 +
    /// 0.66) * 50 = 64, which includes the gap after the last character.
    /// </summary>
    public static float Width(string text, float height)
    {
        float w = 0f;
        foreach (char ch in text) w += Advance(ch);
        return w * height;
    }

    public static Shape Text(string text, float left, float top, float height)
    {
        var glyphs = new List<Shape>(text.Length);
        float pen = left;
        foreach (char ch in text)
        {
            // A space only moves the pen.
            if (ch != ' ') glyphs.Add(Glyph(ch, pen, top, height));
            // Must match the sum in Width, or measured and drawn text would no longer line up.
            pen += Advance(ch) * height;
        }
        return Shape.Union([.. glyphs]);
    }

    /// <summary>
    /// A new character needs an entry both here and in Glyph. The space has one only here, because
    /// Text skips it before asking for a glyph.
    /// </summary>
    private static float Advance(char ch) => ch switch
    {
        '+' => 0.62f,
        '1' => 0.44f,
        '5' => 0.66f,
        '0' => 0.64f,
        'E' => 0.62f,
        'N' => 0.74f,
        'R' => 0.7f,
        'U' => 0.74f,
        'P' => 0.66f,
        'T' => 0.64f,
        'I' => 0.3f,
        'L' => 0.58f,
        'A' => 0.7f,
        'B' => 0.68f,
        ' ' => 0.36f,
        _ => throw new ArgumentException($"no glyph for '{ch}'", nameof(ch)),
    };

    private static Shape Glyph(char ch, float left, float top, float h)
    {
        (float, float) P(float x, float y) => (left + x * h, top + y * h);
        // The stroke shapes take a radius, hence the half: at height 100 it is 8.5.
        float r = Stroke * h / 2f;
        return ch switch
        {
            '+' => Shape.Union(Shape.Polyline(r, P(0.06f, 0.52f), P(0.52f, 0.52f)), Shape.Polyline(r, P(0.29f, 0.29f), P(0.29f, 0.75f))),
            '1' => Shape.Polyline(r, P(0.08f, 0.22f), P(0.26f, 0.08f), P(0.26f, 0.92f)),
            '5' => Shape.Union(
                Shape.Polyline(r, P(0.54f, 0.08f), P(0.14f, 0.08f), P(0.11f, 0.44f)),
                Shape.Arc(left + 0.3f * h, top + 0.64f * h, 0.28f * h, -2.2f, 2.5f, r, 10)),
            '0' => Shape.RoundBox(left + 0.3f * h, top + 0.5f * h, 0.22f * h, 0.42f * h, 0.22f * h).Shell(r),
            'E' => Shape.Union(
                Shape.Polyline(r, P(0.5f, 0.08f), P(0.1f, 0.08f), P(0.1f, 0.92f), P(0.5f, 0.92f)),
                Shape.Polyline(r, P(0.1f, 0.5f), P(0.42f, 0.5f))),
            'N' => Shape.Polyline(r, P(0.1f, 0.92f), P(0.1f, 0.08f), P(0.58f, 0.92f), P(0.58f, 0.08f)),
            'R' => Shape.Union(
                Shape.Polyline(r, P(0.1f, 0.92f), P(0.1f, 0.08f), P(0.38f, 0.08f), P(0.54f, 0.18f), P(0.54f, 0.4f), P(0.38f, 0.5f), P(0.1f, 0.5f)),
                Shape.Polyline(r, P(0.32f, 0.5f), P(0.58f, 0.92f))),
            'U' => Shape.Polyline(r, P(0.1f, 0.08f), P(0.1f, 0.72f), P(0.22f, 0.92f), P(0.46f, 0.92f), P(0.58f, 0.72f), P(0.58f, 0.08f)),
            'P' => Shape.Polyline(r, P(0.1f, 0.92f), P(0.1f, 0.08f), P(0.38f, 0.08f), P(0.54f, 0.18f), P(0.54f, 0.4f), P(0.38f, 0.5f), P(0.1f, 0.5f)),
            'T' => Shape.Union(Shape.Polyline(r, P(0.06f, 0.08f), P(0.58f, 0.08f)), Shape.Polyline(r, P(0.32f, 0.08f), P(0.32f, 0.92f))),
            'I' => Shape.Polyline(r, P(0.14f, 0.08f), P(0.14f, 0.92f)),
            'L' => Shape.Polyline(r, P(0.1f, 0.08f), P(0.1f, 0.92f), P(0.5f, 0.92f)),
            'A' => Shape.Union(
                Shape.Polyline(r, P(0.06f, 0.92f), P(0.34f, 0.08f), P(0.62f, 0.92f)),
                Shape.Polyline(r, P(0.18f, 0.64f), P(0.5f, 0.64f))),
            'B' => Shape.Polyline(r, P(0.1f, 0.5f), P(0.1f, 0.08f), P(0.36f, 0.08f), P(0.5f, 0.17f), P(0.5f, 0.38f), P(0.36f, 0.5f), P(0.1f, 0.5f),
                P(0.1f, 0.92f), P(0.4f, 0.92f), P(0.56f, 0.81f), P(0.56f, 0.6f), P(0.4f, 0.5f)),
            _ => throw new ArgumentException($"no glyph for '{ch}'", nameof(ch)),
        };
    }
}
