namespace PetriLab.Art.Pictures;

/// <summary>
/// One mark per colour, so the colours can be told apart without their hue: white with a dark rim,
/// which reads on every face, in a 64×64 design square. The shapes differ in outline, not only in
/// detail, so they stay apart at the size of a cell on a small window.
/// </summary>
internal static class SymbolPainter
{
    public const int Size = 64;

    private static readonly ArtColour Ink = ArtColour.Rgb(24, 26, 38);
    private const float Rim = 3.5f;

    public static void Paint(PaintCanvas canvas, string key)
    {
        // A soft shadow under the rim lifts the mark off light faces such as yellow and white.
        var mark = Mark(key);
        canvas.Fill(mark.Grow(Rim), Ink.WithAlpha(0.35f), 5f);
        canvas.FillOutlined(mark, Ink, Rim, ArtColour.White);
    }

    private static Shape Mark(string key) => key switch
    {
        "yellow" => Shape.Subtract(Shape.Circle(32f, 32f, 20f), Shape.Circle(32f, 32f, 8.5f)),
        "white" => Shape.RoundBox(32f, 32f, 16f, 16f, 2f),
        "red" => Shape.Polygon((32f, 9f), (55f, 50f), (9f, 50f)),
        "orange" => Shape.Polygon((32f, 5f), (49f, 32f), (32f, 59f), (15f, 32f)),
        "perple" => Star(32f, 34f, 25f, 10.5f),
        "light_blue" => Shape.Union(Shape.Capsule(15f, 15f, 49f, 49f, 6.5f), Shape.Capsule(49f, 15f, 15f, 49f, 6.5f)),
        "green" => Shape.Union(Shape.Circle(22f, 21f, 11.5f), Shape.Circle(42f, 21f, 11.5f), Shape.Polygon((11.4f, 26.5f), (52.6f, 26.5f), (32f, 57f))),
        "blue" => Shape.Union(Shape.RoundBox(21f, 32f, 6.5f, 20f, 1.5f), Shape.RoundBox(43f, 32f, 6.5f, 20f, 1.5f)),
        _ => throw new ArgumentException($"no symbol for colour '{key}'", nameof(key)),
    };

    /// <summary>A five-pointed star, one point straight up.</summary>
    private static Shape Star(float cx, float cy, float outer, float inner)
    {
        var points = new (float X, float Y)[10];
        for (int i = 0; i < points.Length; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            points[i] = (cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Shape.Polygon(points);
    }
}
