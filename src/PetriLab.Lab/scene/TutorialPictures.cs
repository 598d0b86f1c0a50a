using PetriLab.Engine;

namespace PetriLab.Scenes;

/// <summary>
/// The picture of each tutorial screen, laid out from the game's own sprites between the title
/// and the text (canvas y 330 to 1040). The pictures take no clicks.
/// </summary>
public sealed class TutorialPictures(WidgetFactory ui)
{
    private static readonly RgbaColor Glow = new(1f, 0.95f, 0.4f, 1f);
    // The tints a cell of the table has when empty, and when a carried shape would fill it.
    private static readonly RgbaColor EmptyCell = new(1f, 1f, 1f, 0.35f);
    private static readonly RgbaColor FreeUnderShape = new(0.1f, 1f, 0f, 0.85f);
    private static readonly RgbaColor Faded = new(1f, 1f, 1f, 0.35f);
    private static readonly RgbaColor Warning = new(1f, 0.35f, 0.3f, 1f);
    private static readonly RgbaColor Ink = new(0.92f, 0.97f, 1f, 1f);

    public void Draw(int screen, SceneObject parent)
    {
        switch (screen)
        {
            case 1: Dragging(parent); break;
            case 2: Turning(parent); break;
            case 3: Matching(parent); break;
            case 4: Curing(parent); break;
            case 5: Rewards(parent); break;
            case 6: Stuck(parent); break;
            default: throw new ArgumentOutOfRangeException(nameof(screen), screen, "the tutorial has six screens");
        }
    }

    /// <summary>A corner of three carried above a small table, an arrow down to the free cells it will take.</summary>
    private void Dragging(SceneObject p)
    {
        const float size = 100f, left = 290f, top = 640f;
        Table(p, left, top, size, 5, 4, [
            (0, 0, "block_blue"), (4, 0, "block_yellow"), (0, 3, "block_white"), (1, 3, "virus_green_0"),
            (3, 3, "block_perple"), (4, 3, "block_perple"), (4, 2, "block_orange"),
        ]);
        foreach (var (c, r) in new[] { (2, 1), (3, 1), (2, 2) })
            Picture(p, "cell_empty", left + c * size, top + r * size, size, size, FreeUnderShape);
        Picture(p, "arrow", 470f, 550f, 80f, 80f, RgbaColor.White);
        Shape(p, 490f, 340f, 90f, [(0, 0, "block_red"), (1, 0, "block_red"), (0, 1, "block_orange")]);
    }

    /// <summary>An L of four, the rotation button, and the same L a quarter turn on.</summary>
    private void Turning(SceneObject p)
    {
        const float size = 90f;
        Shape(p, 110f, 560f, size, [(1, 0, "block_green"), (0, 0, "block_blue"), (0, 1, "block_yellow"), (0, 2, "block_red")]);
        Picture(p, "icon_rotate", 440f, 590f, 200f, 200f, RgbaColor.White);
        Shape(p, 700f, 620f, size, [(0, 0, "block_green"), (0, 1, "block_blue"), (1, 1, "block_yellow"), (2, 1, "block_red")]);
    }

    /// <summary>Three red in a line and three blue in an angle, lit, each with its points and its potion.</summary>
    private void Matching(SceneObject p)
    {
        const float size = 100f;
        Lit(p, 90f, 560f, size, [(0, 0, "block_red"), (1, 0, "block_red"), (2, 0, "block_red")]);
        Label(p, "+15", 90f, 430f, 300f, 110f, 90f, Glow);
        Picture(p, "potion_plus1_red", 144f, 720f, 192f, 144f, RgbaColor.White);

        Lit(p, 720f, 510f, size, [(0, 0, "block_blue"), (0, 1, "block_blue"), (1, 1, "block_blue")]);
        Label(p, "+15", 670f, 390f, 300f, 110f, 90f, Glow);
        Picture(p, "potion_plus1_blue", 724f, 760f, 192f, 144f, RgbaColor.White);
    }

