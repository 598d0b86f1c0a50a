/*
 * Feeds NrbfReader.Read broken streams and checks that it hands back null with a problem text. Two
 * tests sweep the kept sample bytes, cutting them at each length or changing each byte in turn;
 * the others flip one chosen byte or take a whole stream from Make. A name from Damage goes to
 * Make, which returns the schema to read with and the bytes, and AssertRefused judges the outcome.
 * PlayerHead and TableHead write a sound beginning, so many cases need only add the faulty tail.
 */
using PetriLab.Nrbf;
using PetriLab.Persistence;

namespace PetriLab.Tests.Persistence;

/// <summary>Damaged or foreign streams give none and one line saying why, never an exception.</summary>
public sealed class NrbfDamageTests
{
    /// <summary>
    /// Nothing is caught here, so an exception from Read fails the calling test just as a wrong
    /// result does.
    /// </summary>
    private static void AssertRefused(byte[] bytes, NrbfSchema schema)
    {
        var values = NrbfReader.Read(bytes, schema, out string? problem);
        Assert.Null(values);
        Assert.False(string.IsNullOrWhiteSpace(problem));
        Assert.DoesNotContain('\n', problem);
    }

    /// <summary>
    /// Lengths run from 0 to one byte short of the whole, as the full stream is a valid record. The
    /// longest cut lacks only the end record, so a reader that stopped once the members were filled
    /// would fail here.
    /// </summary>
    [Theory]
    [MemberData(nameof(SaveSamples.Names), MemberType = typeof(SaveSamples))]
    public void Every_truncation_of_a_record_is_refused(string name)
    {
        var (schema, _) = SaveSamples.Of(name);
        byte[] golden = SaveSamples.Golden(name);
        for (int length = 0; length < golden.Length; length++) AssertRefused(golden[..length], schema);
    }

    /// <summary>
    /// A changed byte may land in a number and still leave a readable stream, so either outcome
    /// passes, but exactly one of values and problem must be null. The masks flip the lowest bit,
    /// the highest bit and all eight; XOR with a non-zero mask alters the byte whatever it held.
    /// </summary>
    [Theory]
    [MemberData(nameof(SaveSamples.Names), MemberType = typeof(SaveSamples))]
    public void A_byte_changed_anywhere_gives_values_or_a_problem_never_an_exception(string name)
    {
        var (schema, _) = SaveSamples.Of(name);
        byte[] golden = SaveSamples.Golden(name);
        foreach (byte mask in new byte[] { 0x01, 0x80, 0xFF })
        {
            for (int at = 0; at < golden.Length; at++)
            {
                // A fresh clone for each try keeps the stream to one changed byte; otherwise
                // earlier changes would pile up.
                byte[] bytes = (byte[])golden.Clone();
                bytes[at] ^= mask;
                var values = NrbfReader.Read(bytes, schema, out string? problem);
                Assert.True(values is null != (problem is null), $"byte {at} ^ {mask:x2}");
            }
        }
    }

    /// <summary>Offsets into "player-resting": the record types, the class name, a member name, the counts.</summary>
    [Theory]
    [InlineData(0)] // header record type
    [InlineData(9)] // major version
    [InlineData(17)] // library record type
    [InlineData(91)] // class record type
    [InlineData(96)] // class name length
    [InlineData(100)] // a letter of the class name
    [InlineData(107)] // member count
    [InlineData(113)] // a letter of "score"
    public void A_flipped_structural_byte_is_refused(int at)
    {
        byte[] bytes = SaveSamples.Golden("player-resting");
        // One bit is enough to break each field: at 17 the record type 12 becomes 76, and at 107
        // the member count 18 becomes 82.
        bytes[at] ^= 0x40;
        AssertRefused(bytes, SaveSchemas.PlayerData);
    }

    private static readonly bool[] Hundred = new bool[100];

    /// <summary>
    /// The string array comes last, after the three flag arrays, so a caller can append its
    /// elements straight away. Its length is a parameter so that a case can declare a wrong one
    /// while the rest stays sound.
    /// </summary>
    private static NrbfStream TableHead(int nameArrayLength = 100) =>
        new NrbfStream().Header().Library(2).Class(1, SaveSchemas.TableData).Ref(3).Ref(4).Ref(5).Ref(6)
            .Bools(3, Hundred).Bools(4, Hundred).Bools(6, Hundred).Strings(5, nameArrayLength);

    /// <summary>
    /// Writes the 14 ints and the boolean, leaving the three string members to the caller. A given
    /// start must already end with the class record, because the values follow it directly.
    /// </summary>
    private static NrbfStream PlayerHead(NrbfStream? start = null)
    {
        var s = start ?? new NrbfStream().Header().Library(2).Class(1, SaveSchemas.PlayerData);
        for (int i = 0; i < 14; i++) s.Int(i);
        return s.Bool(false);
    }

