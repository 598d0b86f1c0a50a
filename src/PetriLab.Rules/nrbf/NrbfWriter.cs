using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace PetriLab.Nrbf;

/// <summary>
/// Writes one record as a binary format stream: header, library, the class with its member names and
/// types, the member values, the arrays they refer to, message end. Ids follow the order in which
/// objects are first met (1 the record, 2 the library, then strings and arrays), and a repeated string
/// is written once and referred to afterwards. One writer kept for the save points reuses its
/// buffers, so a save encodes without allocating once they have grown to a record's size.
/// </summary>
public sealed class NrbfWriter
{
    private const int RecordId = 1;
    private const int LibraryId = 2;

    private readonly Output output = new();
    private readonly List<(int Id, object Value)> arrays = new();

    public static byte[] Write(NrbfSchema schema, IReadOnlyList<object?> values, string libraryName) =>
        new NrbfWriter().Encode(schema, values, libraryName).ToArray();

    /// <summary>The record's bytes, valid until this writer encodes the next one.</summary>
    public ReadOnlySpan<byte> Encode(NrbfSchema schema, IReadOnlyList<object?> values, string libraryName)
    {
        if (values.Count != schema.Members.Count)
            throw new ArgumentException($"{schema.ClassName} has {schema.Members.Count} members, {values.Count} values given.", nameof(values));
        for (int i = 0; i < values.Count; i++) CheckValue(schema, schema.Members[i], values[i]);

        output.Reset();
        arrays.Clear();
        output.Byte(NrbfCodes.SerializedStreamHeader);
        output.Int32(RecordId);
        output.Int32(-1);
        output.Int32(1);
        output.Int32(0);

        output.Byte(NrbfCodes.BinaryLibrary);
        output.Int32(LibraryId);
        output.String(libraryName);

        output.Byte(NrbfCodes.ClassWithMembersAndTypes);
        output.Int32(RecordId);
        output.String(schema.ClassName);
        output.Int32(schema.Members.Count);
        foreach (var member in schema.Members) output.String(member.Name);
        foreach (var member in schema.Members) output.Byte(NrbfCodes.Of(member.Type).Type);
        foreach (var member in schema.Members)
        {
            if (NrbfCodes.Of(member.Type).Primitive is byte primitive) output.Byte(primitive);
        }
        output.Int32(LibraryId);

        // Arrays are written after the record, so their ids are handed out while its members are written.
        for (int i = 0; i < values.Count; i++)
        {
            switch (schema.Members[i].Type)
            {
                case NrbfMemberType.Int32: output.Int32((int)values[i]!); break;
                case NrbfMemberType.Boolean: output.Byte((bool)values[i]! ? (byte)1 : (byte)0); break;
                case NrbfMemberType.String: output.StringObject((string?)values[i]); break;
                default:
                    if (values[i] is { } array)
                    {
                        int id = output.NewId();
                        arrays.Add((id, array));
                        output.Byte(NrbfCodes.MemberReference);
                        output.Int32(id);
                    }
                    else output.Byte(NrbfCodes.ObjectNull);
                    break;
            }
        }
        foreach (var (id, array) in arrays)
        {
            if (array is bool[] flags) output.BooleanArray(id, flags);
            else output.StringArray(id, (string?[])array);
        }
        output.Byte(NrbfCodes.MessageEnd);
        arrays.Clear();
        return output.Bytes;
    }

    private static void CheckValue(NrbfSchema schema, NrbfMember member, object? value)
    {
        bool fits = member.Type switch
        {
            NrbfMemberType.Int32 => value is int,
            NrbfMemberType.Boolean => value is bool,
            NrbfMemberType.String => value is null or string,
            NrbfMemberType.BooleanArray => value is null || (value is bool[] flags && flags.Length <= schema.MaxArrayLength),
            NrbfMemberType.StringArray => value is null || (value is string?[] names && names.Length <= schema.MaxArrayLength),
            _ => false,
        };
        if (!fits)
            throw new ArgumentException($"{schema.ClassName}.{member.Name} cannot hold {value?.GetType().Name ?? "none"} as {member.Type}.");
    }

    /// <summary>The growing stream, with the ids handed out so far and the strings already written.</summary>
    private sealed class Output
    {
        private const int ShortText = 512;

        // A record is one to two kilobytes: starting there skips the small growth steps and their copies.
        private readonly MemoryStream bytes = new(1024);
        private readonly Dictionary<string, int> written = new(StringComparer.Ordinal);
        private int lastId = LibraryId;

        public ReadOnlySpan<byte> Bytes => bytes.GetBuffer().AsSpan(0, (int)bytes.Length);

        public void Reset()
        {
            bytes.SetLength(0);
            written.Clear();
            lastId = LibraryId;
        }

        public int NewId() => ++lastId;

        public void Byte(byte value) => bytes.WriteByte(value);

        public void Int32(int value)
        {
            Span<byte> four = stackalloc byte[4];
            BinaryPrimitives.WriteInt32LittleEndian(four, value);
            bytes.Write(four);
        }

        /// <summary>A length-prefixed string: its UTF-8 length in 7-bit groups, low group first, then the bytes.</summary>
        public void String(string value)
        {
            // Names and values are short; the text is encoded on the stack, or in a rented buffer when long.
            int most = Encoding.UTF8.GetMaxByteCount(value.Length);
            byte[]? rented = null;
            Span<byte> text = most <= ShortText ? stackalloc byte[ShortText] : (rented = ArrayPool<byte>.Shared.Rent(most));
            text = text[..Encoding.UTF8.GetBytes(value, text)];
            uint length = (uint)text.Length;
            while (length >= 0x80)
            {
                bytes.WriteByte((byte)(length | 0x80));
                length >>= 7;
            }
            bytes.WriteByte((byte)length);
            bytes.Write(text);
            if (rented is not null) ArrayPool<byte>.Shared.Return(rented);
        }

        /// <summary>A string value: none, a reference to the same text written before, or a new string object.</summary>
        public void StringObject(string? value)
        {
            if (value is null)
            {
                Byte(NrbfCodes.ObjectNull);
                return;
            }
            if (written.TryGetValue(value, out int id))
            {
                Byte(NrbfCodes.MemberReference);
                Int32(id);
                return;
            }
            id = NewId();
            written.Add(value, id);
            Byte(NrbfCodes.BinaryObjectString);
            Int32(id);
            String(value);
        }

        public void BooleanArray(int id, bool[] flags)
        {
            Byte(NrbfCodes.ArraySinglePrimitive);
            Int32(id);
            Int32(flags.Length);
            Byte(NrbfCodes.PrimitiveBoolean);
            foreach (bool flag in flags) Byte(flag ? (byte)1 : (byte)0);
        }

        /// <summary>A string array; a run of nones is written as one null record of the smallest kind that holds it.</summary>
        public void StringArray(int id, string?[] names)
        {
            Byte(NrbfCodes.ArraySingleString);
            Int32(id);
            Int32(names.Length);
            for (int i = 0; i < names.Length;)
            {
                if (names[i] is not null)
                {
                    StringObject(names[i]);
                    i++;
                    continue;
                }
                int run = 0;
                while (i < names.Length && names[i] is null) { run++; i++; }
                if (run == 1) Byte(NrbfCodes.ObjectNull);
                else if (run <= byte.MaxValue)
                {
                    Byte(NrbfCodes.ObjectNullMultiple256);
                    Byte((byte)run);
                }
                else
                {
                    Byte(NrbfCodes.ObjectNullMultiple);
                    Int32(run);
                }
            }
        }
    }
}
