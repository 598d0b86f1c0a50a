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

        var result = run.Run("--frames", "120", "--seed", "7", "--screenshot", shot, "--dump-state", dump);

        Assert.True(result.ExitCode == 0, result.Stderr);
        var image = PngImage.Load(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        var colours = new HashSet<uint>();
        for (int y = image.Height / 4; y < image.Height * 3 / 4; y += 3)
            for (int x = image.Width / 4; x < image.Width * 3 / 4; x += 3)
                colours.Add(image.Pixel(x, y));
        Assert.True(colours.Count > 1, "the middle of the window is one flat colour");
        Assert.True(File.Exists(dump), "no state dump was written");
    }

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
        var line = Assert.Single(result.StderrLines);
        Assert.Contains("Cyrillic", line);
        Assert.Contains(notAFont, line);
    }

    [Fact]
    public void A_data_folder_under_a_regular_file_is_refused_in_one_line()
    {
        string file = Path.Combine(run.Folder, "plain-file");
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
