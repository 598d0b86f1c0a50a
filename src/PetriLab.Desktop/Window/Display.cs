using Microsoft.Xna.Framework;

namespace PetriLab.Desktop.Window;

/// <summary>
/// One monitor in desktop coordinates: its whole area, the part that panels and docks leave to
/// windows, and its refresh rate in hertz (0 when the system does not say).
/// </summary>
public readonly record struct Display(Rectangle Bounds, Rectangle Usable, int RefreshRate);
