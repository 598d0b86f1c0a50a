/*
 * Plays a planned game in the real program up to the frame where a virus is on show, then checks
 * the screenshot against the state dump of the same run. The dump says what each cell and hand
 * piece is and where it lies in the window. Each of these looks is cut from the screenshot,
 * reduced to a small grid of mean colours and matched to the nearest picture of the art book,
 * reduced the same way. The test passes when the name of that picture fits the dumped key.
 */
using System.Text.Json;
using PetriLab.Art.Pictures;
using PetriLab.Engine;
using PetriLab.Rules;
using PetriLab.Shapes;
using PetriLab.Tests.Art;

namespace PetriLab.Tests.Desktop;

[Collection(WindowCollection.Name)]
public sealed class VirusWindowTests(ArtBookFixture fixture) : IClassFixture<ArtBookFixture>, IDisposable
{
    /// <summary>The side of a cell's or piece's look in world units at scale 1, as the templates make them.</summary>
    private const float CellLook = 0.94f, PieceLook = 0.47f;
    /// <summary>A look is compared as this many squares a side, averaged, inside a margin that keeps clear of its rounded rim.</summary>
    private const int Squares = 8;
    /// <summary>
    /// Taken off each side, which leaves the inner 76% of a look to compare.
    /// </summary>
    private const float Margin = 0.12f;

    private readonly ProgramRun run = new();
    private readonly IReadOnlyDictionary<string, PixelImage> art = fixture.Book.Images;

    public void Dispose() => run.Dispose();

    [Fact]
    public void Every_cell_and_hand_piece_on_screen_shows_the_picture_of_its_dumped_key()
    {
        const ulong seed = 5;
        var plan = new CurePlanner(seed);
        plan.Play();
        // Each script line begins with its frame number; the lines after the virus frame are
        // dropped because the run ends there.
        var lines = plan.Script.Where(line => int.Parse(line.Split(' ')[0]) <= plan.VirusFrame).ToArray();
        // The looks are compared with the pictures as drawn, without the colour symbols laid over them.
        Directory.CreateDirectory(run.DataDir);
        File.WriteAllText(Path.Combine(run.DataDir, "settings.json"), """{ "SYMBOLS": "false" }""");
        string shot = Path.Combine(run.Folder, "virus.png"), dump = Path.Combine(run.Folder, "virus.json");

        // The program gets the planner's own seed, since the planned moves only suit the shapes
        // that seed deals.
        var result = run.Run([.. run.StartGameByMenu(lines), "--frames", plan.VirusFrame.ToString(), "--seed", seed.ToString(), "--screenshot", shot, "--dump-state", dump]);

        Assert.True(result.ExitCode == 0, result.Stderr);
        var image = PngImage.Load(shot);
        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        var cells = state.RootElement.GetProperty("cells").EnumerateArray().ToList();
        // Window pixels in a world unit: cells 0 and 10 are taken as neighbours in x, one unit
        // apart. The sides of all looks are scaled from this.
        float unit = Window(cells[10]).x - Window(cells[0]).x;
        var looks = new List<(string key, bool potion, (float x, float y) at, float side)>();
        // Blank cells are left out, as the candidates hold no picture for them.
        foreach (var cell in cells.Where(c => c.GetProperty("name").GetString() != ColourNames.BlockBlank))
            looks.Add((cell.GetProperty("name").GetString()!, cell.GetProperty("isPotion").GetBoolean(), Window(cell), CellLook * unit));
        foreach (var piece in state.RootElement.GetProperty("hand").GetProperty("pieces").EnumerateArray().Where(p => p.GetProperty("shown").GetBoolean()))
            looks.Add((piece.GetProperty("key").GetString()!, false, Window(piece), PieceLook * BlockShape.HandScale * unit));
        // Without a virus on show the comparison below could pass without testing a virus picture
        // at all.
        Assert.Contains(looks, l => ColourNames.IsVirusKey(l.key));

        var candidates = Candidates();
        foreach (var (key, potion, at, side) in looks)
        {
            var seen = Squared(image, at, side);
            var nearest = candidates.MinBy(c => Distance(seen, c.squares));
            // A potion is looked for first, then a virus, then a plain block. The virus prefix
            // stops before the frame number, so any frame of the animation in the right colour is
            // accepted.
            string expected = potion ? "potion_block_" + key : ColourNames.ByVirusKey(key) is { } virus ? $"virus_{virus.ColourKey}_" : "block_" + key;
            Assert.True(nearest.name.StartsWith(expected, StringComparison.Ordinal), $"{key} at ({at.x:F0}, {at.y:F0}) looks like {nearest.name}");
        }
    }

