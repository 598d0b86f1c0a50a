using PetriLab.Engine;

namespace PetriLab.Statistics;

/// <summary>
/// Every game's result, kept in the statistics file of the data folder (only in memory without
/// one) and read once at start-up. A game's end adds its result and writes the file again. The
/// first finished daily game of a date is the one that counts for the daily best; later ones of the
/// same date are practice.
/// </summary>
public sealed class GameHistory : Component
{
    /// <summary>Where a missing or damaged file is rebuilt from; none until something else keeps the games.</summary>
    public Func<IReadOnlyList<GameResult>> RebuildFrom { get; set; } = () => [];

    private List<GameResult>? results;

    public IReadOnlyList<GameResult> Results => Loaded();

    protected override void Start() => Loaded();

    private List<GameResult> Loaded()
    {
        if (results is not null) return results;
        string folder = Scene.Services.DataFolder;
        results = folder.Length == 0 ? new List<GameResult>(RebuildFrom()) : StatisticsFile.Load(folder, Scene.Services.Log, RebuildFrom);
        return results;
    }

    /// <summary>Whether a finished daily game of <paramref name="date"/> already counts.</summary>
    public bool DailyCounted(string date)
    {
        foreach (var result in Loaded())
            if (result.CountedAsDaily && result.DailyDate == date) return true;
        return false;
    }

    /// <summary>Keeps the result of a game just ended, deciding whether a daily one counts; gives it as kept.</summary>
    public GameResult Add(int score, int cures, int playSeconds, string? dailyDate, bool finished)
    {
        bool counted = dailyDate is not null && finished && !DailyCounted(dailyDate);
        var result = new GameResult(score, cures, playSeconds, dailyDate, counted, finished);
        var list = Loaded();
        list.Add(result);
        if (list.Count > StatisticsFile.MaxGames) list.RemoveAt(0);
        string folder = Scene.Services.DataFolder;
        if (folder.Length > 0) StatisticsFile.Write(folder, Scene.Services.Log, list);
        return result;
    }
}
