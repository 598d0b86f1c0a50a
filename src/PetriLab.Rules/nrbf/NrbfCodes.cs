namespace PetriLab.Nrbf;

/// <summary>The record, member type and primitive type numbers of the binary format that the codec uses.</summary>
internal static class NrbfCodes
{
    public const byte SerializedStreamHeader = 0;
    public const byte ClassWithId = 1;
    public const byte ClassWithMembersAndTypes = 5;
    public const byte BinaryObjectString = 6;
    public const byte BinaryArray = 7;
    public const byte MemberReference = 9;
    public const byte ObjectNull = 10;
    public const byte MessageEnd = 11;
    public const byte BinaryLibrary = 12;
    public const byte ObjectNullMultiple256 = 13;
    public const byte ObjectNullMultiple = 14;
    public const byte ArraySinglePrimitive = 15;
    public const byte ArraySingleString = 17;

    public const byte TypePrimitive = 0;
    public const byte TypeString = 1;
    public const byte TypeStringArray = 6;
    public const byte TypePrimitiveArray = 7;

    public const byte PrimitiveBoolean = 1;
    public const byte PrimitiveInt32 = 8;

    /// <summary>The array kind of a binary array record with one dimension and no lower bound.</summary>
    public const byte ArraySingle = 0;

    /// <summary>The member type code and its additional primitive type (none: no additional byte) of a member kind.</summary>
    public static (byte Type, byte? Primitive) Of(NrbfMemberType type) => type switch
    {
        NrbfMemberType.Int32 => (TypePrimitive, PrimitiveInt32),
        NrbfMemberType.Boolean => (TypePrimitive, PrimitiveBoolean),
        NrbfMemberType.String => (TypeString, null),
        NrbfMemberType.BooleanArray => (TypePrimitiveArray, PrimitiveBoolean),
        NrbfMemberType.StringArray => (TypeStringArray, null),
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };
}
