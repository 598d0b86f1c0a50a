using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using PetriLab.Desktop.Window;

namespace PetriLab.Desktop;

/// <summary>
/// Switches between the window and borderless full screen on F11 or Alt+Enter. Full screen covers
/// the display the window is on; leaving it puts the window back where it was and as large.
/// </summary>
public sealed class FullscreenSwitch
{
    private readonly GraphicsDeviceManager graphics;
    private readonly GameWindow window;
    // Keys held down, from the window's key events: a tap shorter than a frame still counts, and a held key's repeats do not.
    private readonly HashSet<Keys> held = [];
    private bool asked;
    private Rectangle windowed;

    public FullscreenSwitch(GraphicsDeviceManager graphics, GameWindow window)
    {
        this.graphics = graphics;
        this.window = window;
        window.KeyDown += (_, e) =>
        {
            if (!held.Add(e.Key)) return;
            bool alt = held.Contains(Keys.LeftAlt) || held.Contains(Keys.RightAlt);
            asked |= e.Key == Keys.F11 || (alt && e.Key == Keys.Enter);
        };
        window.KeyUp += (_, e) => held.Remove(e.Key);
    }

    public bool IsFullScreen => graphics.IsFullScreen;

    /// <summary>Switches when the player asked for it since the last frame; true when that happened.</summary>
    public bool Update()
    {
        if (!asked) return false;
        asked = false;
        Toggle();
        return true;
    }

    public void Toggle()
    {
        var displays = SdlDisplays.All();
        if (graphics.IsFullScreen)
        {
            // The displays may have changed while in full screen. The system puts the window back where it was.
            var back = WindowFit.OntoDisplays(windowed, displays);
            graphics.PreferredBackBufferWidth = back.Width;
            graphics.PreferredBackBufferHeight = back.Height;
            graphics.IsFullScreen = false;
            graphics.ApplyChanges();
        }
        else
        {
            windowed = window.ClientBounds;
            int index = SdlDisplays.DisplayOf(window.Handle);
            var display = displays[Math.Min(index, displays.Count - 1)].Bounds;
            graphics.PreferredBackBufferWidth = display.Width;
            graphics.PreferredBackBufferHeight = display.Height;
            graphics.IsFullScreen = true;
            graphics.ApplyChanges();
        }
    }
}
