using static PetriLab.Art.ArtMath;

namespace PetriLab.Art.Pictures;

/// <summary>The board's empty cell: almost pure white, because the game tints it at run time.</summary>
internal static class CellPainter
{
    public static void Paint(PaintCanvas canvas)
    {
        var cell = Shape.RoundBox(32f, 32f, 30f, 30f, 10f);
        canvas.Fill(cell, (_, y, d) =>
        {
            // A soft inner shadow along the rim and the top edge makes the cell look slightly sunken.
            float shade = 0.14f * SmoothStep(7f, 0f, -d) + 0.06f * SmoothStep(16f, 2f, y);
            float g = 1f - shade;
            return new ArtColour(g, g, MathF.Min(1f, g + 0.02f));
        });
    }
}
