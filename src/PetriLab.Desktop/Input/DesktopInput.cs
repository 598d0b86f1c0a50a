using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using PetriLab.Platform;

namespace PetriLab.Desktop.Input;

/// <summary>
/// The mouse, keyboard and touch screen as the game's pointer and keys. Right click and each
/// wheel step count as Rotate. A touch held while the window loses focus ends there and does
/// not come back until the button is let go.
/// </summary>
public sealed class DesktopInput(Microsoft.Xna.Framework.Game game) : IFrameInput
{
    private const int WheelStep = 120;
    // A fast flick of the wheel can give many steps at once; more than a few queued turns feels like lag.
    private const int MaxQueuedWheelTurns = 4;

    private KeyboardState previousKeys;
    private ButtonState previousRight = ButtonState.Released;
    private int previousWheel;
    private int wheelTravel;
    private int queuedWheelTurns;
    private bool heldOverFocusLoss;
    private PointerSample pointer;
    private GameKey keys;

    public void BeginFrame(int frame, Letterbox letterbox)
    {
        bool focused = game.IsActive;
        var mouse = Mouse.GetState();
        var keyboard = Keyboard.GetState();
        SamplePointer(mouse, focused);

        keys = GameKey.None;
        if (focused)
        {
            bool alt = keyboard.IsKeyDown(Keys.LeftAlt) || keyboard.IsKeyDown(Keys.RightAlt);
            Map(keyboard, Keys.Escape, GameKey.Escape);
            // Alt+Enter switches full screen instead.
            if (!alt) Map(keyboard, Keys.Enter, GameKey.Enter);
            Map(keyboard, Keys.Space, GameKey.Space);
            Map(keyboard, Keys.Up, GameKey.Up);
            Map(keyboard, Keys.Down, GameKey.Down);
            Map(keyboard, Keys.Left, GameKey.Left);
            Map(keyboard, Keys.Right, GameKey.Right);
            Map(keyboard, Keys.R, GameKey.Rotate);
            if (mouse.RightButton == ButtonState.Pressed && previousRight == ButtonState.Released) keys |= GameKey.Rotate;
            TakeWheel(mouse.ScrollWheelValue - previousWheel);
        }
        previousKeys = keyboard;
        previousRight = mouse.RightButton;
        previousWheel = mouse.ScrollWheelValue;
    }

    public PointerSample ReadPointer() => pointer;

    public GameKey ReadKeys() => keys;

    private void SamplePointer(MouseState mouse, bool focused)
    {
        bool down = mouse.LeftButton == ButtonState.Pressed;
        var position = new System.Numerics.Vector2(mouse.X, mouse.Y);
        var touches = TouchPanel.GetState();
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].State is not (TouchLocationState.Pressed or TouchLocationState.Moved)) continue;
            down = true;
            position = new System.Numerics.Vector2(touches[i].Position.X, touches[i].Position.Y);
            break;
        }
        if (!focused) heldOverFocusLoss = true;
        if (!down) heldOverFocusLoss = false;
        pointer = new PointerSample(down && !heldOverFocusLoss, position);
    }

    private void Map(KeyboardState keyboard, Keys key, GameKey gameKey)
    {
        if (keyboard.IsKeyDown(key) && previousKeys.IsKeyUp(key)) keys |= gameKey;
    }

    private void TakeWheel(int delta)
    {
        wheelTravel += Math.Abs(delta);
        queuedWheelTurns = Math.Min(MaxQueuedWheelTurns, queuedWheelTurns + wheelTravel / WheelStep);
        wheelTravel %= WheelStep;
        if (queuedWheelTurns == 0) return;
        queuedWheelTurns--;
        keys |= GameKey.Rotate;
    }
}
