using static PetriLab.Art.ArtMath;

namespace PetriLab.Art.Pictures;

/// <summary>
/// A dark dialog panel with a thin light border, so it still looks right when stretched. Its face is
/// opaque: the table, the flasks and the buttons under a panel must not show through its text.
/// </summary>
internal static class PanelPainter
{
    private static readonly ArtColour Fill = ArtColour.Rgb(40, 52, 72);
    private static readonly ArtColour Border = ArtColour.Rgb(196, 218, 240, 0.9f);

    public static void Paint(PaintCanvas canvas)
    {
        var panel = Shape.RoundBox(128f, 128f, 127f, 127f, 18f);
        canvas.Fill(panel, (_, y, _) => Fill.Mix(Fill.Darker(0.3f), SmoothStep(0f, 256f, y)));
        canvas.Fill(panel.Grow(-2.5f).Shell(1.2f), Border);
    }
}
