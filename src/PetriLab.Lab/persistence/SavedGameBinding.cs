using System.Globalization;
using PetriLab.Engine;

namespace PetriLab.Persistence;

/// <summary>
/// A stored setting that belongs to the saved game, as the shapes' turns do: written after the
/// shapes file as the fingerprint of that shapes record, a colon and the value, so that a value
/// left from another game (the program ended between the two writes, files brought from elsewhere)
/// is never taken for this one's.
/// </summary>
public static class SavedGameBinding
{
    private const int PrintDigits = 16;

    public static void Store(SettingsStore settings, string key, PlayerBlockData shapes, string value) =>
        settings.SetString(key, ShapeTurns.Print(shapes).ToString("x16", CultureInfo.InvariantCulture) + ":" + value);

    /// <summary>The value kept for exactly this shapes record, or none with the reason.</summary>
    public static string? Read(SettingsStore settings, string key, PlayerBlockData shapes, out string problem)
    {
        string stored = settings.GetString(key);
        problem = "";
        if (stored.Length == 0)
        {
            problem = "not stored";
            return null;
        }
        if (stored.Length <= PrintDigits || stored[PrintDigits] != ':'
            || !ulong.TryParse(stored.AsSpan(0, PrintDigits), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ulong print))
        {
            problem = $"damaged (\"{stored}\")";
            return null;
        }
        if (print != ShapeTurns.Print(shapes))
        {
            problem = "those of another saved game";
            return null;
        }
        return stored[(PrintDigits + 1)..];
    }
}
