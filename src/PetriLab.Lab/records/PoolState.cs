using System.Text;
using PetriLab.Persistence;
using PetriLab.Rules;
using PetriLab.Shapes;

namespace PetriLab.Records;

/// <summary>
/// The idle shapes in the order the next deal draws from, each with its quarter turns and its pieces'
/// keys: they stay from one game to the next, and the first hand of a game is dealt as it lies. Written
/// as "Block_05:1:red,virus_green" entries; read back only from the catalogue's names and the colour keys.
/// </summary>
public sealed record PoolState(IReadOnlyList<PoolState.Entry> Entries)
{
    public sealed record Entry(ShapeKind Kind, int Turns, string[] Keys);

    public static PoolState Of(ObjectPool pool)
    {
        var entries = new List<Entry>(pool.blocksList.Count);
        foreach (var shapeObject in pool.blocksList)
        {
            if (ShapeCatalogue.ByName(shapeObject.Name) is not { } kind) continue;
            var pieces = shapeObject.RequireComponent<BlockShape>().Pieces;
            var keys = new string[Math.Min(kind.PieceCount, pieces.Count)];
            for (int k = 0; k < keys.Length; k++) keys[k] = pieces[k].colorThisPiece;
            entries.Add(new Entry(kind, ShapeTurns.QuarterTurns(shapeObject), keys));
        }
        return new PoolState(entries);
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (var entry in Entries)
        {
            if (text.Length > 0) text.Append(' ');
            text.Append(entry.Kind.Name).Append(':').Append(entry.Turns).Append(':').AppendJoin(',', entry.Keys);
        }
        return text.ToString();
    }

    /// <summary>The pool written as <paramref name="words"/>, or none with the reason.</summary>
    public static PoolState? Parse(ReadOnlySpan<string> words, out string problem)
    {
        problem = "";
        if (words.Length == 0 || words.Length > ShapeCatalogue.All.Count)
        {
            problem = $"it names {words.Length} idle shapes, not 1 to {ShapeCatalogue.All.Count}";
            return null;
        }
        var entries = new List<Entry>(words.Length);
        foreach (string word in words)
        {
            var parts = word.Split(':');
            if (parts.Length != 3 || ShapeCatalogue.ByName(parts[0]) is not { } kind || entries.Exists(e => e.Kind == kind)
                || parts[1].Length != 1 || parts[1][0] is < '0' or > '3')
            {
                problem = $"'{Shorten(word)}' is not an idle shape";
                return null;
            }
            var keys = parts[2].Split(',');
            if (keys.Length != kind.PieceCount || !Array.TrueForAll(keys, IsPieceKey))
            {
                problem = $"'{Shorten(word)}' does not give its {kind.PieceCount} pieces' colours";
                return null;
            }
            entries.Add(new Entry(kind, parts[1][0] - '0', keys));
        }
        return new PoolState(entries);
    }

    /// <summary>
    /// Lays the pool's idle shapes out as recorded, with their turns and keys; false, saying why, when
    /// it holds one that was not recorded. Recorded shapes that are not idle are passed over.
    /// </summary>
    public bool ApplyTo(ObjectPool pool, out string problem)
    {
        var idle = pool.blocksList;
        problem = "";
        if (!idle.TrueForAll(s => Entries.Any(e => e.Kind.Name == s.Name)))
        {
            problem = "the idle shapes are not those recorded";
            return false;
        }
        int place = 0;
        foreach (var entry in Entries)
        {
            if (idle.Find(s => s.Name == entry.Kind.Name) is not { } shapeObject) continue;
            idle.Remove(shapeObject);
            idle.Insert(place++, shapeObject);
            shapeObject.RotationZ = 90f * entry.Turns;
            string?[] keys = [.. entry.Keys, null, null, null, null];
            shapeObject.RequireComponent<BlockShape>().LoadBlockShape(entry.Kind.Name, keys[0], keys[1], keys[2], keys[3]);
        }
        return true;
    }

    private static bool IsPieceKey(string key) => ColourNames.ByColourKey(key) is not null || ColourNames.ByVirusKey(key) is not null;

    internal static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
