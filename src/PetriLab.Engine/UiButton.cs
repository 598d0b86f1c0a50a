namespace PetriLab.Engine;

/// <summary>
/// A widget that calls its handler on a click that starts and ends on it, or when a key stands in for one.
/// The canvas tells it whether the pointer is over it and whether a press that began on it is held
/// over it, so that it can be drawn lit or pushed in.
/// </summary>
public sealed class UiButton : Component
{
    public Action? OnClick { get; set; }
    public bool Interactable { get; set; } = true;

    /// <summary>The pointer is over the button, which would take a click there.</summary>
    public bool Hovered { get; internal set; }

    /// <summary>A press that began on the button is held and still over it: letting go now clicks it.</summary>
    public bool Pressed { get; internal set; }

    /// <summary>Calls the handler if the button could take a click now.</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled) OnClick?.Invoke();
    }
}
