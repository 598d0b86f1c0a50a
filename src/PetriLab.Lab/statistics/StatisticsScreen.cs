using PetriLab.Engine;

namespace PetriLab.Statistics;

/// <summary>
/// The statistics screen's figures and chart, written when it opens and again only when the
/// language changes while it stands, so a standing screen makes nothing. The chart's bars are
/// made once with the screen; opening it sizes them to the last scores, the best as high as the chart.
/// </summary>
public sealed class StatisticsScreen : Component
{
    public GameHistory History = null!;
    public Func<bool> IsEnglish = null!;
    public UiText Games = null!, Cures = null!, MeanCures = null!, Best = null!, Mean = null!, Median = null!, PlayTime = null!, BestDaily = null!, BestDailyDate = null!;
    public UiText NoGames = null!;
    public UiImage[] Bars = [];
    public CanvasRect Chart;

    private StatisticsSummary summary = StatisticsSummary.Of([]);
    private bool writtenInEnglish;

    /// <summary>Reads the history afresh; called as the screen opens.</summary>
    public void Refresh()
    {
        summary = StatisticsSummary.Of(History.Results);
        Write(IsEnglish());
        SizeBars();
    }

    protected override void Update()
    {
        if (IsEnglish() != writtenInEnglish) Write(!writtenInEnglish);
    }

    private void Write(bool english)
    {
        writtenInEnglish = english;
        var s = summary;
        Games.Text = StatisticsTexts.Whole(s.Games);
        Cures.Text = StatisticsTexts.Whole(s.TotalCures);
        MeanCures.Text = StatisticsTexts.Decimal(s.MeanCures, english);
        Best.Text = StatisticsTexts.Whole(s.BestScore);
        Mean.Text = StatisticsTexts.Decimal(s.MeanScore, english);
        Median.Text = StatisticsTexts.Decimal(s.MedianScore, english);
        PlayTime.Text = StatisticsTexts.Duration(s.PlaySeconds);
        BestDaily.Text = s.BestDaily is { } daily ? StatisticsTexts.Whole(daily.Score) : english ? "None" : "Нет";
        BestDailyDate.Text = s.BestDaily is { DailyDate: { } date } ? StatisticsTexts.Date(date, english) : "";
    }

    private void SizeBars()
    {
        var scores = summary.LastScores;
        int top = 1;
        foreach (int score in scores) top = Math.Max(top, score);
        float slot = Chart.Width / Bars.Length;
        for (int i = 0; i < Bars.Length; i++)
        {
            var bar = Bars[i].GameObject;
            bar.SetActive(i < scores.Count);
            if (i >= scores.Count) continue;
            // A game of no points still shows a sliver, so that it reads as a game.
            float height = MathF.Max(Chart.Height * scores[i] / top, 6f);
            bar.RequireComponent<WidgetRect>().SetFixed(Chart.X + i * slot + slot * 0.15f, Chart.Y + Chart.Height - height, slot * 0.7f, height);
        }
        NoGames.GameObject.SetActive(scores.Count == 0);
    }
}
