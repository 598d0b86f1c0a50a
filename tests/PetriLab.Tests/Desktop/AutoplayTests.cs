/*
 * Runs the real program with its automatic player and judges it from outside, by exit code, error
 * output, log and dumped state. PlayedTable does one run and returns the cell names, which the
 * repeat test compares across player seeds while the game seed stays the same.
 */
using System.Text.Json;
using PetriLab.Planner;

namespace PetriLab.Tests.Desktop;

[Collection(WindowCollection.Name)]
public sealed class AutoplayTests : IDisposable
{
    private readonly ProgramRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>The table's cell names after 600 frames of automatic play, each run in a data folder of its own.</summary>
    private string[] PlayedTable(string name, string gameSeed, params string[] autoplay)
    {
        string dump = Path.Combine(run.Folder, name + ".json");
        string data = Path.Combine(run.Folder, name);
        var result = run.Run([.. autoplay, "--seed", gameSeed, "--frames", "600", "--data-dir", data, "--dump-state", dump]);
        Assert.True(result.ExitCode == 0, result.Stderr);
        // Requires a logged first move, numbered 0; without it two tables nobody played on could
        // compare as equal.
        Assert.Contains(ProgramRun.ReadLog(Path.Combine(data, "petrilab.log")), l => l.StartsWith(FirstMoveLine.Prefix + "0, ", StringComparison.Ordinal));
        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        return [.. state.RootElement.GetProperty("cells").EnumerateArray().Select(c => c.GetProperty("name").GetString()!)];
    }

    [Fact]
    public void The_automatic_player_repeats_its_play_by_its_seed_and_its_choices_never_move_the_games_deals()
    {
        var first = PlayedTable("a", "21", "--autoplay", "4");
        var again = PlayedTable("b", "21", "--autoplay", "4");
        var otherChoices = PlayedTable("c", "21", "--autoplay", "5");
        // Without a number the player still plays, but must end with another table than seed 4
        // gives.
        var untouched = PlayedTable("d", "21", "--autoplay");

        Assert.Equal(first, again);
        Assert.NotEqual(first, otherChoices);
        Assert.NotEqual(first, untouched);
    }

    [Fact]
    public void The_automatic_player_and_a_script_together_are_refused()
    {
        // The script exists and holds a line, so the refusal comes from the two options together
        // and not from a missing file.
        string script = Path.Combine(run.Folder, "script.txt");
        File.WriteAllText(script, "10 press 100 100\n");

        var result = run.Run("--autoplay", "--script", script);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("--autoplay and --script both drive the input", result.Stderr);
    }
}
