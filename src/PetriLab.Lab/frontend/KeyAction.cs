using PetriLab.Engine;

namespace PetriLab.Frontend;

/// <summary>
/// One thing a key does: its name in the stored keys, the game key it makes, the places of its keys
/// by default (USB usage numbers: by place, so any layout has them) and its caption in either language.
/// An action of the menu keys (Esc, Enter, the arrows) keeps those keys whatever else it is given.
/// </summary>
public sealed record KeyAction(string Name, GameKey Key, int[] Defaults, string English, string Russian)
{
    public bool KeepsMenuKeys => (Key & KeyActions.MenuKeys) != 0;
}
