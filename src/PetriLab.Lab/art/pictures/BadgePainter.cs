/*
 * Paints from back to front, shadow, disc and then letters, in design units on a 128-unit square.
 */
using static PetriLab.Art.ArtMath;

namespace PetriLab.Art.Pictures;

/// <summary>The language badges: a round glossy button with the language's two letters on it.</summary>
internal static class BadgePainter
{
    public const int Size = 128;

    private static readonly ArtColour Ink = ArtColour.Rgb(18, 34, 70);
    private static readonly ArtColour Face = ArtColour.Rgb(120, 226, 255);
    private static readonly ArtColour FaceShade = ArtColour.Rgb(40, 150, 210);

    public static void Paint(PaintCanvas canvas, string letters)
    {
        var body = Shape.Circle(64f, 62f, 58f);
        canvas.Fill(body.Moved(0f, 3f), ArtColour.Black.WithAlpha(0.3f), 6f);
        // The shade runs down the disc: pure Face to y = 10, an even mix at y = 65, pure FaceShade
        // from y = 120, the disc's lower edge.
        canvas.FillOutlined(body, Ink, 3f, (_, y, _) => Face.Mix(FaceShade, Clamp01((y - 10f) / 110f)));
        const float height = 46f;
        // Half the measured width centres any letters on x = 64.
        float left = 64f - Lettering.Width(letters, height) / 2f;
        canvas.Fill(Lettering.Text(letters, left, 62f - height / 2f, height), Ink);
    }
}
