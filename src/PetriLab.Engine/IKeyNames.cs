namespace PetriLab.Engine;

/// <summary>The names of the keyboard's keys by place (USB usage numbers, which SDL's scancodes are), as the player's keyboard labels them.</summary>
public interface IKeyNames
{
    /// <summary>The key's name in capitals, or an empty string where the host knows none.</summary>
    string NameOf(int place);
}
