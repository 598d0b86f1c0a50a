/*
 * Checks game records through the real program: one recorded by the automatic player must replay
 * move for move, and one from another program version must be refused. Both tests pass the record
 * with --replay and judge the outcome by exit code and error output.
 */
using PetriLab.Frontend;
using PetriLab.Records;

namespace PetriLab.Tests.Desktop;

[Collection(WindowCollection.Name)]
public sealed class ReplayWindowTests : IDisposable
{
    private readonly ProgramRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_game_the_automatic_player_played_in_the_window_replays_there_with_every_print_matching()
    {
        string data = Path.Combine(run.Folder, "played");
        var played = run.Run("--autoplay", "4", "--seed", "21", "--frames", "2400", "--data-dir", data);
        Assert.True(played.ExitCode == 0, played.Stderr);
        string file = Assert.Single(Directory.GetFiles(Path.Combine(data, RecordFormat.Folder)));
        var record = GameRecordFile.TryRead(file, out string refusal);
        Assert.True(record is not null, refusal);
        // A nearly empty record would match trivially, so the game must have produced more than
        // ten moves.
        Assert.True(record!.Moves.Count > 10, $"{record.Moves.Count} moves");

        string kept = File.ReadAllText(file);

        // The replay gets 600 frames more than the game had, leaving room to reach its closing
        // line.
        var replayed = run.Run("--replay", file, "--frames", "3000");

        Assert.True(replayed.ExitCode == 0, replayed.Stderr);
        Assert.Contains($"replay over: all {record.Moves.Count} of {record.Moves.Count} moves match", replayed.Stderr);
        // Replaying must neither rewrite the record nor add another beside it.
        Assert.Equal(kept, File.ReadAllText(file));
        Assert.Single(Directory.GetFiles(Path.Combine(data, RecordFormat.Folder)));
    }

    [Fact]
    public void A_record_of_another_version_is_refused_naming_both()
    {
        string file = Path.Combine(run.Folder, "old.txt");
        // The format number is the accepted one, so only the program version can cause the
        // refusal.
        File.WriteAllText(file, "petrilab-record 1\nprogram 0.9.0\nseed 5 streams 19ea639cfe974405 07b0c86b073d6a04\npool Block_04:0:blue\n");

        var result = run.Run("--replay", file);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains($"a record of program version 0.9.0 (format 1); this is version {GameVersion.Text} (format 1)", result.Stderr);
    }
}
