using PetriLab.Engine;
using PetriLab.Frontend;

namespace PetriLab.Statistics;

/// <summary>
/// The game-over panel's daily line: the date of the daily game just ended and whether it counted
/// for the daily best or was practice, with COPY RESULT beside it; both hidden after an ordinary
/// game. The line is written again only when the game or the language changes.
/// </summary>
public sealed class DailyOverLine : Component
{
    public CanvasManager CanvasManager = null!;
    public Func<bool> IsEnglish = null!;
    public UiText Line = null!;
    public SceneObject CopyButton = null!;

    private DailyResult? written;
    private bool writtenInEnglish;

    protected override void Update()
    {
        var daily = CanvasManager.gameManagerRef.LastDaily;
        bool english = IsEnglish();
        Line.GameObject.SetActive(daily is not null);
        CopyButton.SetActive(daily is not null);
        if (daily is null || (ReferenceEquals(daily, written) && english == writtenInEnglish)) return;
        written = daily;
        writtenInEnglish = english;
        string date = StatisticsTexts.Date(daily.Date, english);
        Line.Text = english
            ? $"DAILY GAME {date} · {(daily.Counted ? "COUNTS" : "PRACTICE")}"
            : $"ИГРА ДНЯ {date} · {(daily.Counted ? "В ЗАЧЕТ" : "ТРЕНИРОВКА")}";
    }
}
