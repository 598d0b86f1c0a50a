namespace PetriLab.Art.Pictures;

/// <summary>The wide pill button and the round one.</summary>
internal static class ButtonPainter
{
    public static void PaintWide(PaintCanvas canvas) => GlossPainter.Paint(canvas, Shape.RoundBox(128f, 45f, 122f, 39f, 39f));

    public static void PaintRound(PaintCanvas canvas) => GlossPainter.Paint(canvas, Shape.Circle(64f, 61f, 56f));
}
