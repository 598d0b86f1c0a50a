using Microsoft.Xna.Framework;
using PetriLab.Engine;
using PetriLab.Persistence;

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
    public const double SettleSeconds = 0.5;

    private Rectangle pending;
    private double still;
    private Point opened;
    private Point? shift;

    /// <summary>The windowed placement kept from an earlier run, or null when none was.</summary>
    public Rectangle? Remembered =>
        settings.HasKey(StoredSettings.WindowWidth) && settings.HasKey(StoredSettings.WindowHeight) && settings.GetInt(StoredSettings.WindowWidth) > 0 && settings.GetInt(StoredSettings.WindowHeight) > 0
            ? new Rectangle(settings.GetInt(StoredSettings.WindowX), settings.GetInt(StoredSettings.WindowY), settings.GetInt(StoredSettings.WindowWidth), settings.GetInt(StoredSettings.WindowHeight))
            : null;

    public bool Fullscreen
    {
        get => settings.GetInt(StoredSettings.Fullscreen) == 1;
        set => settings.SetInt(StoredSettings.Fullscreen, value ? 1 : 0);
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
        settings.SetInt(StoredSettings.WindowWidth, pending.Width);
        settings.SetInt(StoredSettings.WindowHeight, pending.Height);
        settings.SetInt(StoredSettings.WindowX, pending.X - shift.Value.X);
        settings.SetInt(StoredSettings.WindowY, pending.Y - shift.Value.Y);
    }
}