    /// <summary>A green potion cures a green virus for 50 points; an orange one makes a potion block on an empty cell.</summary>
    private void Curing(SceneObject p)
    {
        const float size = 120f;
        Picture(p, "flask_green", 120f, 380f, 100f, 150f, RgbaColor.White);
        Label(p, "→", 230f, 395f, 120f, 120f, 90f, Ink);
        Picture(p, "cell_empty", 360f, 395f, size, size, EmptyCell);
        Picture(p, "virus_green_0", 360f, 395f, size, size, RgbaColor.White);
        Label(p, "→", 490f, 395f, 120f, 120f, 90f, Ink);
        Picture(p, "cell_empty", 620f, 395f, size, size, EmptyCell);
        Picture(p, "score_plus50_green", 760f, 400f, 220f, 110f, RgbaColor.White);

        Picture(p, "flask_orange", 120f, 720f, 100f, 150f, RgbaColor.White);
        Label(p, "→", 230f, 735f, 120f, 120f, 90f, Ink);
        Picture(p, "cell_empty", 360f, 735f, size, size, EmptyCell);
        Label(p, "→", 490f, 735f, 120f, 120f, 90f, Ink);
        Picture(p, "potion_block_orange", 620f, 735f, size, size, RgbaColor.White);
    }

    /// <summary>Three bonus cards; below them research: one point, and the waiting shape takes the hand's place.</summary>
    private void Rewards(SceneObject p)
    {
        const float card = 230f;
        Picture(p, "bonus_potion_red", 145f, 350f, card, card, RgbaColor.White);
        Picture(p, "bonus_research", 425f, 350f, card, card, RgbaColor.White);
        Picture(p, "bonus_potion_blue", 705f, 350f, card, card, RgbaColor.White);

        Picture(p, "icon_research", 70f, 700f, 160f, 160f, RgbaColor.White);
        Label(p, "x 1", 230f, 730f, 130f, 100f, 60f, Ink);
        Shape(p, 400f, 745f, 70f, [(0, 0, "block_white"), (1, 0, "block_white"), (2, 0, "block_red")], Faded);
        Label(p, "→", 610f, 725f, 120f, 120f, 90f, Ink);
        Shape(p, 760f, 710f, 70f, [(0, 0, "block_yellow"), (0, 1, "block_green"), (1, 1, "block_green")]);
    }

    /// <summary>A crowded table and a square of four that fits nowhere on it.</summary>
    private void Stuck(SceneObject p)
    {
        const float size = 90f, left = 270f, top = 590f;
        string[] keys = ["block_red", "block_blue", "virus_yellow_0", "block_green", "block_perple", "block_orange", "block_white", "block_light_blue"];
        var cells = new List<(int, int, string)>();
        for (int c = 0; c < 6; c++)
            for (int r = 0; r < 5; r++)
                if ((c + 2 * r) % 4 != 1) cells.Add((c, r, keys[(3 * c + 5 * r) % keys.Length]));
        Table(p, left, top, size, 6, 5, cells);
        Shape(p, 450f, 360f, size, [(0, 0, "block_orange"), (1, 0, "block_green"), (0, 1, "block_red"), (1, 1, "block_blue")], Faded);
        Label(p, "×", 450f, 340f, 180f, 220f, 220f, Warning);
    }

    /// <summary>A table of empty cells, with some cells holding a block or a virus.</summary>
    private void Table(SceneObject p, float left, float top, float size, int columns, int rows, IEnumerable<(int column, int row, string sprite)> filled)
    {
        for (int c = 0; c < columns; c++)
            for (int r = 0; r < rows; r++)
                Picture(p, "cell_empty", left + c * size, top + r * size, size, size, EmptyCell);
        foreach (var (c, r, sprite) in filled) Picture(p, sprite, left + c * size, top + r * size, size, size, RgbaColor.White);
    }

    /// <summary>Pieces at (column, row) of a grid, row 0 on top.</summary>
    private void Shape(SceneObject p, float left, float top, float size, (int column, int row, string sprite)[] pieces, RgbaColor? tint = null)
    {
        foreach (var (c, r, sprite) in pieces) Picture(p, sprite, left + c * size, top + r * size, size, size, tint ?? RgbaColor.White);
    }

    /// <summary>A shape whose cells light up as a match does.</summary>
    private void Lit(SceneObject p, float left, float top, float size, (int column, int row, string sprite)[] pieces)
    {
        Shape(p, left, top, size, pieces);
        foreach (var (c, r, _) in pieces) Picture(p, "cell_frame", left + c * size, top + r * size, size, size, Glow);
    }

    private void Picture(SceneObject p, string sprite, float x, float y, float width, float height, RgbaColor tint)
    {
        ui.Image("TutorialPicture_" + sprite, p, x, y, width, height, sprite, tint).RaycastTarget = false;
    }

    private void Label(SceneObject p, string text, float x, float y, float width, float height, float size, RgbaColor ink)
    {
        ui.Text("TutorialLabel", p, x, y, width, height, text, size).Color = ink;
    }
}
