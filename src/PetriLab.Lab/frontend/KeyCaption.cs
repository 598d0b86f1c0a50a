using PetriLab.Engine;

namespace PetriLab.Frontend;

/// <summary>What the controls call a key: the arrows by their pictures, Space in the player's language, the keys of the menus and the page keys as their caps print them, any other key by the name the host gives it on the player's layout.</summary>
public static class KeyCaption
{
    private const int Space = 44, Right = 79, Left = 80, Down = 81, Up = 82, KeypadFirst = 84, KeypadLast = 99;
    private const int Backspace = 42, PageUp = 75, PageDown = 78;

    public static string Of(int place, bool english, IKeyNames names) => place switch
    {
        Space => english ? "SPACE" : "ПРОБЕЛ",
        Right => "→",
        Left => "←",
        Down => "↓",
        Up => "↑",
        KeyActions.Enter => "ENTER",
        KeyActions.Escape => "ESC",
        Backspace => "BACKSPACE",
        PageUp => "PAGE UP",
        PageDown => "PAGE DOWN",
        _ => names.NameOf(place) is { Length: > 0 } name ? name : "#" + place.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>The keys of a row: each action's keys joined by " / " for a row of one action, each action's first key for a row of several; keypad keys beside another are left out.</summary>
    public static string OfRow(ControlsRow row, KeyBindings bindings, bool english, IKeyNames names)
    {
        var text = new System.Text.StringBuilder();
        for (int i = row.First; i < row.First + row.Count; i++)
        {
            var places = bindings.PlacesOf(i);
            for (int k = 0; k < places.Length; k++)
            {
                bool keypad = places[k] is >= KeypadFirst and <= KeypadLast;
                if (k > 0 && (row.Count > 1 || keypad)) continue;
                if (text.Length > 0) text.Append(row.Count > 1 ? " " : " / ");
                text.Append(Of(places[k], english, names));
            }
        }
        return text.ToString();
    }
}
