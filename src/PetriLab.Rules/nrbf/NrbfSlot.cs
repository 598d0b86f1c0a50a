namespace PetriLab.Nrbf;

/// <summary>
/// A member value or array cell as read: a plain value, none, or the id of an object that may come
/// later in the stream.
/// </summary>
internal readonly record struct NrbfSlot(NrbfSlotKind Kind, int Id, object? Value)
{
    public static readonly NrbfSlot None = new(NrbfSlotKind.None, 0, null);

    public static NrbfSlot Plain(object value) => new(NrbfSlotKind.Plain, 0, value);

    public static NrbfSlot Reference(int id) => new(NrbfSlotKind.Reference, id, null);
}
