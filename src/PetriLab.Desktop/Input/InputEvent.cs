using System.Numerics;
using PetriLab.Engine;

namespace PetriLab.Desktop.Input;

/// <summary>
/// One thing the player did, as the window heard it between two frames. Positions are window pixels
/// (origin top-left); wheel steps count positive when the wheel rolls away from the player.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, int WheelSteps, GameKey Key, int Place = 0)
{
    public static InputEvent Moved(float x, float y) => new(InputEventKind.PointerMoved, new Vector2(x, y), 0, GameKey.None);
    public static InputEvent Down(float x, float y) => new(InputEventKind.PointerDown, new Vector2(x, y), 0, GameKey.None);
    public static InputEvent Up(float x, float y) => new(InputEventKind.PointerUp, new Vector2(x, y), 0, GameKey.None);
    public static InputEvent RightClick() => new(InputEventKind.RightClick, default, 0, GameKey.None);
    public static InputEvent Wheel(int steps) => new(InputEventKind.Wheel, default, steps, GameKey.None);
    public static InputEvent KeyDown(GameKey key) => new(InputEventKind.KeyDown, default, 0, key);
    /// <summary>A key pressed, with its place on the keyboard (its scancode), which a key being chosen for an action reads.</summary>
    public static InputEvent KeyDown(GameKey key, int place) => new(InputEventKind.KeyDown, default, 0, key, place);
    public static InputEvent FocusLost() => new(InputEventKind.FocusLost, default, 0, GameKey.None);
}
