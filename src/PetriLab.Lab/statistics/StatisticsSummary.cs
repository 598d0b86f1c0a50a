namespace PetriLab.Statistics;

/// <summary>
/// The figures of the statistics screen, from the finished games of a history (a game given up
/// counts nowhere): games, cures, scores, play time, the last scores oldest first and the best
/// counted daily game.
/// </summary>
public sealed class StatisticsSummary
{
    /// <summary>How many of the latest scores the chart shows.</summary>
    public const int ChartGames = 30;

    public int Games { get; private init; }
    public long TotalCures { get; private init; }
    public double MeanCures { get; private init; }
    public int BestScore { get; private init; }
    public double MeanScore { get; private init; }
    public double MedianScore { get; private init; }
    public long PlaySeconds { get; private init; }
    public IReadOnlyList<int> LastScores { get; private init; } = [];
    public GameResult? BestDaily { get; private init; }

    public static StatisticsSummary Of(IReadOnlyList<GameResult> history)
    {
        var scores = new List<int>(history.Count);
        long cures = 0, seconds = 0, scoreSum = 0;
        GameResult? bestDaily = null;
        foreach (var result in history)
        {
            if (!result.Finished) continue;
            scores.Add(result.Score);
            cures += result.Cures;
            seconds += result.PlaySeconds;
            scoreSum += result.Score;
            if (result.CountedAsDaily && (bestDaily is null || result.Score > bestDaily.Value.Score)) bestDaily = result;
        }
        int games = scores.Count;
        var last = scores.GetRange(Math.Max(0, games - ChartGames), Math.Min(games, ChartGames));
        scores.Sort();
        return new StatisticsSummary
        {
            Games = games,
            TotalCures = cures,
            MeanCures = games == 0 ? 0 : (double)cures / games,
            BestScore = games == 0 ? 0 : scores[^1],
            MeanScore = games == 0 ? 0 : (double)scoreSum / games,
            MedianScore = games == 0 ? 0 : games % 2 == 1 ? scores[games / 2] : (scores[games / 2 - 1] + (double)scores[games / 2]) / 2,
            PlaySeconds = seconds,
            LastScores = last,
            BestDaily = bestDaily,
        };
    }
}
