using System.Numerics;
using PetriLab.Engine;
using PetriLab.Game;

namespace PetriLab.Frontend;

/// <summary>
/// Keys call the very handlers the buttons call, so a key never gets round a rule. Tab and
/// Shift+Tab move the button focus anywhere. On the play screen the arrows, Enter and the digits
/// carry the hand shape or a potion (<see cref="KeyboardCursor"/>), and Enter presses the focused
/// button when nothing is carried; over a menu the arrows move the focus and Enter presses. Esc is
/// read last, so every other key of the frame acts on the screen the frame began with. While the
/// controls wait for a key, the frame's keys are theirs alone.
/// </summary>
public sealed class KeyboardControls : Component
{
    public GameManager GameManagerRef = null!;
    public KeyboardCursor Cursor = null!;
    public ColourSymbols ColourSymbols = null!;
    public ControlsScreen Controls = null!;

    private EscapeKey escape = null!;

    protected override void Start() => escape = new EscapeKey(GameManagerRef, Cursor, Controls);

    protected override void Update()
    {
        var keys = Scene.Keys;
        if (Controls.TakeKeys(keys)) return;
        var focus = Scene.Canvas?.Focus;
        if (keys.WasPressed(GameKey.Rotate)) GameManagerRef.TurnActiveBlockShape();
        if (keys.WasPressed(GameKey.RotateBack)) GameManagerRef.TurnActiveBlockShapeBack();
        if (keys.WasPressed(GameKey.Space)) GameManagerRef.ResearchActivation();
        if (keys.WasPressed(GameKey.Tab)) focus?.Next();
        if (keys.WasPressed(GameKey.TabBack)) focus?.Previous();
        if (keys.WasPressed(GameKey.Symbols)) ColourSymbols.ToggleSymbols();

        if (GameManagerRef.Gate.KeysMayCarry) PlayKeys(keys, focus);
        else MenuKeys(keys, focus);

        if (keys.WasPressed(GameKey.Escape)) escape.Press();
    }

    private void PlayKeys(KeyInput keys, ButtonFocus? focus)
    {
        var (dx, dy) = Arrows(keys);
        if (dx != 0 || dy != 0)
        {
            focus?.Hide();
            Cursor.Arrow(dx, dy);
        }
        if (keys.Digit is var digit and > 0) Cursor.TakePotion(digit);
        if (!keys.WasPressed(GameKey.Enter)) return;
        if (Cursor.IsCarrying) Cursor.Drop();
        else focus?.Press();
    }

    private static void MenuKeys(KeyInput keys, ButtonFocus? focus)
    {
        if (focus is null) return;
        var (dx, dy) = Arrows(keys);
        // The canvas runs downwards, the table upwards.
        if (dx != 0 || dy != 0) focus.Move(new Vector2(dx, -dy));
        if (keys.WasPressed(GameKey.Enter)) focus.Press();
    }

    /// <summary>The arrows pressed, as a step in cells: +1 right, +1 up.</summary>
    private static (int dx, int dy) Arrows(KeyInput keys)
    {
        int dx = (keys.WasPressed(GameKey.Right) ? 1 : 0) - (keys.WasPressed(GameKey.Left) ? 1 : 0);
        int dy = (keys.WasPressed(GameKey.Up) ? 1 : 0) - (keys.WasPressed(GameKey.Down) ? 1 : 0);
        return (dx, dy);
    }
}
