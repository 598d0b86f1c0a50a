namespace PetriLab.Engine;

/// <summary>
/// The pad buttons that stand for a key, each for its action's key: the scene adds their keys to the
/// frame's keys, so whatever reads a key hears the pad too, through the same code and gates.
/// </summary>
public sealed class PadKeyMap(params (PadButton button, GameKey key)[] pairs)
{
    /// <summary>The keys of the buttons among <paramref name="pressed"/>.</summary>
    public GameKey KeysOf(PadButton pressed)
    {
        var keys = GameKey.None;
        foreach (var (button, key) in pairs)
            if ((pressed & button) != 0) keys |= key;
        return keys;
    }
}
