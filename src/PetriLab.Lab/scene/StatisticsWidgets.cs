/*
 * Builds the statistics panel once and leaves it hidden. Build places the widgets from
 * MenuLayout's rectangles and hands them to two owners: the captions go to the Localization
 * object, while the values, the chart's bars and the history go to the StatisticsScreen component.
 * Texts start empty or as "0", since this code sets up places and looks and not figures. Row makes
 * the pair of texts for each figure.
 */
using PetriLab.Engine;
using PetriLab.Frontend;
using PetriLab.Statistics;

namespace PetriLab.Scenes;

/// <summary>The statistics: their heading, the figures as rows of a name and a value, the last games' scores as bars, and back to the main menu.</summary>
public static class StatisticsWidgets
{
    private const float NameSize = 52f, ValueSize = 60f, NameShare = 0.6f;
    private static readonly RgbaColor Bar = new(0.35f, 0.8f, 0.95f, 1f);
    private static readonly RgbaColor Axis = new(0.55f, 0.85f, 0.95f, 0.5f);

    public static void Build(WidgetFactory ui, SceneObject root, CanvasManager cm, Localization loc, GameHistory history)
    {
        var panel = cm.go_panelStatistics = ui.Panel("StatisticsPanel", root);
        MenuLook.Screen(ui, panel, MenuLook.Room);
        var screen = cm.statisticsScreen = panel.AddComponent<StatisticsScreen>();
        screen.History = history;
        // A function and not a copied value, so the screen sees the language in force when it
        // asks.
        screen.IsEnglish = () => loc.isEnglish;
        loc.heading_STATISTICS = MenuLook.Heading(ui, "StatisticsHeading", panel);
        loc.games_STATISTICS = Row(ui, panel, "Games", 0, out screen.Games);
        loc.cures_STATISTICS = Row(ui, panel, "Cures", 1, out screen.Cures);
        loc.meanCures_STATISTICS = Row(ui, panel, "MeanCures", 2, out screen.MeanCures);
        loc.best_STATISTICS = Row(ui, panel, "BestScore", 3, out screen.Best);
        loc.mean_STATISTICS = Row(ui, panel, "MeanScore", 4, out screen.Mean);
        loc.median_STATISTICS = Row(ui, panel, "MedianScore", 5, out screen.Median);
        loc.playTime_STATISTICS = Row(ui, panel, "PlayTime", 6, out screen.PlayTime);
        loc.bestDaily_STATISTICS = Row(ui, panel, "BestDaily", 7, out screen.BestDaily);
        // Rows 0 to 7 hold the figures, so row 8 is the next free place; the date sits there,
        // raised by 10, under the best daily value.
        var under = MenuLayout.StatisticsRow(8);
        screen.BestDailyDate = ui.Text("BestDailyDate", panel, under.X, under.Y - 10f, under.Width, 60f, "", 48f, TextAlignment.Right);
        screen.BestDailyDate.Color = MenuLook.Label;

        loc.chart_STATISTICS = MenuLook.Line(ui, "StatisticsChartTitle", panel, MenuLayout.StatisticsChartTitle, "", 48f, MenuLook.Label);
        var chart = screen.Chart = MenuLayout.StatisticsChart;
        ui.Image("StatisticsAxis", panel, chart.X, chart.Y + chart.Height, chart.Width, 4f, null, Axis).RaycastTarget = false;
        screen.Bars = new UiImage[StatisticsSummary.ChartGames];
        for (int i = 0; i < screen.Bars.Length; i++)
        {
            // Each bar starts as a 1 by 1 image in the chart's corner, a mere placeholder until it
            // is given a size.
            var bar = screen.Bars[i] = ui.Image("StatisticsBar" + i, panel, chart.X, chart.Y, 1f, 1f, null, Bar);
            bar.RaycastTarget = false;
        }
        // One text with two holders: Localization for its wording and the screen as NoGames. It
        // takes up the chart's own rectangle.
        loc.noGames_STATISTICS = screen.NoGames = MenuLook.Line(ui, "StatisticsNoGames", panel, chart, "", 56f, MenuLook.Label);
        loc.back_STATISTICS = MenuLook.TextButton(ui, "StatisticsBack", panel, MenuLayout.StatisticsBack, 150, cm.StatisticsOnOff);
        panel.SetActive(false);
    }

    /// <summary>A figure's name on the left of its row and its value on the right; gives the name.</summary>
    private static UiText Row(WidgetFactory ui, SceneObject panel, string name, int index, out UiText value)
    {
        var row = MenuLayout.StatisticsRow(index);
        // The name takes 0.6 of the width and the value the rest: a row 1000 wide gives 600 and
        // 400, with the value starting at X + 600, so the two never overlap.
        float nameWidth = row.Width * NameShare;
        var label = ui.Text(name + "Label", panel, row.X, row.Y, nameWidth, row.Height, "", NameSize, TextAlignment.Left);
        label.Color = MenuLook.Label;
        value = ui.Text(name + "Value", panel, row.X + nameWidth, row.Y, row.Width - nameWidth, row.Height, "0", ValueSize, TextAlignment.Right);
        value.Color = MenuLook.Ink;
        return label;
    }
}
