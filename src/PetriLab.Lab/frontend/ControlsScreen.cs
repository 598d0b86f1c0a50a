using PetriLab.Engine;

namespace PetriLab.Frontend;

/// <summary>
/// The controls, opened from the options: each row lists its action's keys; Enter or a click on a row
/// waits for a key for each of its actions in turn, Esc stops waiting, a refused key says why. The
/// words are written only when something changes, so a steady screen allocates nothing.
/// </summary>
public sealed class ControlsScreen : Component
{
    public CanvasManager CanvasManagerRef = null!;
    public KeyBindings Bindings = null!;
    public Localization LocalizationRef = null!;
    public SceneObject Panel = null!;
    public UiText Heading = null!;
    public UiText[] RowNames = [];
    public UiText[] RowKeys = [];
    public UiText Message = null!;
    public UiText MessageMore = null!;
    public UiText ResetCaption = null!;
    public UiText BackCaption = null!;

    private int waitingRow = -1, slot;
    private KeyBindings.Refusal refusal;
    private int holder = -1;
    private bool written, writtenEnglish;

    public bool IsOpen => Panel.ActiveSelf;
    public bool IsWaiting => waitingRow >= 0;

    /// <summary>From the options' CONTROLS button.</summary>
    public void Open()
    {
        CanvasManagerRef.go_OptionsMenu.SetActive(false);
        Panel.SetActive(true);
        Stop();
        CanvasManagerRef.gameManagerRef.audioManager.Play("rotation");
    }

    /// <summary>BACK, or Esc when no key is awaited: back to the options.</summary>
    public void Close()
    {
        Stop();
        Panel.SetActive(false);
        CanvasManagerRef.go_OptionsMenu.SetActive(true);
    }

    /// <summary>A row pressed: wait for a key for its first action.</summary>
    public void Choose(int row)
    {
        waitingRow = row;
        slot = 0;
        refusal = KeyBindings.Refusal.None;
        written = false;
    }

    public void ResetKeys()
    {
        Stop();
        Bindings.Reset();
    }

    /// <summary>
    /// The frame's keys while a key is awaited, before anything else reads them: Esc stops waiting, a
    /// key of another action is refused, any other goes to the action asked for. True when the keys were taken.
    /// </summary>
    public bool TakeKeys(KeyInput keys)
    {
        if (!IsWaiting) return false;
        if (keys.WasPressed(GameKey.Escape))
        {
            Stop();
            return true;
        }
        if (keys.Place == 0) return true;
        var row = ControlsRow.All[waitingRow];
        refusal = Bindings.Give(row.First + slot, keys.Place, out holder);
        if (refusal == KeyBindings.Refusal.None && ++slot == row.Count) waitingRow = -1;
        written = false;
        return true;
    }

    protected override void LateUpdate()
    {
        if (!IsOpen || (written && writtenEnglish == LocalizationRef.isEnglish)) return;
        written = true;
        bool english = writtenEnglish = LocalizationRef.isEnglish;
        Heading.Text = english ? "CONTROLS" : "УПРАВЛЕНИЕ";
        ResetCaption.Text = english ? "RESET TO DEFAULTS" : "КЛАВИШИ ПО УМОЛЧАНИЮ";
        BackCaption.Text = english ? "BACK" : "НАЗАД";
        var names = Scene.Services.KeyNames;
        for (int r = 0; r < ControlsRow.All.Length; r++)
        {
            var row = ControlsRow.All[r];
            RowNames[r].Text = english ? row.English : row.Russian;
            RowKeys[r].Text = r == waitingRow ? "?" : KeyCaption.OfRow(row, Bindings, english, names);
        }
        (Message.Text, MessageMore.Text) = Words(english);
    }

    private (string, string) Words(bool english)
    {
        if (!IsWaiting) return (english ? "CHOOSE A ROW, THEN PRESS A KEY" : "ВЫБЕРИТЕ СТРОКУ И НАЖМИТЕ КЛАВИШУ", "");
        string cancel = english ? "ESC CANCELS" : "ESC — ОТМЕНА";
        return refusal switch
        {
            KeyBindings.Refusal.Taken => ((english ? "THAT KEY IS TAKEN: " : "КЛАВИША ЗАНЯТА: ") + Caption(holder, english), cancel),
            KeyBindings.Refusal.Tab => (english ? "TAB MOVES THROUGH THE MENUS" : "TAB НУЖНА ДЛЯ МЕНЮ", cancel),
            KeyBindings.Refusal.FullScreen => (english ? "F11 IS FOR FULL SCREEN" : "F11 НУЖНА ДЛЯ ПОЛНОГО ЭКРАНА", cancel),
            _ => ((english ? "PRESS A KEY: " : "НАЖМИТЕ КЛАВИШУ: ") + Caption(ControlsRow.All[waitingRow].First + slot, english), cancel),
        };
    }

    private static string Caption(int action, bool english) => english ? KeyActions.All[action].English : KeyActions.All[action].Russian;

    private void Stop()
    {
        waitingRow = -1;
        refusal = KeyBindings.Refusal.None;
        written = false;
    }
}
