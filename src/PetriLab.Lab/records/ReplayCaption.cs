using System.Globalization;
using PetriLab.Engine;
using PetriLab.Frontend;
using PetriLab.Scenes;

namespace PetriLab.Records;

/// <summary>
/// The small caption over a replay: its speed or pause, the move it has reached, and its keys, in the
/// player's language; at the end, how it ended. Written only when what it says changes.
/// </summary>
public sealed class ReplayCaption
{
    private readonly UiText text;
    private readonly Localization language;
    private (int, bool, int, int, bool, int?, bool) shown = (-1, false, -1, -1, false, null, false);

    private ReplayCaption(UiText text, Localization language)
    {
        this.text = text;
        this.language = language;
    }

    public static ReplayCaption Attach(LabScene lab)
    {
        var canvas = lab.Scene.Find("Canvas") ?? throw new InvalidOperationException("a replay's caption needs the canvas");
        var label = new WidgetFactory(lab.Scene, lab.Scene.Services.Library).Text("ReplayCaption", canvas, 20, 0, Letterbox.CanvasWidth - 40, 56, "", 42);
        label.Color = new RgbaColor(1f, 1f, 0.7f, 1f);
        return new ReplayCaption(label, lab.Localization);
    }

    /// <summary>The caption for the replay as it stands; <paramref name="stoppedAt"/> is the move it stopped at, when it did.</summary>
    public void Show(int speed, bool paused, int move, int moves, bool done, int? stoppedAt)
    {
        var state = (speed, paused, move, moves, done, stoppedAt, language.isEnglish);
        if (state == shown) return;
        shown = state;
        text.Text = Caption(speed, paused, move, moves, done, stoppedAt, language.isEnglish);
    }

    private static string Caption(int speed, bool paused, int move, int moves, bool done, int? stoppedAt, bool english)
    {
        if (stoppedAt is { } at)
            return english
                ? $"REPLAY stopped at move {at}: the game differs (see the log)"
                : $"ПОВТОР остановлен на ходе {at}: игра расходится с записью (см. журнал)";
        if (done) return english ? $"REPLAY over: all {moves} moves match" : $"ПОВТОР окончен: все ходы совпали ({moves})";
        string state = paused ? (english ? "paused" : "пауза") : string.Create(CultureInfo.InvariantCulture, $"{speed}×");
        return english
            ? $"REPLAY {state} · move {move}/{moves} · Space pause · 1–4 speed · N next"
            : $"ПОВТОР {state} · ход {move}/{moves} · Пробел пауза · 1–4 скорость · N дальше";
    }
}
