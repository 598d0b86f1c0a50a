using Microsoft.Xna.Framework;
using PetriLab.Engine;

namespace PetriLab.Desktop.Window;

/// <summary>
/// The window's size, position and full screen as kept in the settings. A window being dragged or
/// resized changes every frame, so a new placement is written only once it has stayed put for a
/// moment, and at exit; the settings file is rewritten only when a value changes.
/// Some systems read back a window's position other than they take it (X11 window managers take
/// the frame's corner and report the inside's), so the first placement seen after opening tells
/// the shift, and positions are kept as the system takes them: a window reopens where it was.
/// </summary>
public sealed class WindowMemory(SettingsStore settings)
{
    public const string WidthKey = "WINDOW_WIDTH";
    public const string HeightKey = "WINDOW_HEIGHT";
    public const string XKey = "WINDOW_X";
    public const string YKey = "WINDOW_Y";
    public const string FullscreenKey = "FULLSCREEN";
    public const double SettleSeconds = 0.5;

    private Rectangle pending;
    private double still;
    private Point opened;
    private Point? shift;

    /// <summary>The windowed placement kept from an earlier run, or null when none was.</summary>
    public Rectangle? Remembered =>
        settings.HasKey(WidthKey) && settings.HasKey(HeightKey) && settings.GetInt(WidthKey) > 0 && settings.GetInt(HeightKey) > 0
            ? new Rectangle(settings.GetInt(XKey), settings.GetInt(YKey), settings.GetInt(WidthKey), settings.GetInt(HeightKey))
            : null;

    public bool Fullscreen
    {
        get => settings.GetInt(FullscreenKey) == 1;
        set => settings.SetInt(FullscreenKey, value ? 1 : 0);
    }

    /// <summary>The window was asked to open at <paramref name="location"/>.</summary>
    public void Opened(Point location)
    {
        opened = location;
        shift = null;
    }

    /// <summary>The windowed placement seen this frame, <paramref name="seconds"/> after the last one.</summary>
    public void Observe(Rectangle windowed, double seconds)
    {
        if (windowed != pending)
        {
            pending = windowed;
            still = 0;
            return;
        }
        still += seconds;
        if (still >= SettleSeconds) Write();
    }

    /// <summary>Writes the last placement seen, settled or not: the window is closing.</summary>
    public void Flush()
    {
        if (pending.Width > 0 && pending.Height > 0) Write();
    }

    private void Write()
    {
        shift ??= pending.Location - opened;
        settings.SetInt(WidthKey, pending.Width);
        settings.SetInt(HeightKey, pending.Height);
        settings.SetInt(XKey, pending.X - shift.Value.X);
        settings.SetInt(YKey, pending.Y - shift.Value.Y);
    }
}
