namespace PetriLab.Engine;

/// <summary>Where a frame's input comes from: the desktop window, or a script in tests.</summary>
public interface IInputSource
{
    PointerSample ReadPointer();
    /// <summary>Keys pressed down since the last frame.</summary>
    GameKey ReadKeys();
    /// <summary>The gamepad as it is now; none is connected where the source has no pad.</summary>
    PadSample ReadPad() => default;
}