    /// <summary>
    /// Each name must have a case in Make, or its default branch throws; a case not listed here is
    /// not run.
    /// </summary>
    public static TheoryData<string> Damage =>
    [
        "empty", "too large", "version 2.0", "no message end", "bytes after the end", "unknown record type",
        "a call record", "root id of nothing", "root id of a string", "wrong class", "class with a namespace",
        "a table read as a player", "a missing member", "an extra member", "a renamed member", "members swapped",
        "a member of another type", "an int member typed as a long", "a library never defined", "a library defined twice",
        "a string longer than the stream", "a string length of five groups", "a string length beyond int32", "a string not UTF-8",
        "a boolean of 2", "an array longer than the table", "an array length of int32 max", "a negative array length",
        "an array of ints", "a null run of 0", "a null run past the end", "a null run of int32 max",
        "a reference to nothing", "a duplicate id", "id 0", "an array that holds itself", "a record that refers to itself",
        "a string member referring to an array", "a bool array member referring to a string", "a class inside a string array",
        "metadata id of nothing", "too many objects", "a multi-dimension array",
    ];

    [Theory]
    [MemberData(nameof(Damage))]
    public void Damage_of_every_kind_is_refused(string kind)
    {
        var (schema, bytes) = Make(kind);
        AssertRefused(bytes, schema);
    }

