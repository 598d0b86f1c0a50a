/*
 * Plays the built program with pad input alone and checks that it ends where a headless game of
 * the same seed ended. PadPlanner plays first and records its taps as script lines. ProgramRun
 * then plays those lines from the main menu in a real process, which writes its state as JSON and,
 * for the cure, a screenshot. The assertions compare that dump with the planner's own game, and
 * Mean compares patches of the picture.
 */
using System.Text.Json;

namespace PetriLab.Tests.Desktop;

/// <summary>
/// xUnit runs the tests of one collection one after another, so no two of these windows are open at
/// once.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PadWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each has its own scratch folder, deleted by
    /// Dispose.
    /// </summary>
    private readonly ProgramRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_pad_alone_plays_from_the_main_menu_to_a_placed_shape_and_a_cured_virus()
    {
        const ulong seed = 5;
        var plan = new PadPlanner(seed);
        // The plan has to be played before Script, Frame and Virus are read, since playing fills
        // them.
        plan.Cure();
        var expected = plan.Lab;
        string dump = Path.Combine(run.Folder, "cured.json"), shot = Path.Combine(run.Folder, "cured.png");

        // The run lasts exactly as many frames as the plan, so both games are compared at the same
        // moment.
        var result = run.Run([.. run.PlayFromMenu("pad-cure", [.. plan.Script]), "--frames", plan.Frame.ToString(), "--seed", seed.ToString(), "--dump-state", dump, "--screenshot", shot]);

        Assert.True(result.ExitCode == 0, result.Stderr);
        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        var root = state.RootElement;
        Assert.True(root.GetProperty("pad").GetProperty("connected").GetBoolean());
        Assert.True(root.GetProperty("pad").GetProperty("inUse").GetBoolean());
        Assert.Equal(1, root.GetProperty("counters").GetProperty("playerVirusKills").GetInt32());
        Assert.Equal(expected.Progress.playerScore, root.GetProperty("counters").GetProperty("playerScore").GetInt32());
        var cells = root.GetProperty("cells").EnumerateArray().ToList();
        Assert.Equal(expected.Table.blocks_PlayableArea.Select(c => c.Name), cells.Select(c => c.GetProperty("name").GetString()));
        var (column, row) = plan.Virus;
        // Cells are listed column by column, ten to a column: column 3, row 4 is index 34.
        int at = 10 * column + row;
        var cured = cells[at];
        Assert.Equal("Block_Blank", cured.GetProperty("name").GetString());

        // On the screenshot the cured cell looks as an empty cell does, not as the virus it held.
        var image = PngImage.Load(shot);
        var empty = cells.Where((c, i) => i != at && c.GetProperty("name").GetString() == "Block_Blank").First();
        // Indices 0 and 10 are the same row in neighbouring columns, so their distance in x is the
        // width of one cell.
        float unit = Window(cells[10]).x - Window(cells[0]).x;
        // A square of 0.6 of a cell keeps the neighbouring cells out of the mean.
        var (r1, g1, b1) = Mean(image, Window(cured), unit * 0.6f);
        var (r2, g2, b2) = Mean(image, Window(empty), unit * 0.6f);
        // The three channel differences are summed on the 0 to 255 scale: 3, 4 and 4 make 11 and
        // pass.
        Assert.True(MathF.Abs(r1 - r2) + MathF.Abs(g1 - g2) + MathF.Abs(b1 - b2) < 12f, $"the cured cell is ({r1:F0}, {g1:F0}, {b1:F0}), an empty one ({r2:F0}, {g2:F0}, {b2:F0})");
    }

    [Fact]
    public void A_pad_unplugged_in_play_opens_the_in_game_menu_and_puts_the_carried_shape_back()
    {
        const ulong seed = 5;
        var plan = new PadPlanner(seed);
        plan.StartAndCarry();
        // Frame is the last frame the plan played, so the unplugging falls on the first one after
        // it, while the shape is still carried.
        int unplug = plan.Frame + 1;
        string dump = Path.Combine(run.Folder, "unplugged.json");

        var result = run.Run([.. run.PlayFromMenu("pad-unplug", [.. plan.Script, $"{unplug} pad unplug"]), "--frames", (unplug + 60).ToString(), "--seed", seed.ToString(), "--dump-state", dump]);

        Assert.True(result.ExitCode == 0, result.Stderr);
        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        var root = state.RootElement;
        Assert.False(root.GetProperty("pad").GetProperty("connected").GetBoolean());
        Assert.True(root.GetProperty("panels").GetProperty("inGameMenu").GetBoolean());
        Assert.False(root.GetProperty("keyboard").GetProperty("carrying").GetBoolean());
        Assert.Equal(plan.Lab.Hand.positionPlayerPickUp.X, root.GetProperty("hand").GetProperty("world").GetProperty("x").GetSingle(), 2);
    }

    /// <summary>
    /// Averages the colour over a square around the centre, using window coordinates directly as
    /// image pixels. The square must lie inside the image and cover at least one pixel, because the
    /// sums are divided by the pixel count.
    /// </summary>
    private static (float r, float g, float b) Mean(PngImage image, (float x, float y) centre, float side)
    {
        float r = 0, g = 0, b = 0;
        int n = 0;
        for (int y = (int)(centre.y - side / 2); y < (int)(centre.y + side / 2); y++)
            for (int x = (int)(centre.x - side / 2); x < (int)(centre.x + side / 2); x++, n++)
            {
                int i = (y * image.Width + x) * 4;
                (r, g, b) = (r + image.Rgba[i], g + image.Rgba[i + 1], b + image.Rgba[i + 2]);
            }
        return (r / n, g / n, b / n);
    }

    private static (float x, float y) Window(JsonElement e) =>
        (e.GetProperty("window").GetProperty("x").GetSingle(), e.GetProperty("window").GetProperty("y").GetSingle());
}
