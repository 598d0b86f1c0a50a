/*
 * Starts the real program in a window, ends it with a POSIX signal and checks what it leaves
 * behind: the exit code, the log, the state dump, the screenshot and the settings file. Both tests
 * wait for the logged window line before they signal, so that the signal meets a running game and
 * not one still starting. The second test plants a settings file before the start and reads the
 * same file back after the exit. The test framework makes a new instance for each case, so no case
 * sees the log or files of another.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using PetriLab.Persistence;

namespace PetriLab.Tests.Desktop;

[Collection(WindowCollection.Name)]
public sealed class SignalTests : IDisposable
{
    private readonly ProgramRun run = new();

    public void Dispose() => run.Dispose();

    private static bool Up(string line) => line.StartsWith("window ", StringComparison.Ordinal);

    [Theory]
    [InlineData("SIGINT", 2)]
    [InlineData("SIGTERM", 15)]
    [InlineData("SIGHUP", 1)]
    public void A_signal_ends_the_game_as_closing_the_window_does(string name, int signal)
    {
        if (OperatingSystem.IsWindows()) return; // no POSIX signals to send there
        string dump = Path.Combine(run.Folder, "state.json");
        using var program = run.Start("--seed", "5", "--dump-state", dump);
        // If the line never comes, waiting for the exit collects the error output for the failure
        // message.
        if (!program.WaitForLogLine(Up, out _)) Assert.Fail("the window never came up: " + program.WaitForExit().Stderr);

        program.Signal(signal);
        var result = program.WaitForExit();

        Assert.True(result.ExitCode == 0, $"{name}: exit code {result.ExitCode}; {result.Stderr}");
        // The way out of the EXIT buttons, taken once.
        Assert.Single(run.LogLines(), "Here we close aplication");
        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        // Written at the close, after the frames the game ran: the dump of a running game.
        Assert.True(state.RootElement.GetProperty("frame").GetInt32() >= 1, "the dump was written before any frame");
        Assert.True(state.RootElement.GetProperty("panels").EnumerateObject().Any(), "the dump has no panels");
        var settings = File.ReadAllText(Path.Combine(run.DataDir, "settings.json"));
        Assert.Contains(StoredSettings.WindowWidth, settings);
    }

    [Fact]
    public void A_window_left_on_a_larger_display_that_is_gone_reopens_fitted_on_this_one_and_that_is_kept()
    {
        if (OperatingSystem.IsWindows()) return;
        Directory.CreateDirectory(run.DataDir);
        // Larger than the display it is meant to meet and placed far to the right and above, so
        // neither the size nor the position can be kept as it stands.
        File.WriteAllText(Path.Combine(run.DataDir, "settings.json"),
            """{ "WINDOW_WIDTH": 3000, "WINDOW_HEIGHT": 5000, "WINDOW_X": 9000, "WINDOW_Y": -4000 }""");
        string shot = Path.Combine(run.Folder, "last.png");
        using var program = run.Start("--seed", "5", "--screenshot", shot);
        if (!program.WaitForLogLine(Up, out string line)) Assert.Fail("the window never came up: " + program.WaitForExit().Stderr);
        program.Signal(15);
        var result = program.WaitForExit();

        Assert.True(result.ExitCode == 0, result.Stderr);
        // Only the position may be negative. The display's number is matched but not captured, so
        // the six groups are width, height, x, y, usable width and usable height.
        var placed = Regex.Match(line, @"^window (\d+) x (\d+) at \((-?\d+), (-?\d+)\) on display \d+ \((\d+) x (\d+) usable");
        Assert.True(placed.Success, line);
        // Group 0 is the whole match and is skipped, which puts the size at 0 and 1, the position
        // at 2 and 3 and the usable area at 4 and 5.
        int[] n = [.. placed.Groups.Values.Skip(1).Select(g => int.Parse(g.Value))];
        (int width, int height, int usableWidth, int usableHeight) = (n[0], n[1], n[4], n[5]);
        Assert.InRange(width, 1, usableWidth);
        Assert.InRange(height, 1, usableHeight);
        // A first launch's window: 16:10 on a landscape display, 9:16 on a portrait one, at about
        // 85% of the usable height unless the usable width stops it first.
        (int aspectWidth, int aspectHeight) = usableWidth > usableHeight ? (16, 10) : (9, 16);
        // With 1040 usable pixels of height the window may be 832 to 936 high; a window as wide as
        // the display allows may be lower.
        Assert.True(width == usableWidth || (height >= usableHeight * 8 / 10 && height <= usableHeight * 9 / 10), $"{width} x {height}");
        // The ratio is cross-multiplied to stay in whole numbers, with one pixel of height to
        // spare for rounding: at 16:10 and a height of 884, widths from 1413 to 1416 pass.
        Assert.InRange(width * aspectHeight, (height - 1) * aspectWidth, (height + 1) * aspectWidth);
        var image = PngImage.Load(shot);
        Assert.Equal((width, height), (image.Width, image.Height));

        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(run.DataDir, "settings.json")));
        Assert.Equal(width, settings.RootElement.GetProperty(StoredSettings.WindowWidth).GetInt32());
        Assert.Equal(height, settings.RootElement.GetProperty(StoredSettings.WindowHeight).GetInt32());
        // The saved x must leave the whole width inside the usable area; a window that fills the
        // width can only be at 0.
        Assert.InRange(settings.RootElement.GetProperty(StoredSettings.WindowX).GetInt32(), 0, usableWidth - width);
    }
}
