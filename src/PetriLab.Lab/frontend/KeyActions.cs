using PetriLab.Engine;

namespace PetriLab.Frontend;

/// <summary>
/// Every action of the keyboard with its keys by default, in the order the controls list them. Turn
/// back is Shift with the turn key as well, and turn is also the letter R wherever the layout puts it;
/// the host keeps those two rules, which no place gives.
/// </summary>
public static class KeyActions
{
    public const int Escape = 41, Enter = 40, KeypadEnter = 88, Tab = 43, F11 = 68, R = 21;
    private const int Right = 79, Left = 80, Down = 81, Up = 82, Digit1 = 30, Keypad1 = 89;

    /// <summary>The keys of the menus, which keep their meaning so that no choice of keys can lock a player out.</summary>
    public const GameKey MenuKeys = GameKey.Escape | GameKey.Enter | GameKey.Up | GameKey.Down | GameKey.Left | GameKey.Right | GameKey.Tab | GameKey.TabBack;

    public static readonly KeyAction[] All =
    [
        new("turn", GameKey.Rotate, [R, 75], "TURN", "ПОВОРОТ"),
        new("turnBack", GameKey.RotateBack, [78], "TURN BACK", "ПОВОРОТ НАЗАД"),
        new("research", GameKey.Space, [44], "RESEARCH", "ИССЛЕДОВАНИЕ"),
        new("hint", GameKey.Hint, [11, 58], "HINT", "ПОДСКАЗКА"),
        new("symbols", GameKey.Symbols, [59], "COLOUR SYMBOLS", "СИМВОЛЫ ЦВЕТОВ"),
        new("putBack", GameKey.Escape, [Escape], "PUT BACK / MENU", "ВЕРНУТЬ / МЕНЮ"),
        new("drop", GameKey.Enter, [Enter, KeypadEnter], "DROP", "ПОСТАВИТЬ"),
        new("left", GameKey.Left, [Left], "CARRY LEFT", "ВЛЕВО"),
        new("right", GameKey.Right, [Right], "CARRY RIGHT", "ВПРАВО"),
        new("up", GameKey.Up, [Up], "CARRY UP", "ВВЕРХ"),
        new("down", GameKey.Down, [Down], "CARRY DOWN", "ВНИЗ"),
        .. Potions(),
    ];

    /// <summary>The game keys every action gives a place by default.</summary>
    public static GameKey DefaultAt(int place)
    {
        var key = GameKey.None;
        foreach (var action in All)
            if (Array.IndexOf(action.Defaults, place) >= 0) key |= action.Key;
        return key;
    }

    private static IEnumerable<KeyAction> Potions()
    {
        for (int d = 1; d <= 8; d++)
        {
            string n = d.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return new("potion" + n, KeyInput.DigitKey(d), [Digit1 + d - 1, Keypad1 + d - 1], "POTION " + n, "ЗЕЛЬЕ " + n);
        }
    }
}
