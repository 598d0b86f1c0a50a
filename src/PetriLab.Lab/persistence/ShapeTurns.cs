using System.Globalization;
using PetriLab.Engine;
using PetriLab.Rules;
using PetriLab.Shapes;

namespace PetriLab.Persistence;

/// <summary>
/// The quarter turns of the eleven shapes, which the shapes record has no field for and which a
/// shape keeps from one deal to the next. They live in the stored setting "SHAPE_TURNS", beside the
/// three save files whose layout stays as it is: written after the shapes file, as the fingerprint
/// of the shapes record they belong to, a colon, and one digit from 0 to 3 per kind ("Block_01"
/// first), each the counter-clockwise quarter turns of that shape. A value that is missing, damaged
/// or belongs to another shapes record (the program ended between the two writes, files brought
/// from elsewhere) costs only the turns.
/// </summary>
public static class ShapeTurns
{
    private const int PrintDigits = 16;

    /// <summary>Each kind's quarter turns as they stand, by the catalogue's order.</summary>
    public static int[] Of(ObjectPool pool)
    {
        var turns = new int[ShapeCatalogue.All.Count];
        for (int k = 0; k < turns.Length; k++)
            if (ShapeNamed(pool, ShapeCatalogue.All[k].Name) is { } shape) turns[k] = QuarterTurns(shape);
        return turns;
    }

    /// <summary>A shape's counter-clockwise quarter turns, 0 to 3, however many whole turns it has made.</summary>
    public static int QuarterTurns(SceneObject shape) => ((int)MathF.Round(shape.RotationZ / 90f) % 4 + 4) % 4;

    /// <summary>Keeps the turns of the pool's shapes beside the shapes record just saved.</summary>
    public static void Store(SettingsStore settings, ObjectPool pool, PlayerBlockData shapes) =>
        settings.SetString(StoredSettings.ShapeTurns,
            Print(shapes).ToString("x16", CultureInfo.InvariantCulture) + ":" + string.Concat(Of(pool)));

    /// <summary>The turns kept for exactly this shapes record, or none with the reason.</summary>
    public static int[]? Read(SettingsStore settings, PlayerBlockData shapes, out string problem)
    {
        string stored = settings.GetString(StoredSettings.ShapeTurns);
        int kinds = ShapeCatalogue.All.Count;
        problem = stored.Length == 0 ? "not stored" : "";
        if (problem.Length > 0) return null;
        if (stored.Length != PrintDigits + 1 + kinds || stored[PrintDigits] != ':'
            || !ulong.TryParse(stored.AsSpan(0, PrintDigits), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ulong print)
            || stored.AsSpan(PrintDigits + 1).ContainsAnyExcept("0123"))
        {
            problem = $"damaged (\"{stored}\")";
            return null;
        }
        if (print != Print(shapes))
        {
            problem = "those of other saved shapes";
            return null;
        }
        var turns = new int[kinds];
        for (int k = 0; k < kinds; k++) turns[k] = stored[PrintDigits + 1 + k] - '0';
        return turns;
    }

    /// <summary>Turns every shape of the pool as kept; the pieces' pictures stay upright by themselves.</summary>
    public static void Apply(ObjectPool pool, int[] turns)
    {
        for (int k = 0; k < turns.Length; k++)
            if (ShapeNamed(pool, ShapeCatalogue.All[k].Name) is { } shape) shape.RotationZ = 90f * turns[k];
    }

    private static SceneObject? ShapeNamed(ObjectPool pool, string name)
    {
        if (pool.go_activeBlockShape?.Name == name) return pool.go_activeBlockShape;
        if (pool.go_waitingBlockShape?.Name == name) return pool.go_waitingBlockShape;
        return pool.blocksList.Find(s => s.Name == name);
    }

    /// <summary>The fingerprint of a shapes record, which the settings bound to the saved game carry.</summary>
    internal static ulong Print(PlayerBlockData shapes)
    {
        var print = new Fingerprint();
        foreach (var value in shapes.ToValues()) print.Mix((string?)value);
        return print.Value;
    }
}
