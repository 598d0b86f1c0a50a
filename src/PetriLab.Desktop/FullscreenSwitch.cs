using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace PetriLab.Desktop;

/// <summary>Switches between the window and borderless full screen on F11 or Alt+Enter, restoring the window's last size.</summary>
public sealed class FullscreenSwitch(GraphicsDeviceManager graphics)
{
    private KeyboardState previous;
    private Point windowedSize = new(graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight);

    public void Update(bool focused)
    {
        var keyboard = Keyboard.GetState();
        bool alt = keyboard.IsKeyDown(Keys.LeftAlt) || keyboard.IsKeyDown(Keys.RightAlt);
        bool asked = Pressed(keyboard, Keys.F11) || (alt && Pressed(keyboard, Keys.Enter));
        previous = keyboard;
        if (focused && asked) Toggle();
    }

    public void Toggle()
    {
        var parameters = graphics.GraphicsDevice.PresentationParameters;
        if (graphics.IsFullScreen)
        {
            graphics.PreferredBackBufferWidth = windowedSize.X;
            graphics.PreferredBackBufferHeight = windowedSize.Y;
            graphics.IsFullScreen = false;
        }
        else
        {
            windowedSize = new Point(parameters.BackBufferWidth, parameters.BackBufferHeight);
            var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            graphics.PreferredBackBufferWidth = display.Width;
            graphics.PreferredBackBufferHeight = display.Height;
            graphics.IsFullScreen = true;
        }
        graphics.ApplyChanges();
    }

    private bool Pressed(KeyboardState keyboard, Keys key) => keyboard.IsKeyDown(key) && previous.IsKeyUp(key);
}
