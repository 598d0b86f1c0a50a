using PetriLab.Statistics;

namespace PetriLab.Records;

/// <summary>
/// The results of the finished games whose records are in the data folder, oldest first: what the
/// statistics are rebuilt from when their own file is missing or damaged. A daily game counts as
/// the first finished one of its date, as when it was played; refused records are left out.
/// </summary>
public static class RecordedResults
{
    public static IReadOnlyList<GameResult> From(string dataFolder)
    {
        var results = new List<GameResult>();
        if (dataFolder.Length == 0) return results;
        var countedDays = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (_, path) in RecordNames.In(Path.Combine(dataFolder, RecordFormat.Folder)))
        {
            if (GameRecordFile.TryRead(path, out _) is not { Finished: true, End: { } end } record) continue;
            bool counted = record.Daily is { } day && countedDays.Add(day);
            results.Add(new GameResult(end.Score, end.Kills, (int)Math.Min(int.MaxValue, end.Seconds), record.Daily, counted, Finished: true));
        }
        return results;
    }
}
