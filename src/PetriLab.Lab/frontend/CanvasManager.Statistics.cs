using PetriLab.Engine;
using PetriLab.Statistics;

namespace PetriLab.Frontend;

/// <summary>The statistics screen, the daily game's start and COPY RESULT.</summary>
public sealed partial class CanvasManager
{
    public SceneObject go_panelStatistics = null!;
    public StatisticsScreen statisticsScreen = null!;
    public bool statisticsIsActive;
    /// <summary>DAILY was pressed and the game it asked for has not started yet: the start makes it the game of the day.</summary>
    public bool dailyAsked;
    /// <summary>COPY RESULT has put the last daily game on the clipboard.</summary>
    public bool resultCopied;

    /// <summary>Opens the statistics over the main menu, read afresh, or closes them back to it.</summary>
    public void StatisticsOnOff()
    {
        statisticsIsActive = !statisticsIsActive;
        if (statisticsIsActive) statisticsScreen.Refresh();
        go_panelStatistics.SetActive(statisticsIsActive);
        go_GameMenu_Panel.SetActive(!statisticsIsActive);
        gameManagerRef.audioManager.Play("rotation");
    }

    /// <summary>DAILY: a new game as NEW GAME starts one (asking first about a saved game), but the game of the day.</summary>
    public void ButtonDaily()
    {
        dailyAsked = true;
        ButtonStart();
    }

    /// <summary>COPY RESULT: the last daily game's date, score, cures and final table, in the language of the moment.</summary>
    public void CopyDailyResult()
    {
        if (gameManagerRef.LastDaily is not { } daily) return;
        Scene.Services.Clipboard.SetText(DailyShare.Text(daily, gameManagerRef.localizationRef.isEnglish));
        resultCopied = true;
        gameManagerRef.audioManager.Play("rotation");
    }
}
