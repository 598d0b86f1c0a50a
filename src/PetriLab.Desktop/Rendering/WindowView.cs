namespace PetriLab.Desktop.Rendering;

/// <summary>How the window stands in a frame; any change to it means the frame is drawn.</summary>
public readonly record struct WindowView(int Width, int Height, bool FullScreen, bool Focused, bool InSight);
