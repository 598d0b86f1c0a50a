/*
 * Checks that StatisticsFile.Load, finding no statistics in a folder, rebuilds them from the game
 * records there and writes them out. One real game's text is copied under several record numbers
 * with small changes, and the results are compared as a whole list, order included.
 */
using PetriLab.Engine;
using PetriLab.Records;
using PetriLab.Statistics;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Records;

/// <summary>The statistics rebuilt from the records in the data folder when their own file is missing.</summary>
[Collection(SceneCollection.Name)]
public sealed class RecordedResultsTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each test, so a test gets its own empty folder,
    /// which Dispose removes afterwards.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("petrilab-recorded-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void Finished_records_give_the_results_and_the_first_daily_of_a_date_counts()
    {
        string text = RecordReplayTests.PlayedText(3);
        var played = GameRecordFile.Parse(text, out _)!;
        // The same game twice as a daily one of one date, then a record cut short and a stray file.
        string daily = text.Replace("\npool ", "\ndaily 2026-12-31\npool ", StringComparison.Ordinal);
        string games = Path.Combine(data, RecordFormat.Folder);
        Directory.CreateDirectory(games);
        File.WriteAllText(Path.Combine(games, RecordNames.Of(1)), text);
        File.WriteAllText(Path.Combine(games, RecordNames.Of(2)), daily);
        File.WriteAllText(Path.Combine(games, RecordNames.Of(3)), daily);
        File.WriteAllText(Path.Combine(games, RecordNames.Of(4)), text[..(text.Length / 2)]);
        File.WriteAllText(Path.Combine(games, "notes.txt"), text);

        // Load needs a log; this one is given null for both other arguments and keeps its lines in
        // memory.
        var log = new DebugLog(null, null, keepLines: true);
        var results = StatisticsFile.Load(data, log, () => RecordedResults.From(data));

        // The cast drops the fraction, so 7.5 seconds would count as 7.
        int seconds = (int)played.End!.Seconds;
        // Five files give three results: the half record has no end and notes.txt is not a record
        // name. Records 2 and 3 share a date, and only the lower number gets true as the daily
        // that counts.
        Assert.Equal(
        [
            new GameResult(played.FinalScore, played.FinalKills, seconds, null, false, true),
            new GameResult(played.FinalScore, played.FinalKills, seconds, "2026-12-31", true, true),
            new GameResult(played.FinalScore, played.FinalKills, seconds, "2026-12-31", false, true),
        ], results);
        Assert.True(File.Exists(Path.Combine(data, StatisticsFile.FileName)), "the rebuilt statistics are written");
    }
}
