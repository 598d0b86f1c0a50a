namespace PetriLab.Art.Pictures;

/// <summary>The wide pill button and the round one, and their shapes in flat white for the focus ring.</summary>
internal static class ButtonPainter
{
    private static readonly Shape Pill = Shape.RoundBox(128f, 45f, 122f, 39f, 39f);
    // Wide enough for the language badges, which stand a little larger on their picture than the round button.
    private static readonly Shape Disc = Shape.Circle(64f, 62f, 58f);

    public static void PaintWide(PaintCanvas canvas) => GlossPainter.Paint(canvas, Pill);

    public static void PaintRound(PaintCanvas canvas) => GlossPainter.Paint(canvas, Shape.Circle(64f, 61f, 56f));

    public static void PaintWideSilhouette(PaintCanvas canvas) => canvas.Fill(Pill, ArtColour.White);

    public static void PaintRoundSilhouette(PaintCanvas canvas) => canvas.Fill(Disc, ArtColour.White);
}
