using System.Globalization;
using System.Text;
using PetriLab.Engine;
using PetriLab.Persistence;

namespace PetriLab.Frontend;

/// <summary>
/// The key the player gave each action, if any: an action given a key does it with that key alone,
/// except that the menu keys (Esc, Enter, the arrows) keep their meaning beside it. A key another
/// action has, Tab (the menus' focus) and F11 (full screen) are refused. Stored under one key as
/// "name=place" pairs joined by commas; anything else stored there leaves the defaults, with one line in the log.
/// </summary>
public sealed class KeyBindings : Component
{
    private readonly int[] chosen = new int[KeyActions.All.Length];

    /// <summary>Why a key cannot be given: nothing stops it, another action has it, or the host keeps it.</summary>
    public enum Refusal { None, Taken, Tab, FullScreen }

    /// <summary>The game keys of the actions given a key of their own, whose default keys no longer make them.</summary>
    public GameKey Rebound { get; private set; }

    protected override void Awake() => Load(Scene.Services.Settings.GetString(StoredSettings.Keys));

    /// <summary>The places of action <paramref name="index"/>'s keys: the one chosen, or its defaults.</summary>
    public int[] PlacesOf(int index) => chosen[index] != 0 ? [chosen[index]] : KeyActions.All[index].Defaults;

    /// <summary>The game keys of the actions given the key at <paramref name="place"/>.</summary>
    public GameKey At(int place)
    {
        var key = GameKey.None;
        for (int i = 0; i < chosen.Length; i++)
            if (chosen[i] == place) key |= KeyActions.All[i].Key;
        return key;
    }

    /// <summary>Whether the key at <paramref name="place"/> may be given to action <paramref name="index"/>, and which action has it if another does (-1 if none).</summary>
    public Refusal Check(int index, int place, out int holder)
    {
        holder = -1;
        if (place == KeyActions.Tab) return Refusal.Tab;
        if (place == KeyActions.F11) return Refusal.FullScreen;
        for (int i = 0; i < chosen.Length; i++)
        {
            if (i == index) continue;
            bool held = Array.IndexOf(PlacesOf(i), place) >= 0
                || (KeyActions.All[i].KeepsMenuKeys && Array.IndexOf(KeyActions.All[i].Defaults, place) >= 0);
            if (!held) continue;
            holder = i;
            return Refusal.Taken;
        }
        return Refusal.None;
    }

    /// <summary>Gives action <paramref name="index"/> the key at <paramref name="place"/> and stores the keys; one of its own defaults brings all of them back.</summary>
    public Refusal Give(int index, int place, out int holder)
    {
        var refusal = Check(index, place, out holder);
        if (refusal != Refusal.None) return refusal;
        chosen[index] = Array.IndexOf(KeyActions.All[index].Defaults, place) >= 0 ? 0 : place;
        Changed();
        return Refusal.None;
    }

    /// <summary>Every action back to its keys by default.</summary>
    public void Reset()
    {
        Array.Clear(chosen);
        Changed();
    }

    private void Changed()
    {
        FindRebound();
        Scene.Services.Settings.SetString(StoredSettings.Keys, Text());
    }

    private void FindRebound()
    {
        Rebound = GameKey.None;
        for (int i = 0; i < chosen.Length; i++)
            if (chosen[i] != 0) Rebound |= KeyActions.All[i].Key;
    }

    /// <summary>The stored form: "name=place" for each action given a key, in the list's order.</summary>
    public string Text()
    {
        var text = new StringBuilder();
        for (int i = 0; i < chosen.Length; i++)
        {
            if (chosen[i] == 0) continue;
            if (text.Length > 0) text.Append(',');
            text.Append(KeyActions.All[i].Name).Append('=').Append(chosen[i].ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    private void Load(string stored)
    {
        if (stored.Length == 0) return;
        if (!TryParse(stored))
        {
            Array.Clear(chosen);
            Scene.Services.Log.Log($"the stored {StoredSettings.Keys} \"{stored}\" is not a list of name=key pairs the game knows; using the default keys");
        }
        FindRebound();
    }

    /// <summary>
    /// Each pair names a known action once and a place from 1 to 511 other than its own defaults (no
    /// writer stores those); then every action may have its key with all the others' in place.
    /// </summary>
    private bool TryParse(string stored)
    {
        foreach (var pair in stored.Split(','))
        {
            int equals = pair.IndexOf('=');
            if (equals < 0) return false;
            int index = Array.FindIndex(KeyActions.All, a => a.Name == pair[..equals]);
            if (index < 0 || chosen[index] != 0) return false;
            if (!int.TryParse(pair.AsSpan(equals + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int place) || place is < 1 or > 511) return false;
            if (Array.IndexOf(KeyActions.All[index].Defaults, place) >= 0) return false;
            chosen[index] = place;
        }
        for (int i = 0; i < chosen.Length; i++)
            if (chosen[i] != 0 && Check(i, chosen[i], out _) != Refusal.None) return false;
        return true;
    }
}
