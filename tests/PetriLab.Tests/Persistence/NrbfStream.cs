using System.Buffers.Binary;
using System.Text;
using PetriLab.Nrbf;

namespace PetriLab.Tests.Persistence;

/// <summary>Writes streams record by record, to make the variants and the damage a writer of our own never makes.</summary>
public sealed class NrbfStream
{
    private readonly List<byte> bytes = [];

    public byte[] Bytes => [.. bytes];

    public NrbfStream Header(int rootId = 1, int major = 1, int minor = 0) => Byte(0).Int(rootId).Int(-1).Int(major).Int(minor);

    public NrbfStream Library(int id, string name = SaveSamples.Library) => Byte(12).Int(id).Text(name);

    /// <summary>A class record with the schema's members and types, or <paramref name="members"/> in its place.</summary>
    public NrbfStream Class(int id, NrbfSchema schema, int libraryId = 2, string? className = null, IReadOnlyList<NrbfMember>? members = null)
    {
        members ??= schema.Members;
        Byte(5).Int(id).Text(className ?? schema.ClassName).Int(members.Count);
        foreach (var member in members) Text(member.Name);
        foreach (var member in members) Byte(TypeOf(member.Type));
        foreach (var member in members)
        {
            if (member.Type is NrbfMemberType.Int32) Byte(8);
            else if (member.Type is NrbfMemberType.Boolean or NrbfMemberType.BooleanArray) Byte(1);
        }
        return Int(libraryId);
    }

    public NrbfStream ClassWithId(int id, int metadataId) => Byte(1).Int(id).Int(metadataId);

    public NrbfStream Str(int id, string text) => Byte(6).Int(id).Text(text);

    public NrbfStream Ref(int id) => Byte(9).Int(id);

    public NrbfStream Null() => Byte(10);

    public NrbfStream Nulls256(byte count) => Byte(13).Byte(count);

    public NrbfStream Nulls(int count) => Byte(14).Int(count);

    public NrbfStream Bools(int id, bool[] flags)
    {
        Byte(15).Int(id).Int(flags.Length).Byte(1);
        foreach (bool flag in flags) Byte(flag ? (byte)1 : (byte)0);
        return this;
    }

    /// <summary>The head of a string array; its elements follow as Str, Ref and null records.</summary>
    public NrbfStream Strings(int id, int length) => Byte(17).Int(id).Int(length);

    /// <summary>The head of a general array record of one dimension: element type 0 with Boolean, or 1 for strings.</summary>
    public NrbfStream BinaryArray(int id, int length, bool strings) =>
        strings ? Byte(7).Int(id).Byte(0).Int(1).Int(length).Byte(1) : Byte(7).Int(id).Byte(0).Int(1).Int(length).Byte(0).Byte(1);

    public NrbfStream End() => Byte(11);

    public NrbfStream Byte(byte value)
    {
        bytes.Add(value);
        return this;
    }

    public NrbfStream Int(int value)
    {
        var four = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(four, value);
        bytes.AddRange(four);
        return this;
    }

    public NrbfStream Bool(bool value) => Byte(value ? (byte)1 : (byte)0);

    public NrbfStream Text(string text)
    {
        byte[] utf8 = Encoding.UTF8.GetBytes(text);
        for (uint length = (uint)utf8.Length; ; length >>= 7)
        {
            if (length < 0x80)
            {
                Byte((byte)length);
                break;
            }
            Byte((byte)(length | 0x80));
        }
        bytes.AddRange(utf8);
        return this;
    }

    private static byte TypeOf(NrbfMemberType type) => type switch
    {
        NrbfMemberType.Int32 or NrbfMemberType.Boolean => 0,
        NrbfMemberType.String => 1,
        NrbfMemberType.StringArray => 6,
        _ => 7,
    };
}
