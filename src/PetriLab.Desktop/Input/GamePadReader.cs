using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using PetriLab.Engine;

namespace PetriLab.Desktop.Input;

/// <summary>The first gamepad as MonoGame's GamePad reports it (SDL's controller layer underneath), read as the game's pad sample.</summary>
public sealed class GamePadReader
{
    // The stick's dead zone is the game's own; MonoGame's is left off so the two never add up.
    public PadSample Read() => Of(GamePad.GetState(PlayerIndex.One, GamePadDeadZone.None));

    /// <summary>The sample of a pad state: its buttons by place, the left stick with y up, the triggers.</summary>
    public static PadSample Of(GamePadState state)
    {
        if (!state.IsConnected) return default;
        var held = PadButton.None;
        var buttons = state.Buttons;
        if (buttons.A == ButtonState.Pressed) held |= PadButton.A;
        if (buttons.B == ButtonState.Pressed) held |= PadButton.B;
        if (buttons.X == ButtonState.Pressed) held |= PadButton.X;
        if (buttons.Y == ButtonState.Pressed) held |= PadButton.Y;
        if (buttons.LeftShoulder == ButtonState.Pressed) held |= PadButton.LeftShoulder;
        if (buttons.RightShoulder == ButtonState.Pressed) held |= PadButton.RightShoulder;
        if (buttons.Start == ButtonState.Pressed) held |= PadButton.Start;
        var dpad = state.DPad;
        if (dpad.Up == ButtonState.Pressed) held |= PadButton.Up;
        if (dpad.Down == ButtonState.Pressed) held |= PadButton.Down;
        if (dpad.Left == ButtonState.Pressed) held |= PadButton.Left;
        if (dpad.Right == ButtonState.Pressed) held |= PadButton.Right;
        var stick = state.ThumbSticks.Left;
        return new PadSample(true, held, new System.Numerics.Vector2(stick.X, stick.Y), state.Triggers.Left, state.Triggers.Right);
    }
}
