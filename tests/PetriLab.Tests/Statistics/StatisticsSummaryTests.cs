/*
 * Checks the figures computed from a list of game results, without scene or disk. Most tests build
 * results with the Game helper, pass them to StatisticsSummary.Of and compare the summary's
 * properties; the last checks only how a duration is written.
 */
using PetriLab.Statistics;

namespace PetriLab.Tests.Statistics;

public sealed class StatisticsSummaryTests
{
    /// <summary>
    /// Defaults describe a finished, non-daily game, so a test names only the values it depends on.
    /// </summary>
    private static GameResult Game(int score, int cures = 0, int seconds = 0, string? daily = null, bool counted = false, bool finished = true) =>
        new(score, cures, seconds, daily, counted, finished);

    /// <summary>
    /// The median needs sorted scores: 40, 10, 30, 20 has the middle pair 20 and 30, giving 25. In
    /// the last row the outlier 100 lifts the mean to 22.6 while the median stays 5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 7 }, 7.0)]
    [InlineData(new[] { 30, 10, 20 }, 20.0)]
    [InlineData(new[] { 40, 10, 30, 20 }, 25.0)]
    [InlineData(new[] { 5, 5, 100, 1, 2 }, 5.0)]
    public void Mean_median_and_best_of_the_scores(int[] scores, double median)
    {
        var summary = StatisticsSummary.Of([.. scores.Select(s => Game(s))]);

        Assert.Equal(scores.Length, summary.Games);
        Assert.Equal(median, summary.MedianScore);
        Assert.Equal(scores.Average(), summary.MeanScore, 9);
        Assert.Equal(scores.Max(), summary.BestScore);
    }

    [Fact]
    public void Cures_and_play_time_add_up_over_finished_games_only()
    {
        // The unfinished game has the highest score, so counting it anywhere would show: without
        // it cures are 3 + 6 = 9 over 2 games, and the best is 20, not 99.
        var summary = StatisticsSummary.Of([Game(10, cures: 3, seconds: 60), Game(99, cures: 50, seconds: 900, finished: false), Game(20, cures: 6, seconds: 3600)]);

        Assert.Equal(2, summary.Games);
        Assert.Equal(9, summary.TotalCures);
        Assert.Equal(4.5, summary.MeanCures);
        Assert.Equal(3660, summary.PlaySeconds);
        Assert.Equal(20, summary.BestScore);
    }

    [Fact]
    public void The_chart_holds_the_last_30_scores_oldest_first()
    {
        var summary = StatisticsSummary.Of([.. Enumerable.Range(1, 45).Select(s => Game(s))]);

        // Range takes a start and a count, so this is 16 to 45: the first 15 of 45 games drop out
        // and order is kept.
        Assert.Equal(Enumerable.Range(16, 30), summary.LastScores);
    }

    [Fact]
    public void The_best_daily_is_the_best_counted_attempt_not_a_better_practice_one()
    {
        // The 400 is a daily attempt that isn't counted and the 900 has no daily date, so 120 wins
        // over the counted 50.
        var summary = StatisticsSummary.Of([
            Game(50, daily: "2026-12-30", counted: true),
            Game(400, daily: "2026-12-30"),
            Game(120, daily: "2026-12-31", counted: true),
            Game(900),
        ]);

        Assert.Equal(new GameResult(120, 0, 0, "2026-12-31", true, true), summary.BestDaily);
    }

    /// <summary>
    /// An empty history must not divide by zero or fail looking for a maximum.
    /// </summary>
    [Fact]
    public void No_games_give_zeros_and_no_best_daily()
    {
        var summary = StatisticsSummary.Of([]);

        Assert.Equal((0, 0, 0.0, 0L), (summary.Games, summary.BestScore, summary.MedianScore, summary.PlaySeconds));
        Assert.Empty(summary.LastScores);
        Assert.Null(summary.BestDaily);
    }

    /// <summary>
    /// Hours are neither padded nor wrapped into days: 3723 = 3600 + 2 × 60 + 3 gives 1:02:03, and
    /// 360000 s stays 100 hours.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00:00")]
    [InlineData(59, "0:00:59")]
    [InlineData(3723, "1:02:03")]
    [InlineData(360000, "100:00:00")]
    public void Play_time_reads_as_hours_minutes_and_seconds(long seconds, string text) =>
        Assert.Equal(text, StatisticsTexts.Duration(seconds));
}
