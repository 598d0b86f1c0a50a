using PetriLab.Engine;

namespace PetriLab.Frontend;

/// <summary>
/// The pad buttons that do what a key does, each pressing that key: the directions are the arrows,
/// A is Enter (press the focused button, or drop), X researches, Y shows the hint, LB and RB turn
/// the shape back and on. B, Start and the triggers mean more than one key: <see cref="PadControls"/>.
/// </summary>
public static class PadActions
{
    public static PadKeyMap Table() => new(
        (PadButton.Up, GameKey.Up),
        (PadButton.Down, GameKey.Down),
        (PadButton.Left, GameKey.Left),
        (PadButton.Right, GameKey.Right),
        (PadButton.A, GameKey.Enter),
        (PadButton.X, GameKey.Space),
        (PadButton.Y, GameKey.Hint),
        (PadButton.LeftShoulder, GameKey.RotateBack),
        (PadButton.RightShoulder, GameKey.Rotate));
}
