namespace PetriLab.Platform;

/// <summary>A widget that calls its handler on a click that starts and ends on it, or when a key stands in for one.</summary>
public sealed class UiButton : Component
{
    public Action? onClick { get; set; }
    public bool interactable { get; set; } = true;

    /// <summary>Calls the handler if the button could take a click now.</summary>
    public void Click()
    {
        if (interactable && isActiveAndEnabled) onClick?.Invoke();
    }
}
