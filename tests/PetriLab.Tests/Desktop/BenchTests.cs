/*
 * Runs the program's bench and reads its printed table, then checks what the help text tells of
 * it.
 */
namespace PetriLab.Tests.Desktop;

[Collection(WindowCollection.Name)]
public sealed class BenchTests : IDisposable
{
    private readonly ProgramRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_bench_runs_the_empty_window_and_the_game_and_prints_a_verdict_for_every_bar()
    {
        var result = run.Run("--bench", "--seed", "3");

        Assert.True(result.ExitCode == 0, result.Stderr);
        var rows = result.Stdout.Split('\n');
        foreach (var bar in new[]
        {
            "start-up to first menu frame", "game thread CPU/frame, median", "process CPU/frame, median", "peak working set", "allocated/frame, game thread",
        })
        {
            // Single fails on a missing row as well as a doubled one, and hands back the row
            // found.
            var row = Assert.Single(rows, r => r.StartsWith(bar, StringComparison.Ordinal));
            // Either verdict will do, as the measured figures depend on the machine. The \s* also
            // takes a carriage return left by splitting on the line feed alone.
            Assert.Matches(@"\b(PASS|MISS)\s*$", row);
        }
        // The bench's own player is told apart from the game in what is allocated.
        Assert.Single(rows, r => r.StartsWith("  of which the bench's player", StringComparison.Ordinal));
    }

    [Fact]
    public void The_usage_names_the_bench_but_not_its_inner_option()
    {
        var result = run.Run("--help");

        Assert.Contains("--bench", result.Stdout);
        Assert.DoesNotContain("--bench-window", result.Stdout);
    }
}
