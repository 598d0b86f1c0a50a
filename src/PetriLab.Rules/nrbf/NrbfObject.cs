namespace PetriLab.Nrbf;

/// <summary>An object of the stream by its id: a string, a bool array, a string array or a record.</summary>
internal sealed class NrbfObject(int id)
{
    public int Id { get; } = id;

    public string? Text { get; init; }

    public bool[]? Flags { get; init; }

    /// <summary>The cells of a string array.</summary>
    public NrbfSlot[]? Cells { get; init; }

    /// <summary>The member values of a record, in schema order.</summary>
    public NrbfSlot[]? Members { get; init; }
}