    /// <summary>Every picture a cell or a piece can show, as averaged squares.</summary>
    private List<(string name, float[] squares)> Candidates()
    {
        var names = new List<string>();
        foreach (var colour in ColourNames.CellOrder)
        {
            names.Add("block_" + colour.ColourKey);
            names.Add("potion_block_" + colour.ColourKey);
            for (int f = 0; f < ArtBook.VirusFrames; f++) names.Add($"virus_{colour.ColourKey}_{f}");
        }
        return names.Select(n => (n, Squared(art[n]))).ToList();
    }

    /// <summary>
    /// The dump gives centres, so half a side is taken off to reach the top left. Pixels lie row by
    /// row, four bytes each.
    /// </summary>
    private static float[] Squared(PngImage shot, (float x, float y) centre, float side) =>
        Squared((x, y) => Rgb(shot.Rgba, (y * shot.Width + x) * 4), centre.x - side / 2f, centre.y - side / 2f, side);

    /// <summary>
    /// The whole picture is the look here, with its width used as the side of a square.
    /// </summary>
    private static float[] Squared(PixelImage picture) =>
        Squared((x, y) => Rgb(picture.Rgba, (y * picture.Width + x) * 4), 0f, 0f, picture.Width);

    private static (int r, int g, int b) Rgb(byte[] rgba, int i) => (rgba[i], rgba[i + 1], rgba[i + 2]);

    /// <summary>The mean colour of each square of a grid laid over the inner part of a look whose top left is (left, top).</summary>
    private static float[] Squared(Func<int, int, (int r, int g, int b)> pixel, float left, float top, float side)
    {
        var result = new float[Squares * Squares * 3];
        float inner = side * (1f - 2f * Margin), step = inner / Squares;
        for (int sy = 0; sy < Squares; sy++)
            for (int sx = 0; sx < Squares; sx++)
            {
                // Both edges come from the same formula, so one square ends where the next begins,
                // with no gap or overlap. For a side of 64 the first square runs from 7.68 to
                // 13.76, which rounds to pixels 8 up to but not including 14.
                int x0 = (int)MathF.Round(left + side * Margin + sx * step), x1 = (int)MathF.Round(left + side * Margin + (sx + 1) * step);
                int y0 = (int)MathF.Round(top + side * Margin + sy * step), y1 = (int)MathF.Round(top + side * Margin + (sy + 1) * step);
                float r = 0, g = 0, b = 0;
                for (int y = y0; y < y1; y++)
                    for (int x = x0; x < x1; x++)
                    {
                        var p = pixel(x, y);
                        (r, g, b) = (r + p.r, g + p.g, b + p.b);
                    }
                // A look so small that a square rounds to no pixels would divide by zero; the
                // floor of 1 gives that square 0 instead. The offset counts three floats a square,
                // row by row: row 1, column 2 starts at 30.
                int n = Math.Max(1, (x1 - x0) * (y1 - y0)), o = (sy * Squares + sx) * 3;
                (result[o], result[o + 1], result[o + 2]) = (r / n, g / n, b / n);
            }
        return result;
    }

    /// <summary>
    /// Sum of squared differences over two arrays of equal length. No root is taken, as only the
    /// order of the distances matters.
    /// </summary>
    private static float Distance(float[] a, float[] b)
    {
        float sum = 0;
        for (int i = 0; i < a.Length; i++) sum += (a[i] - b[i]) * (a[i] - b[i]);
        return sum;
    }

    /// <summary>
    /// The centre of a cell or piece in window pixels, used directly as a place in the screenshot.
    /// </summary>
    private static (float x, float y) Window(JsonElement e) =>
        (e.GetProperty("window").GetProperty("x").GetSingle(), e.GetProperty("window").GetProperty("y").GetSingle());
}
