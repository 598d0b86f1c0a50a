/*
 * Runs the game's statistics screen through a lab harness, from a history written to disk to the
 * texts and bars shown. Each test seeds a temporary folder before building the lab on it, then
 * opens the screen from the main menu, by keyboard or by mouse, and goes back. xUnit builds a new
 * instance per test, so each has its own folder, deleted in Dispose.
 */
using PetriLab.Engine;
using PetriLab.Scenes;
using PetriLab.Statistics;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Statistics;

[Collection(SceneCollection.Name)]
public sealed class StatisticsScreenTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("petrilab-statistics-screen-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The file must be written before the harness is built on the same folder. The scores 300,
    /// 100, 200 are deliberately unsorted, and only the 100 carries a daily date.
    /// </summary>
    private LabHarness WithHistory()
    {
        StatisticsFile.Write(folder, new DebugLog(null, null), [
            new(300, 10, 3600, null, false, true),
            new(100, 4, 61, "2026-12-31", true, true),
            new(200, 1, 2, null, false, true),
        ]);
        var lab = new LabHarness(seed: 2, dataFolder: folder);
        lab.Frames(2);
        return lab;
    }

    /// <summary>
    /// A press is followed by one frame, so callers can assert on its effect straight away.
    /// </summary>
    private static void Key(LabHarness lab, GameKey key)
    {
        lab.Input.PressKey(key);
        lab.Frame();
    }

    [Fact]
    public void The_keys_reach_the_statistics_and_esc_goes_back()
    {
        var lab = WithHistory();
        var cm = lab.Lab.CanvasManager;
        var statistics = lab.Lab.Localization.statistics_MAINMENU.GameObject.Parent!;
        // Stops once the statistics button has focus; the 12-press cap keeps a broken focus order
        // from looping forever, and the next assert then fails.
        for (int tab = 0; tab < 12 && lab.Scene.Canvas!.Focus.Marked?.GameObject != statistics; tab++) Key(lab, GameKey.Tab);
        Assert.Equal(statistics, lab.Scene.Canvas!.Focus.Marked?.GameObject);

        Key(lab, GameKey.Enter);

        Assert.True(cm.go_panelStatistics.ActiveSelf);
        Assert.False(cm.go_GameMenu_Panel.ActiveSelf);
        var screen = cm.statisticsScreen;
        // Worked from the three games: cures 10 + 4 + 1 = 15, mean 5.0; scores 600 / 3 = 200.0;
        // time 3600 + 61 + 2 = 3663 s, or 1:01:03.
        Assert.Equal(["3", "15", "5.0", "300", "200.0", "200.0", "1:01:03", "100", "2026-12-31"],
            new[] { screen.Games, screen.Cures, screen.MeanCures, screen.Best, screen.Mean, screen.Median, screen.PlayTime, screen.BestDaily, screen.BestDailyDate }.Select(t => t.Text));
        Assert.Equal(3, screen.Bars.Count(b => b.GameObject.ActiveSelf));
        Assert.False(screen.NoGames.GameObject.ActiveSelf);
        // The first bar stands for 300, the best score, so it fills the chart's height, compared
        // to three decimals.
        Assert.Equal(MenuLayout.StatisticsChart.Height, screen.Bars[0].GameObject.RequireComponent<WidgetRect>().GetCanvasRect().Height, 3);

        Key(lab, GameKey.Escape);

        Assert.False(cm.go_panelStatistics.ActiveSelf);
        Assert.True(cm.go_GameMenu_Panel.ActiveSelf);
    }

    [Fact]
    public void The_mouse_opens_and_closes_them_and_russian_writes_its_own_decimals_and_dates()
    {
        var lab = WithHistory();
        lab.Lab.Localization.ChangeLanguage();
        lab.Frame();

        lab.Click(MenuLayout.MainStatistics);
        lab.Frame();

        var screen = lab.Lab.CanvasManager.statisticsScreen;
        // Same history as in the keyboard test: the mean 5.0 now takes a comma, and 2026-12-31
        // turns into day.month.year.
        Assert.Equal(("5,0", "31.12.2026", "СТАТИСТИКА"), (screen.MeanCures.Text, screen.BestDailyDate.Text, lab.Lab.Localization.heading_STATISTICS.Text));
        lab.Click(MenuLayout.StatisticsBack);
        Assert.True(lab.Lab.CanvasManager.go_GameMenu_Panel.ActiveSelf);
    }
}
