namespace PetriLab.Platform;

/// <summary>A widget that calls its handler on a click that starts and ends on it, or when a key stands in for one.</summary>
public sealed class UiButton : Component
{
    public Action? OnClick { get; set; }
    public bool Interactable { get; set; } = true;

    /// <summary>Calls the handler if the button could take a click now.</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled) OnClick?.Invoke();
    }
}
