/*
 * Runs the program with command-line options and judges it from outside, by its exit code, its
 * stderr and the files it leaves. Game tests drive it with a script of menu clicks, pointer moves
 * or keys for a fixed number of frames, then read the dumped JSON state, and one reads a PNG
 * screenshot too. The drag and keyboard tests need two runs in order: the first saves a game and
 * dumps where the hand shape lies, the second continues that game with a script worked out from
 * the dump. The remaining tests give bad input and expect exit code 2 with a message.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using PetriLab.Scenes;
using PetriLab.Shapes;

namespace PetriLab.Tests.Desktop;

[Collection(WindowCollection.Name)]
public sealed class WindowTests : IDisposable
{
    private readonly ProgramRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_timed_run_saves_a_window_sized_screenshot_with_the_table_drawn_and_dumps_its_state()
    {
        string shot = Path.Combine(run.Folder, "last.png");
        string dump = Path.Combine(run.Folder, "state.json");

        // The reveal sweep runs in fixed steps; 130 frames leave it a few to spare whatever the phase of the start.
        var result = run.Run([.. run.StartGameByMenu(), "--frames", "130", "--seed", "7", "--screenshot", shot, "--dump-state", dump]);

        // Stderr is passed as the assertion's message, so a failed run shows what the program
        // itself complained about.
        Assert.True(result.ExitCode == 0, result.Stderr);
        var image = PngImage.Load(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        // Samples each third pixel of the middle half, x from 135 and y from 240 in a 540 by 960
        // image; a window that drew nothing there would give a single colour.
        var colours = new HashSet<uint>();
        for (int y = image.Height / 4; y < image.Height * 3 / 4; y += 3)
            for (int x = image.Width / 4; x < image.Width * 3 / 4; x += 3)
                colours.Add(image.Pixel(x, y));
        Assert.True(colours.Count > 1, "the middle of the window is one flat colour");

        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        var cells = state.RootElement.GetProperty("cells").EnumerateArray().ToList();
        Assert.Equal(100, cells.Count);
        for (int i = 0; i < 100; i++)
        {
            Assert.Equal("Block_Blank", cells[i].GetProperty("name").GetString());
            // Cells are dumped column by column, so index 37 is column 3, row 7. The other tests
            // rely on this order when they compute 10 * column + row.
            Assert.Equal((i / 10, i % 10), (cells[i].GetProperty("column").GetInt32(), cells[i].GetProperty("row").GetInt32()));
            Assert.True(cells[i].GetProperty("revealed").GetBoolean(), $"cell {i} is not revealed after 130 frames");
        }
        // Cells 0 and 99 are opposite corners of the table. Rows count upwards while window y
        // grows downwards, so the top corner has the smaller y and the loop below starts from it.
        var low = Window(cells[0]);
        var high = Window(cells[99]);
        var tableColours = new HashSet<uint>();
        for (int y = (int)high.y; y < (int)low.y; y += 2)
            for (int x = (int)low.x; x < (int)high.x; x += 2)
                tableColours.Add(image.Pixel(x, y));
        Assert.True(tableColours.Count > 4, "the table area shows no cells");
    }

    [Fact]
    public void A_scripted_drag_drops_the_hand_shape_and_exactly_its_cells_take_its_keys()
    {
        // The second run continues the game the first one saved, at the end of its fade.
        const int pressFrame = 200 + ProgramRun.MenuContinueDelay;
        string before = Path.Combine(run.Folder, "before.json");
        // This run stops one frame before the frame at which the second run's script presses, and
        // both runs get the same seed.
        Assert.Equal(0, run.Run([.. run.StartGameByMenu(), "--frames", (pressFrame - 1).ToString(), "--seed", "11", "--dump-state", before]).ExitCode);
        using var start = JsonDocument.Parse(File.ReadAllText(before));
        var hand = start.RootElement.GetProperty("hand");
        var handWorld = World(hand);
        // A piece's distance from the hand's centre is divided by the hand scale and multiplied by
        // the drag scale, which gives its distance from the centre while the shape is carried.
        var pieces = hand.GetProperty("pieces").EnumerateArray()
            .Select(p => (key: p.GetProperty("key").GetString()!, rest: World(p),
                offset: (World(p) - handWorld) / BlockShape.HandScale * BlockShape.DragScale)).ToList();

        // The pointer picks piece 0 where it rests and carries it onto cell (4, 5); the point picked stays under the pointer.
        var middle = new Vector2(4, 5) - pieces[0].offset;
        // The pointer positions are canvas coordinates, so world points go through LabLayout
        // first. The script presses at rest, moves 0.1 world units aside after 3 frames, reaches
        // the cell after 6 and lets go after 12.
        var picked = LabLayout.CanvasOf(new Vector3(pieces[0].rest, 0));
        var nudged = LabLayout.CanvasOf(new Vector3(pieces[0].rest + new Vector2(0.1f, 0.1f), 0));
        var onTable = LabLayout.CanvasOf(new Vector3(4, 5, 0));
        var script = run.ContinueGameByMenu(
            $"{pressFrame} press {C(picked.X)} {C(picked.Y)}",
            $"{pressFrame + 3} move {C(nudged.X)} {C(nudged.Y)}",
            $"{pressFrame + 6} move {C(onTable.X)} {C(onTable.Y)}",
            $"{pressFrame + 12} release");
        string after = Path.Combine(run.Folder, "after.json");
        var result = run.Run([.. script, "--frames", (pressFrame + 30).ToString(), "--seed", "11", "--dump-state", after]);

        Assert.True(result.ExitCode == 0, result.Stderr);
        using var end = JsonDocument.Parse(File.ReadAllText(after));
        // Piece 0 comes out at (4, 5), which is index 45, and a piece one column to its right at
        // 55. ToDictionary throws if two pieces round to the same cell, so a wrong scale cannot
        // pass unnoticed.
        var expected = pieces.ToDictionary(p => Cell(middle + p.offset), p => p.key);
        var cells = end.RootElement.GetProperty("cells").EnumerateArray().ToList();
        for (int i = 0; i < 100; i++)
        {
            string name = cells[i].GetProperty("name").GetString()!;
            // Cells outside the shape must still be blank, so a piece dropped in a wrong place
            // fails the test even if the expected cells are filled.
            Assert.Equal(expected.TryGetValue(i, out var key) ? key : "Block_Blank", name);
        }
    }

    [Fact]
    public void A_turn_played_by_keys_alone_drops_the_hand_shape_into_the_corner_the_arrows_took_it_to()
    {
        const string seed = "11";
        // The second run continues the game the first one saved, at the end of its fade.
        const int from = 200 + ProgramRun.MenuContinueDelay;
        string before = Path.Combine(run.Folder, "before.json");
        Assert.Equal(0, run.Run([.. run.StartGameByMenu(), "--frames", (from - 1).ToString(), "--seed", seed, "--dump-state", before]).ExitCode);
        using var start = JsonDocument.Parse(File.ReadAllText(before));
        var hand = start.RootElement.GetProperty("hand");
        // Piece 0 serves as the origin, since only the pieces' places relative to each other
        // matter here; the scales turn hand distances into whole cells.
        var first = World(hand.GetProperty("pieces")[0]);
        var pieces = hand.GetProperty("pieces").EnumerateArray()
            .Select(p => (key: p.GetProperty("key").GetString()!, cell: (World(p) - first) / BlockShape.HandScale * BlockShape.DragScale))
            .Select(p => (p.key, x: (int)MathF.Round(p.cell.X), y: (int)MathF.Round(p.cell.Y))).ToList();

        // The first arrow takes the shape; twelve more each way leave it in the bottom left corner whatever its size.
        var lines = new List<string>();
        // The 25 arrow keys are two frames apart, so the counter ends at from + 50. Enter comes at
        // from + 54 and the run stops at from + 66, which leaves 12 frames for the drop.
        int frame = from;
        for (int i = 0; i < 13; i++, frame += 2) lines.Add($"{frame} key Left");
        for (int i = 0; i < 12; i++, frame += 2) lines.Add($"{frame} key Down");
        lines.Add($"{frame + 4} key Enter");
        string after = Path.Combine(run.Folder, "after.json");
        var result = run.Run([.. run.ContinueGameByMenu([.. lines]), "--frames", (frame + 16).ToString(), "--seed", seed, "--dump-state", after]);

        Assert.True(result.ExitCode == 0, result.Stderr);
        // Taking off the smallest x and y moves the shape against the left and bottom edges. Three
        // pieces in a row at x = -1, 0 and 1 become columns 0, 1 and 2, so indices 0, 10 and 20.
        int left = pieces.Min(p => p.x), bottom = pieces.Min(p => p.y);
        var expected = pieces.ToDictionary(p => 10 * (p.x - left) + (p.y - bottom), p => p.key);
        using var end = JsonDocument.Parse(File.ReadAllText(after));
        var cells = end.RootElement.GetProperty("cells").EnumerateArray().ToList();
        for (int i = 0; i < 100; i++)
            Assert.Equal(expected.TryGetValue(i, out var key) ? key : "Block_Blank", cells[i].GetProperty("name").GetString());
    }

    [Fact]
    public void A_scripted_game_cures_a_virus_with_a_potion_dragged_onto_it()
    {
        const ulong seed = 5;
        // The planner has to play first: its script and frame count then drive the program with
        // the same seed, and its own lab supplies the expected score, table and potion count.
        var plan = new CurePlanner(seed);
        plan.Play();
        var expected = plan.Lab;
        string dump = Path.Combine(run.Folder, "cured.json");

        var result = run.Run([.. run.StartGameByMenu([.. plan.Script]), "--frames", plan.Frame.ToString(), "--seed", seed.ToString(), "--dump-state", dump]);

        Assert.True(result.ExitCode == 0, result.Stderr);
        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        var root = state.RootElement;
        var counters = root.GetProperty("counters");
        // Checks the plan itself before the program: a planned game without a cure would make the
        // comparisons below agree without testing one.
        Assert.Equal(1, expected.Progress.playerVirusKills);
        Assert.Equal(1, counters.GetProperty("playerVirusKills").GetInt32());
        Assert.Equal(expected.Progress.playerScore, counters.GetProperty("playerScore").GetInt32());
        var cells = root.GetProperty("cells").EnumerateArray().ToList();
        var (column, row) = plan.Virus;
        Assert.Equal("Block_Blank", cells[10 * column + row].GetProperty("name").GetString());
        // Compares the names in sequence, so this also holds the dump to the order of
        // blocks_PlayableArea.
        Assert.Equal(expected.Table.blocks_PlayableArea.Select(c => c.Name), cells.Select(c => c.GetProperty("name").GetString()));
        var slot = root.GetProperty("potionSlots").EnumerateArray().Single(s => s.GetProperty("name").GetString() == plan.Colour.PotionName);
        Assert.Equal(expected.Progress.PotionCount(plan.Colour), slot.GetProperty("count").GetInt32());
        // After use the slot must be neither picked nor dragged, and its potion must be back at
        // its starting position, to three decimals.
        Assert.False(slot.GetProperty("isPicked").GetBoolean() || slot.GetProperty("isDraging").GetBoolean());
        var home = expected.Slot(plan.Colour).startPotision;
        Assert.Equal(home.X, slot.GetProperty("world").GetProperty("x").GetSingle(), 3);
        Assert.Equal(home.Y, slot.GetProperty("world").GetProperty("y").GetSingle(), 3);
    }

    private static Vector2 World(JsonElement e) =>
        new(e.GetProperty("world").GetProperty("x").GetSingle(), e.GetProperty("world").GetProperty("y").GetSingle());

    private static (float x, float y) Window(JsonElement e) =>
        (e.GetProperty("window").GetProperty("x").GetSingle(), e.GetProperty("window").GetProperty("y").GetSingle());

    /// <summary>
    /// Turns a world position into an index of the dumped cell list, rounding away small float
    /// errors: (3.98, 5.02) gives 45. The point must lie on the table, because row 10 would read as
    /// row 0 of the next column.
    /// </summary>
    private static int Cell(Vector2 world) => 10 * (int)MathF.Round(world.X) + (int)MathF.Round(world.Y);

    /// <summary>
    /// The invariant culture keeps the decimal point a point in scripts, whatever the machine's
    /// locale.
    /// </summary>
    private static string C(float v) => v.ToString("F1", CultureInfo.InvariantCulture);

    [Fact]
    public void An_unknown_option_prints_the_usage_and_exits_2()
    {
        var result = run.Run("--frobnicate");

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("--frobnicate", result.Stderr);
        Assert.Contains("Usage:", result.Stderr);
        Assert.Contains("--data-dir", result.Stderr);
    }

    [Fact]
    public void A_font_that_is_not_a_font_is_refused_in_one_line()
    {
        string notAFont = Path.Combine(run.Folder, "notes.ttf");
        File.WriteAllText(notAFont, "these are lab notes, not glyphs");

        var result = run.Run("--font", notAFont);

        Assert.Equal(2, result.ExitCode);
        // Assert.Single fails on a second line, so a stack trace after the message would not pass.
        var line = Assert.Single(result.StderrLines);
        Assert.Contains("Cyrillic", line);
        Assert.Contains(notAFont, line);
    }

    [Fact]
    public void A_data_folder_under_a_regular_file_is_refused_in_one_line()
    {
        string file = Path.Combine(run.Folder, "plain-file");
        // A plain file stands where a folder is needed, so the data folder below it cannot be
        // created.
        File.WriteAllText(file, "");

        var result = run.Run("--data-dir", Path.Combine(file, "data"));

        Assert.Equal(2, result.ExitCode);
        var line = Assert.Single(result.StderrLines);
        Assert.Contains("data folder", line);
    }

    [Fact]
    public void A_malformed_script_line_is_named_by_its_number()
    {
        string script = Path.Combine(run.Folder, "input.txt");
        File.WriteAllLines(script, ["# tap the table", "10 press 540 1200", "12 wiggle 540 1200", "14 release"]);

        var result = run.Run("--script", script, "--frames", "20");

        Assert.Equal(2, result.ExitCode);
        var line = Assert.Single(result.StderrLines);
        Assert.Contains("line 3", line);
    }
}
