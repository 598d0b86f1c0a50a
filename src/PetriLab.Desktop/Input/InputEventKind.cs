namespace PetriLab.Desktop.Input;

/// <summary>What an <see cref="InputEvent"/> reports.</summary>
public enum InputEventKind
{
    /// <summary>The pointer is now at the event's position.</summary>
    PointerMoved,
    /// <summary>The left button (or a finger) went down at the event's position.</summary>
    PointerDown,
    /// <summary>The left button (or the finger) came up at the event's position.</summary>
    PointerUp,
    /// <summary>The right button went down.</summary>
    RightClick,
    /// <summary>The wheel turned by the event's steps.</summary>
    Wheel,
    /// <summary>The event's key went down.</summary>
    KeyDown,
    /// <summary>The window lost the keyboard focus.</summary>
    FocusLost,
}