    private static (NrbfSchema, byte[]) Make(string kind)
    {
        var player = SaveSchemas.PlayerData;
        var table = SaveSchemas.TableData;
        byte[] golden = SaveSamples.Golden("player-resting");
        // Fills the three string members with one string and two references to it, as the kept
        // bytes of "player-resting" do.
        NrbfStream Strings3(NrbfStream s) => s.Str(3, "").Ref(3).Ref(3);
        byte[] Player(NrbfStream s) => Strings3(PlayerHead(s)).End().Bytes;
        var members = player.Members.ToList();
        switch (kind)
        {
            case "empty": return (player, []);
            case "too large": return (player, [.. golden, .. new byte[NrbfReader.MaxInputBytes]]);
            case "version 2.0": return (player, Player(new NrbfStream().Header(1, 2, 0).Library(2).Class(1, player)));
            case "no message end": return (player, golden[..^1]);
            case "bytes after the end": return (player, [.. golden, 0]);
            // The final end record is cut off and put back after the odd record type, so the
            // stream still ends properly and only that type is wrong.
            case "unknown record type": return (player, [.. golden[..^1], 99, 11]);
            case "a call record": return (player, [.. golden[..^1], 21, 11]);
            // No record takes id 5, so the header names a root that is not there. The next case
            // names id 3, which exists but is a string.
            case "root id of nothing": return (player, Player(new NrbfStream().Header(5).Library(2).Class(1, player)));
            case "root id of a string": return (player, Player(new NrbfStream().Header(3).Library(2).Class(1, player)));
            case "wrong class": return (player, Player(new NrbfStream().Header().Library(2).Class(1, player, className: "PlayerDate")));
            case "class with a namespace": return (player, Player(new NrbfStream().Header().Library(2).Class(1, player, className: "PetriLab.PlayerData")));
            case "a table read as a player": return (player, SaveSamples.Golden("table"));
            case "a missing member":
                return (player, Strings3(PlayerHead(new NrbfStream().Header().Library(2).Class(1, player, members: members[..^1]))).End().Bytes);
            case "an extra member":
                // The added int is declared last, after the strings, so its four bytes would start
                // at the end record; the zeros keep the stream from running short there.
                return (player, Player(new NrbfStream().Header().Library(2).Class(1, player, members: [.. members, new("extra", NrbfMemberType.Int32)])).Concat(new byte[4]).ToArray());
            case "a renamed member":
                members[9] = new("Potion_Purple_Quantaty", NrbfMemberType.Int32);
                return (player, Player(new NrbfStream().Header().Library(2).Class(1, player, members: members)));
            case "members swapped":
                (members[0], members[1]) = (members[1], members[0]);
                return (player, Player(new NrbfStream().Header().Library(2).Class(1, player, members: members)));
            case "a member of another type":
                // Index 15 is the first string member, after 14 ints and the boolean.
                members[15] = members[15] with { Type = NrbfMemberType.StringArray };
                return (player, Player(new NrbfStream().Header().Library(2).Class(1, player, members: members)));
            case "an int member typed as a long":
                {
                    byte[] bytes = (byte[])golden.Clone();
                    // The values and end record take 74 bytes and the library id 4, so the search
                    // back starts among the int type codes and goes on to an 'e' in the names. The
                    // first 8 after it is taken as an int's type code, and 9 is the format's code
                    // for a 64-bit int.
                    int additional = Array.IndexOf(bytes, (byte)8, Array.LastIndexOf(bytes, (byte)'e', bytes.Length - 80));
                    bytes[additional] = 9;
                    return (player, bytes);
                }
            case "a library never defined": return (player, Player(new NrbfStream().Header().Library(2).Class(1, player, libraryId: 4)));
            case "a library defined twice": return (player, Player(new NrbfStream().Header().Library(2).Library(2, "again").Class(1, player)));
            case "a string longer than the stream": return (player, PlayerHead().Byte(6).Int(3).Byte(0x7F).Byte(0x41).Bytes);
            // Four groups of seven set bits and a fifth of 0x0F make 32 set bits, which is -1 as
            // an int. The next case sets the continuation bit on the fifth byte too and so needs a
            // sixth.
            case "a string length of five groups": return (player, PlayerHead().Byte(6).Int(3).Byte(0xFF).Byte(0xFF).Byte(0xFF).Byte(0xFF).Byte(0x0F).Bytes);
            case "a string length beyond int32": return (player, PlayerHead().Byte(6).Int(3).Byte(0x80).Byte(0x80).Byte(0x80).Byte(0x80).Byte(0x80).Byte(0x01).Bytes);
            // 0xC3 opens a two-byte character, but 0x28 cannot continue one.
            case "a string not UTF-8": return (player, PlayerHead().Byte(6).Int(3).Byte(2).Byte(0xC3).Byte(0x28).Ref(3).Ref(3).End().Bytes);
            case "a boolean of 2":
                {
                    byte[] bytes = (byte[])golden.Clone();
                    // Counting back, the end record takes 1 byte, two references 10 and the empty
                    // string 6, so the boolean is the 18th byte from the end.
                    bytes[^18] = 2;
                    return (player, bytes);
                }
            // The null run also covers 101 elements, so the array is filled exactly and its length
            // is the only fault.
            case "an array longer than the table": return (table, TableHead(101).Nulls(101).End().Bytes);
            case "an array length of int32 max": return (table, TableHead(int.MaxValue).End().Bytes);
            case "a negative array length": return (table, TableHead(-1).End().Bytes);
            case "an array of ints":
                return (table, new NrbfStream().Header().Library(2).Class(1, table).Ref(3).Ref(4).Ref(5).Ref(6)
                    .Byte(15).Int(3).Int(1).Byte(8).Int(0).End().Bytes);
            // The run of 100 alone fills the array, so the zero run is what must be refused. In
            // the next case 60 + 41 gives 101, one too many.
            case "a null run of 0": return (table, TableHead().Nulls256(0).Nulls(100).End().Bytes);
            case "a null run past the end": return (table, TableHead().Nulls256(60).Nulls256(41).End().Bytes);
            case "a null run of int32 max": return (table, TableHead().Nulls(int.MaxValue).End().Bytes);
            case "a reference to nothing": return (player, PlayerHead().Str(3, "").Ref(3).Ref(4).End().Bytes);
            case "a duplicate id": return (player, PlayerHead().Str(3, "").Str(3, "").Ref(3).End().Bytes);
            case "id 0": return (player, PlayerHead().Str(0, "").Ref(0).Ref(0).End().Bytes);
            // The self reference and 99 nulls make up the full 100 elements, leaving no error of
            // count to hide behind.
            case "an array that holds itself": return (table, TableHead().Ref(5).Nulls(99).End().Bytes);
            case "a record that refers to itself": return (player, PlayerHead().Ref(1).Ref(1).Ref(1).End().Bytes);
            case "a string member referring to an array":
                return (player, PlayerHead().Ref(3).Null().Null().Bools(3, []).End().Bytes);
            // String 7 is defined as the first name in array 5, after the record has referred to
            // it, so the wrong kind shows only once the reference is resolved.
            case "a bool array member referring to a string":
                return (table, new NrbfStream().Header().Library(2).Class(1, table).Ref(7).Ref(4).Ref(5).Ref(6)
                    .Bools(4, Hundred).Bools(6, Hundred).Strings(5, 100).Str(7, "Block_Blank").Nulls(99).End().Bytes);
            case "a class inside a string array": return (table, TableHead().Class(9, table).End().Bytes);
            case "metadata id of nothing": return (player, Player(new NrbfStream().Header().Library(2).ClassWithId(1, 50)));
            // The spare strings have distinct ids 10 to 29 and are well formed, so only their
            // number is at fault. Objects that nothing refers to are accepted in small numbers, as
            // the variant with an earlier record's metadata shows.
            case "too many objects":
                {
                    var s = PlayerHead().Str(3, "").Ref(3).Ref(3);
                    for (int i = 0; i < 20; i++) s.Str(10 + i, "spare");
                    return (player, s.End().Bytes);
                }
            // Two dimensions of 10 make 100 flags, the length the table uses, so a check of the
            // total alone would let the shape pass.
            case "a multi-dimension array":
                return (table, new NrbfStream().Header().Library(2).Class(1, table).Ref(3).Ref(4).Ref(5).Ref(6)
                    .Byte(7).Int(3).Byte(2).Int(2).Int(10).Int(10).Byte(0).Byte(1).End().Bytes);
            default: throw new ArgumentException(kind);
        }
    }
}
