/*
 * Runs the program's bench as a separate process and checks the report it prints, not how fast the
 * machine is: PASS and MISS are both accepted wherever a verdict is due. The other tests cover the
 * rest variant, the refusal of an unknown bench name and the usage text.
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
        // A display shorter than the window asked: every bench window keeps that size all the same.
        using var small = new ProgramRun { Screen = (800, 600) };
        var result = small.Run("--bench", "--window", "540x960", "--bench-runs", "1", "--seed", "3");

        Assert.True(result.ExitCode == 0, result.Stderr);
        var rows = result.Stdout.Split('\n');
        foreach (var bar in new[]
        {
            "start-up to first menu frame", "game thread CPU/frame, median", "process CPU/frame, median", "peak working set", "allocated/frame, game thread",
        })
        {
            // Single fails on a missing row and on a repeated one, so each bar must be reported
            // exactly once.
            var row = Assert.Single(rows, r => r.StartsWith(bar, StringComparison.Ordinal));
            Assert.Matches(@"\b(PASS|MISS)\s*$", row);
        }
        // The bench's own player is told apart from the game in what is allocated.
        Assert.Single(rows, r => r.StartsWith("  of which the bench's player", StringComparison.Ordinal));
        Assert.Matches(@"^\s+empty\s+quad\s+game\s+/empty\s+/quad\s+bar$", Assert.Single(rows, r => r.Contains("/empty", StringComparison.Ordinal)));
        // The three measured windows are all 540 x 960 although the display is only 600 high.
        Assert.Matches(@"^window \(back buffer\)\s+540 x 960\s+540 x 960\s+540 x 960$", Assert.Single(rows, r => r.StartsWith("window", StringComparison.Ordinal)));
        // This row is held to two bars, so it carries two verdicts: at most 2.0 times the empty
        // window and 0.8 times the quad.
        Assert.Matches(@"\s\d+\.\d\d\s+\d+\.\d\d\s+2\.0x empty (PASS|MISS), 0\.8x quad (PASS|MISS)$",
            Assert.Single(rows, r => r.StartsWith("process CPU/frame, median", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_rest_bench_measures_a_window_left_alone_in_the_menu_and_in_play()
    {
        var result = run.Run("--bench", "rest", "--bench-runs", "1");

        Assert.True(result.ExitCode == 0, result.Stderr);
        var rows = result.Stdout.Split('\n');
        // The measured value has three decimals, and the row ends with its bar of 0.05 and the
        // verdict.
        foreach (var phase in new[] { "at rest, main menu", "at rest, in play" })
            Assert.Matches(@"\d\.\d{3}\s.*0\.05 (PASS|MISS)\s*$", Assert.Single(rows, r => r.StartsWith(phase, StringComparison.Ordinal)));
    }

    [Fact]
    public void An_unknown_bench_gets_one_line_saying_what_the_bench_measures()
    {
        var result = run.Run("--bench", "idle");

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("--bench measures frames, rest or drag, not 'idle'.", result.Stderr);
    }

    [Fact]
    public void The_usage_names_the_bench_but_not_its_inner_option()
    {
        var result = run.Run("--help");

        Assert.Contains("--bench", result.Stdout);
        // The inner option must stay out of the help text, although the public one begins with the
        // same letters.
        Assert.DoesNotContain("--bench-window", result.Stdout);
    }
}
