namespace PetriLab.Engine;

/// <summary>Where a frame's input comes from: the desktop window, or a script in tests.</summary>
public interface IInputSource
{
    PointerSample ReadPointer();
    /// <summary>Keys pressed down since the last frame.</summary>
    GameKey ReadKeys();
    /// <summary>The place of the first key pressed since the last frame (its USB usage number, whatever it does), 0 for none; read after <see cref="ReadKeys"/>.</summary>
    int ReadPlace() => 0;
    /// <summary>The gamepad as it is now; none is connected where the source has no pad.</summary>
    PadSample ReadPad() => default;
}
