namespace PetriLab.Desktop.Input;

/// <summary>Where the desktop input hears of the player's actions, every one of them, between two frames.</summary>
public interface IInputEventSource
{
    /// <summary>Appends the events heard since the last call to <paramref name="into"/>, oldest first, and forgets them.</summary>
    void TakeEvents(List<InputEvent> into);
}
