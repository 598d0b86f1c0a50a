/*
 * Checks that a game saved in one scene and continued in another stays one record file, which
 * replays from its first move to its end. Both scenes share a data folder: the first plays 15
 * moves and saves, then the second picks the saved game up from the menu and plays until it is
 * over. Play drives either scene with a bot and stops only between turns.
 */
using PetriLab.Engine;
using PetriLab.Planner;
using PetriLab.Records;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Records;

[Collection(SceneCollection.Name)]
public sealed class RecordContinueTests
{
    [Fact]
    public void A_game_exited_and_continued_in_a_fresh_scene_is_one_record_that_replays_whole()
    {
        var folder = Directory.CreateTempSubdirectory("petrilab-records-");
        try
        {
            var first = Play(new LabHarness(5, folder.FullName, FingerLift), moves: 15);
            // Must come before the second scene is built, which finds the game to continue in the
            // shared folder.
            first.Game.SaveGameInPlay();
            // Seed 77 differs from the first scene's 5, so the replay can't match merely because
            // both scenes dealt from one seed.
            var second = Play(new LabHarness(77, folder.FullName, FingerLift), moves: int.MaxValue);

            var files = Directory.GetFiles(Path.Combine(folder.FullName, RecordFormat.Folder));
            var only = Assert.Single(files);
            var record = GameRecordFile.TryRead(only, out string refusal);
            Assert.True(record is not null, refusal);
            Assert.True(record!.Finished);
            var continues = record.Moves.Where(m => m.Kind == RecordedMoveKind.Continue).ToList();
            Assert.Single(continues);
            // Moves 0 to 14 come from the first scene, so the continue is at index 15.
            Assert.Equal(RecordedMoveKind.Continue, record.Moves[15].Kind);
            Assert.Equal(second.Game.Recorder!.Text, File.ReadAllText(only));

            var outcome = HeadlessReplay.Run(record, LabHarness.Art, LabHarness.Sounds);
            Assert.True(outcome.Problem is null, outcome.Problem);
            Assert.Equal(record.Moves.Count, outcome.Matched);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void FingerLift(SettingsStore s) => s.SetString("FINGER_LIFT", "true");

    /// <summary>The bot plays from the menu (continuing a saved game there is one) until that many moves are recorded or the game is over.</summary>
    private static LabHarness Play(LabHarness lab, int moves)
    {
        var bot = new LabBot(lab.Lab, lab.Input, new GameRandom(9));
        var gm = lab.Game;
        for (int frame = 0; !(gm.gameIsStarts && gm.gameIsOver) && !bot.Stuck; frame++)
        {
            Assert.True(frame < 400_000, "the game never ended");
            // Enough moves alone don't end the run: while the recorder is settling, the last turn
            // is still playing out, and a save there would fall inside it.
            if (gm.Recorder!.MovesMade >= moves && !gm.Recorder.Settling) break;
            bot.BeforeFrame();
            lab.Frame(1.0 / 60);
        }
        lab.Frames(10, 1.0 / 60);
        return lab;
    }
}
