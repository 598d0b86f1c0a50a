/*
 * Turns a serialized stream into the member values of one record whose class, members and types
 * the schema fixes in advance. Decode checks the header, then hands each record to the method for
 * its type. These methods read through Byte, Int32 and TextBytes, which move the shared position
 * forward, and store what they find with Add. References are kept as ids until the end of the
 * message, when Resolve follows them from the root. An instance decodes once, since position and
 * the tables are not reset.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Unicode;

namespace PetriLab.Nrbf;

/// <summary>
/// One pass over the stream into a table of objects by id, then the record's members resolved through
/// it. Damage of any kind raises <see cref="NrbfDamageException"/>.
/// </summary>
internal ref struct NrbfDecoder
{
    private readonly ReadOnlySpan<byte> data;
    private readonly NrbfSchema schema;
    /// <summary>
    /// Only the first objectCount entries are filled; Find and Add rely on that.
    /// </summary>
    private readonly NrbfObject[] objects;
    private readonly int[] libraries;
    private int objectCount;
    private int libraryCount;
    /// <summary>
    /// Index of the next unread byte. It moves only after the bytes to be read are known to exist.
    /// </summary>
    private int position;

    public NrbfDecoder(ReadOnlySpan<byte> data, NrbfSchema schema)
    {
        this.data = data;
        this.schema = schema;
        // Room for a second instance of the record, which a stream may define before the root to share its metadata.
        objects = new NrbfObject[2 * schema.MaxObjects];
        libraries = new int[2 * schema.MaxObjects];
    }

    /// <summary>
    /// Returns the values in the order of schema.Members, with null for a string or array member
    /// that the stream sets to none.
    /// </summary>
    public object?[] Decode()
    {
        if (Byte() != NrbfCodes.SerializedStreamHeader) throw Damage("the stream does not start with a header");
        int rootId = Int32();
        // The second header number is read only to step over it; its value has no effect.
        Int32();
        int major = Int32(), minor = Int32();
        if (major != 1 || minor != 0) throw Damage($"format version {major}.{minor} where 1.0 is expected");
        while (true)
        {
            byte type = NextRecord();
            if (type == NrbfCodes.MessageEnd) break;
            switch (type)
            {
                case NrbfCodes.ClassWithMembersAndTypes: ClassWithMembersAndTypes(); break;
                case NrbfCodes.ClassWithId: ClassWithId(); break;
                case NrbfCodes.BinaryObjectString: StringObject(); break;
                case NrbfCodes.ArraySinglePrimitive: ArraySinglePrimitive(); break;
                case NrbfCodes.ArraySingleString: ArraySingleString(); break;
                case NrbfCodes.BinaryArray: BinaryArray(); break;
                // Byte has already moved past the type, hence position - 1. References and nulls
                // also end here, as they are accepted only inside a record or string array.
                default: throw Damage($"record type {type} at byte {position - 1} is not expected here");
            }
        }
        if (position != data.Length) throw Damage($"{data.Length - position} bytes follow the end of the message");
        // Resolving waits until now because a member may refer to an array that is defined later
        // in the stream.
        return Resolve(rootId);
    }

    /// <summary>The next record type, after any library records, which the format lets stand before any record.</summary>
    private byte NextRecord()
    {
        while (true)
        {
            byte type = Byte();
            if (type != NrbfCodes.BinaryLibrary) return type;
            int id = Int32();
            if (libraries.AsSpan(0, libraryCount).Contains(id)) throw Damage($"library id {id} is defined twice");
            if (libraryCount == libraries.Length) throw Damage("the stream defines more libraries than a record can use");
            // The library's name is checked as text and dropped; only its id matters, for the
            // class that names it.
            Text();
            libraries[libraryCount++] = id;
        }
    }

    private void ClassWithMembersAndTypes()
    {
        int id = ObjectId();
        var name = TextBytes();
        // The raw bytes are compared with the expected name, so a string is made only for the
        // damage message.
        if (!Ascii.Equals(name, schema.ClassName))
            throw Damage($"the record is a {Shown(name)} where a {schema.ClassName} is expected");
        int count = Int32();
        var members = schema.Members;
        // The count must match before the loops below use it to index the schema's members.
        if (count != members.Count)
            throw Damage($"{schema.ClassName} has {count} members where {members.Count} are expected");
        for (int i = 0; i < count; i++)
        {
            var memberName = TextBytes();
            if (!Ascii.Equals(memberName, members[i].Name))
                throw Damage($"member {i + 1} of {schema.ClassName} is {Shown(memberName)} where {members[i].Name} is expected");
        }
        // The format writes all names, then all type codes, then all additional type bytes, so the
        // three loops cannot be merged.
        for (int i = 0; i < count; i++)
        {
            if (Byte() != NrbfCodes.Of(members[i].Type).Type)
                throw Damage($"{schema.ClassName}.{members[i].Name} has a type other than {members[i].Type}");
        }
        for (int i = 0; i < count; i++)
        {
            // A byte is read only for kinds that have a primitive type. For Int32, String and
            // BooleanArray members the stream holds just two bytes here, 8 and 1.
            if (NrbfCodes.Of(members[i].Type).Primitive is byte primitive && Byte() != primitive)
                throw Damage($"{schema.ClassName}.{members[i].Name} has a primitive type other than {members[i].Type}");
        }
        int library = Int32();
        if (!libraries.AsSpan(0, libraryCount).Contains(library)) throw Damage($"library id {library} is not defined before its class");
        MemberValues(id);
    }

    private void ClassWithId()
    {
        int id = ObjectId();
        int metadataId = Int32();
        // An object with Members has already passed the schema check or was built on one that did,
        // so the schema can serve for this one too.
        if (Find(metadataId)?.Members is null) throw Damage($"class metadata id {metadataId} is not a record defined before");
        MemberValues(id);
    }

    private void MemberValues(int id)
    {
        var members = new NrbfSlot[schema.Members.Count];
        // The object is added before its values are read, so that an inline string reusing its id
        // is refused as a duplicate. The loop then fills the same array.
        Add(new NrbfObject(id) { Members = members });
        for (int i = 0; i < members.Length; i++)
        {
            // The values have no markers of their own for numbers and booleans, so the schema's
            // order alone decides how many bytes each takes.
            members[i] = schema.Members[i].Type switch
            {
                NrbfMemberType.Int32 => NrbfSlot.Plain(Int32()),
                NrbfMemberType.Boolean => NrbfSlot.Plain(Boolean()),
                NrbfMemberType.String => Reference(inlineString: true),
                _ => Reference(inlineString: false),
            };
        }
    }

    /// <summary>A member that is an object: none, a reference, or (for a string) the string itself.</summary>
    private NrbfSlot Reference(bool inlineString)
    {
        int start = position;
        byte type = NextRecord();
        if (type == NrbfCodes.ObjectNull) return NrbfSlot.None;
        if (type == NrbfCodes.MemberReference) return NrbfSlot.Reference(Int32());
        // The inline string is stored under its own id and becomes a reference to it, so Resolve
        // treats both forms alike. An array may not stand inline.
        if (type == NrbfCodes.BinaryObjectString && inlineString) return NrbfSlot.Reference(StringObject());
        throw Damage($"record type {type} at byte {start} is not expected for a member value");
    }

    private int StringObject()
    {
        int id = ObjectId();
        string text = Text();
        Add(new NrbfObject(id) { Text = text });
        return id;
    }

    private void ArraySinglePrimitive()
    {
        int id = ObjectId();
        int length = ArrayLength();
        // The element type follows the length in this record, so it can be checked only after
        // ArrayLength.
        if (Byte() != NrbfCodes.PrimitiveBoolean) throw Damage($"array {id} holds primitives other than booleans");
        BooleanElements(id, length);
    }

    private void ArraySingleString()
    {
        int id = ObjectId();
        StringElements(id, ArrayLength());
    }

    /// <summary>The general array record, accepted in its one-dimensional form without lower bound.</summary>
    private void BinaryArray()
    {
        int id = ObjectId();
        if (Byte() != NrbfCodes.ArraySingle) throw Damage($"array {id} is not a single-dimension array");
        // One length follows for each dimension; rank 1 means that exactly one is read next.
        if (Int32() != 1) throw Damage($"array {id} has a rank other than 1");
        int length = ArrayLength();
        byte elementType = Byte();
        // The second byte is read only when the element type is primitive, because string elements
        // have none. A primitive other than boolean fails both tests and ends as damage.
        if (elementType == NrbfCodes.TypePrimitive && Byte() == NrbfCodes.PrimitiveBoolean) BooleanElements(id, length);
        else if (elementType == NrbfCodes.TypeString) StringElements(id, length);
        else throw Damage($"array {id} holds elements other than booleans or strings");
    }

    private void BooleanElements(int id, int length)
    {
        // Each boolean takes one byte, so a length beyond the remaining data is refused before the
        // array is allocated.
        Need(length);
        var flags = new bool[length];
        for (int i = 0; i < length; i++) flags[i] = Boolean();
        Add(new NrbfObject(id) { Flags = flags });
    }

    private void StringElements(int id, int length)
    {
        var cells = new NrbfSlot[length];
        // Added before its elements, which may add string objects of their own while the loop
        // runs.
        Add(new NrbfObject(id) { Cells = cells });
        // The loop has no step of its own because one record can cover several elements. With
        // length 5, a string, a run of 3 nulls and a reference take i to 1, 4 and 5.
        for (int i = 0; i < length;)
        {
            int start = position;
            byte type = NextRecord();
            if (type == NrbfCodes.BinaryObjectString)
            {
                cells[i++] = NrbfSlot.Reference(StringObject());
                continue;
            }
            if (type == NrbfCodes.MemberReference)
            {
                cells[i++] = NrbfSlot.Reference(Int32());
                continue;
            }
            int nulls = type switch
            {
                NrbfCodes.ObjectNull => 1,
                NrbfCodes.ObjectNullMultiple256 => Byte(),
                NrbfCodes.ObjectNullMultiple => Int32(),
                _ => throw Damage($"record type {type} at byte {start} is not expected in string array {id}"),
            };
            // A run of zero or a negative count is refused, as is one past the end, so i moves
            // forward with each record and never exceeds length.
            if (nulls < 1 || nulls > length - i)
                throw Damage($"a run of {nulls} nulls at byte {start} does not fit string array {id}");
            // The skipped elements keep the default slot.
            i += nulls;
        }
    }

    private object?[] Resolve(int rootId)
    {
        // A root id that belongs to a string or an array has no Members and is refused like an
        // unknown one.
        var members = Find(rootId)?.Members ?? throw Damage($"the root id {rootId} is not a {schema.ClassName}");
        var values = new object?[members.Length];
        for (int i = 0; i < members.Length; i++)
        {
            var member = schema.Members[i];
            var slot = members[i];
            // The bool array is cloned so that two members referring to the same id do not share
            // one array; Names builds a new array on each call.
            values[i] = member.Type switch
            {
                NrbfMemberType.Int32 or NrbfMemberType.Boolean => slot.Value,
                NrbfMemberType.String => TextOf(slot, member.Name),
                NrbfMemberType.BooleanArray => slot.Kind == NrbfSlotKind.None ? null
                    : (bool[])(Referred(slot.Id, member.Name).Flags ?? throw Damage($"{member.Name} refers to id {slot.Id}, which is not a bool array")).Clone(),
                _ => slot.Kind == NrbfSlotKind.None ? null : Names(Referred(slot.Id, member.Name), member.Name),
            };
        }
        return values;
    }

    private string?[] Names(NrbfObject array, string member)
    {
        var cells = array.Cells ?? throw Damage($"{member} refers to id {array.Id}, which is not a string array");
        var names = new string?[cells.Length];
        for (int i = 0; i < cells.Length; i++) names[i] = TextOf(cells[i], member);
        return names;
    }

    /// <summary>
    /// None is a valid value and gives null, while a reference to an object without text is damage.
    /// </summary>
    private string? TextOf(NrbfSlot slot, string member) => slot.Kind == NrbfSlotKind.None ? null
        : Referred(slot.Id, member).Text ?? throw Damage($"{member} refers to id {slot.Id}, which is not a string");

    private NrbfObject Referred(int id, string member) =>
        Find(id) ?? throw Damage($"{member} refers to id {id}, which the stream does not define");

    /// <summary>
    /// A plain scan suffices because the table is limited by the schema's MaxObjects.
    /// </summary>
    private NrbfObject? Find(int id)
    {
        for (int i = 0; i < objectCount; i++)
        {
            if (objects[i].Id == id) return objects[i];
        }
        return null;
    }

    private void Add(NrbfObject item)
    {
        // Ids must be unique, since Find returns the first object that matches.
        if (Find(item.Id) is not null) throw Damage($"object id {item.Id} is defined twice");
        if (objectCount == objects.Length) throw Damage($"the stream holds more objects than a {schema.ClassName} can");
        objects[objectCount++] = item;
    }

    private int ObjectId()
    {
        int id = Int32();
        // Int32 has moved on by four bytes, so position - 4 is where the id began. Negative ids
        // are accepted.
        if (id == 0) throw Damage($"object id 0 at byte {position - 4}");
        return id;
    }

    private int ArrayLength()
    {
        int length = Int32();
        // This limit bounds the allocation for string arrays, whose length cannot be checked
        // against the remaining bytes because a short null record may cover many elements.
        if (length < 0 || length > schema.MaxArrayLength)
            throw Damage($"an array of {length} elements where a {schema.ClassName} holds at most {schema.MaxArrayLength}");
        return length;
    }

    private byte Byte()
    {
        Need(1);
        return data[position++];
    }

    private bool Boolean()
    {
        byte value = Byte();
        // Only 0 and 1 are accepted, so a misplaced read is more likely to show up here than to
        // pass as true.
        if (value > 1) throw Damage($"boolean {value} at byte {position - 1}");
        return value == 1;
    }

    private int Int32()
    {
        Need(4);
        int value = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(position));
        position += 4;
        return value;
    }

    private string Text() => Encoding.UTF8.GetString(TextBytes());

    /// <summary>A length-prefixed string's bytes: the length in 7-bit groups, low group first, at most five.</summary>
    private ReadOnlySpan<byte> TextBytes()
    {
        int start = position;
        uint length = 0;
        for (int shift = 0; ; shift += 7)
        {
            byte group = Byte();
            // The fifth group may add only three bits, which keeps the length within a positive
            // int. A set continuation bit also exceeds 0x07, so the loop ends here at the latest.
            if (shift == 28 && group > 0x07) throw Damage($"the string length at byte {start} is out of range");
            // The bytes AC 02 give 0x2C, or 44, plus 2 shifted by 7, or 256: a length of 300.
            length |= (uint)(group & 0x7F) << shift;
            if (group < 0x80) break;
        }
        if (length > (uint)(data.Length - position)) throw Damage($"the string at byte {start} runs past the end of the stream");
        var text = data.Slice(position, (int)length);
        // Checked here because GetString would silently replace invalid bytes instead of reporting
        // them.
        if (!Utf8.IsValid(text)) throw Damage($"the string at byte {start} is not UTF-8");
        position += (int)length;
        return text;
    }

    private readonly void Need(int count)
    {
        // Comparing with the bytes left, rather than adding count to position, avoids overflow for
        // a large count.
        if (count > data.Length - position) throw Damage($"the stream ends at byte {data.Length}, inside a record");
    }

    /// <summary>
    /// Cuts the name to 40 bytes to keep the message short; a character split by the cut shows as a
    /// replacement character.
    /// </summary>
    private static string Shown(ReadOnlySpan<byte> text) => "\"" + Encoding.UTF8.GetString(text[..Math.Min(text.Length, 40)]) + "\"";

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw inside expressions
    /// and the compiler sees that the path ends.
    /// </summary>
    private static NrbfDamageException Damage(string problem) => new(problem);
}
