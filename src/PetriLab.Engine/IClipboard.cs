namespace PetriLab.Engine;

/// <summary>The system's clipboard, as the game can put a text on it for the player to paste elsewhere.</summary>
public interface IClipboard
{
    void SetText(string text);
}
