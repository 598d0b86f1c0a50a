/*
 * Launches the program twice through one ProgramRun, so the second launch can find what the first
 * one saved. The first is cut off at a given frame, and the second must then report no missing or
 * unreadable part of the saved game on its error output.
 */
namespace PetriLab.Tests.Desktop;

/// <summary>A `--frames` run of the automatic player ends wherever its turn stands; the next launch continues a whole game.</summary>
[Collection(WindowCollection.Name)]
public sealed class AutoplayExitTests : IDisposable
{
    private readonly ProgramRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(420)]
    [InlineData(437)]
    [InlineData(455)]
    [InlineData(472)]
    public void The_launch_after_a_timed_run_of_the_automatic_player_finds_both_shapes_saved(int frames)
    {
        var ended = run.Run("--autoplay", "4", "--seed", "21", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(ended.ExitCode == 0, ended.Stderr);

        // Thirty frames beyond the menu's continue delay, so that the run lasts long enough for
        // the saved game to be loaded.
        var next = run.Run("--autoplay", "4", "--seed", "22", "--frames", (ProgramRun.MenuContinueDelay + 30).ToString(System.Globalization.CultureInfo.InvariantCulture));

        Assert.True(next.ExitCode == 0, next.Stderr);
        Assert.DoesNotContain(next.StderrLines, l => l.Contains("the saved game has no", StringComparison.Ordinal));
        Assert.DoesNotContain(next.StderrLines, l => l.Contains("cannot be read", StringComparison.Ordinal));
    }
}
