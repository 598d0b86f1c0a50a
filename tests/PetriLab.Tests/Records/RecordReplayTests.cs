/*
 * Checks that a whole game played by the bot replays through HeadlessReplay with every move
 * matched. PlayedText plays the game and returns the recorder's text, and PlayedGame parses that
 * text, so the record passes through its written form before it is replayed. RecordedResultsTests
 * also uses PlayedText as its source of a real finished record.
 */
using PetriLab.Engine;
using PetriLab.Planner;
using PetriLab.Records;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Records;

[Collection(SceneCollection.Name)]
public sealed class RecordReplayTests
{
    /// <summary>The bot plays a whole game from the menu on a scene of that seed; the record it left, read back.</summary>
    internal static GameRecord PlayedGame(ulong seed, int width = 540, int height = 960)
    {
        var record = GameRecordFile.Parse(PlayedText(seed, width, height), out string problem);
        Assert.True(record is not null, problem);
        return record!;
    }

    /// <summary>The text of the record such a game leaves.</summary>
    internal static string PlayedText(ulong seed, int width = 540, int height = 960)
    {
        var lab = new LabHarness(seed, presetSettings: s => s.SetString("FINGER_LIFT", "true"));
        lab.Scene.Camera.Letterbox.SetWindowSize(width, height);
        var bot = new LabBot(lab.Lab, lab.Input, new GameRandom(seed));
        var gm = lab.Game;
        // Ends when a started game is over or the bot is stuck. The 400,000 frames allowed are
        // about 6,667 seconds of game time at 60 frames a second.
        for (int frame = 0; !(gm.gameIsStarts && gm.gameIsOver) && !bot.Stuck; frame++)
        {
            Assert.True(frame < 400_000, "the game never ended");
            bot.BeforeFrame();
            lab.Frame(1.0 / 60);
        }
        lab.Frames(10, 1.0 / 60);
        return gm.Recorder!.Text;
    }

    /// <summary>
    /// One window is portrait and one landscape. The replay is given no window size, so a match
    /// shows that the moves don't depend on the arrangement they were made in.
    /// </summary>
    [Theory]
    [InlineData(3UL, 540, 960)]
    [InlineData(8UL, 1280, 800)]
    public void A_bot_game_replays_headless_to_the_same_prints_and_end(ulong seed, int width, int height)
    {
        var record = PlayedGame(seed, width, height);
        // Keeps a game that ended almost at once from passing as a meaningful replay.
        Assert.True(record.Moves.Count > 20, $"{record.Moves.Count} moves");
        Assert.True(record.Finished);

        var outcome = HeadlessReplay.Run(record, LabHarness.Art, LabHarness.Sounds);

        Assert.True(outcome.Problem is null, outcome.Problem);
        Assert.Equal(record.Moves.Count, outcome.Matched);
    }
}
