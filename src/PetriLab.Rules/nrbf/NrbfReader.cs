namespace PetriLab.Nrbf;

/// <summary>
/// Reads one record of a known schema from a binary format stream. Any stream the format allows for
/// the record is accepted (any ids, references before or after their object, libraries before any
/// record, null runs); anything else gives none and a one-line problem. Only plain values are made,
/// never a type the stream names, and every count is bounded by the bytes left and by the schema.
/// </summary>
public static class NrbfReader
{
    /// <summary>Larger than any record the game saves many times over.</summary>
    public const int MaxInputBytes = 64 * 1024;

    /// <summary>The member values in schema order (int, bool, string, bool[] or string[], each possibly none
    /// where the format allows it), or none with the reason in <paramref name="problem"/>.</summary>
    public static object?[]? Read(ReadOnlySpan<byte> data, NrbfSchema schema, out string? problem)
    {
        if (data.Length > MaxInputBytes)
        {
            problem = $"the stream has {data.Length} bytes, more than the {MaxInputBytes} a saved record may have";
            return null;
        }
        try
        {
            var values = new NrbfDecoder(data, schema).Decode();
            problem = null;
            return values;
        }
        catch (NrbfDamageException damage)
        {
            problem = damage.Message;
            return null;
        }
    }
}
