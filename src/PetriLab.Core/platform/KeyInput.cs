namespace PetriLab.Platform;

/// <summary>The keys pressed down this frame.</summary>
public sealed class KeyInput
{
    private GameKey pressed;

    public bool WasPressed(GameKey key) => (pressed & key) != 0;

    public bool AnyPressed => pressed != GameKey.None;

    internal void Read(GameKey keys) => pressed = keys;
}
