/*
 * Checks that NrbfReader accepts streams laid out differently from the writer's own but holding
 * the same record. Make turns a variant name into a schema, a hand-built stream and the expected
 * values, and the theory reads the stream and compares. The expected values come from the sample
 * player and table, which PlayerNumbers, Cells and Flags also write into the streams. A further
 * test checks that two members fed by one array do not end up sharing it.
 */
using PetriLab.Nrbf;
using PetriLab.Persistence;

namespace PetriLab.Tests.Persistence;

/// <summary>Streams other writers may make for the same records: each must read as the record it holds.</summary>
public sealed class NrbfVariantTests
{
    private static readonly object?[] Player = SaveSamples.PlayerResting();

    /// <summary>
    /// Takes the 14 ints from the sample but writes the boolean as a fixed false, so the sample's
    /// own flag must be false for the comparison to hold. The three strings are left to the
    /// variant.
    /// </summary>
    private static NrbfStream PlayerNumbers(NrbfStream s)
    {
        for (int i = 0; i < 14; i++) s.Int((int)Player[i]!);
        return s.Bool(false);
    }

    /// <summary>
    /// Ids count up from firstId, one for each string written, so the stream must keep that range
    /// free. With share on, a repeat becomes a reference; with it off, each name is a new string,
    /// and 100 names from 7 use ids 7 to 106.
    /// </summary>
    private static NrbfStream Cells(NrbfStream s, string?[] names, int firstId, bool share)
    {
        var ids = new Dictionary<string, int>();
        foreach (string? name in names)
        {
            if (name is null) s.Null();
            else if (share && ids.TryGetValue(name, out int id)) s.Ref(id);
            else
            {
                ids[name] = firstId;
                s.Str(firstId++, name);
            }
        }
        return s;
    }

    private static readonly object?[] Table = SaveSamples.Table();
    /// <summary>
    /// Indexes 0, 1 and 3 are the flag arrays; 2 holds the names.
    /// </summary>
    private static bool[] Flags(int i) => (bool[])Table[i]!;
    private static string?[] Names => (string?[])Table[2]!;

    public static TheoryData<string> Variants =>
    [
        "player: other ids", "player: strings unshared", "player: strings defined after the record",
        "player: a library before a member", "player: another library name", "player: metadata of an earlier record",
        "table: arrays before the record", "table: general array records", "table: names unshared",
        "table: a name defined after its array", "table: libraries before an array and a name",
        "table: nulls of every kind", "table: a null array", "table: one array for two members",
        "blocks: a name shared with a piece",
    ];

    [Theory]
    [MemberData(nameof(Variants))]
    public void Every_form_the_format_allows_reads_as_the_record(string variant)
    {
        var (schema, stream, expected) = Make(variant);

        var values = NrbfReader.Read(stream.Bytes, schema, out string? problem);

        // The problem is checked before the values, so a refused stream fails with its reason
        // shown.
        Assert.Null(problem);
        Assert.Equal(expected, values);
    }

    /// <summary>
    /// Members 0 and 3 both refer to array 3. Were one instance handed out twice, a caller changing
    /// one member would change the other.
    /// </summary>
    [Fact]
    public void Arrays_read_from_one_shared_array_are_separate_copies()
    {
        var (schema, stream, _) = Make("table: one array for two members");
        var values = NrbfReader.Read(stream.Bytes, schema, out _)!;

        Assert.NotSame(values[0], values[3]);
    }

    private static (NrbfSchema, NrbfStream, object?[]) Make(string variant)
    {
        var player = SaveSchemas.PlayerData;
        var table = SaveSchemas.TableData;
        switch (variant)
        {
            case "player: other ids":
                // Neither the root nor the library needs its usual id, and a string id may be
                // negative; the damage tests refuse only 0.
                return (player, PlayerNumbers(new NrbfStream().Header(100).Library(7).Class(100, player, 7))
                    .Str(-3, "").Ref(-3).Ref(-3).End(), Player);
            case "player: strings unshared":
                return (player, PlayerNumbers(new NrbfStream().Header().Library(2).Class(1, player))
                    .Str(3, "").Str(4, "").Str(5, "").End(), Player);
            // The references come before the strings they name, so they can be resolved only after
            // the record has been read.
            case "player: strings defined after the record":
                return (player, PlayerNumbers(new NrbfStream().Header().Library(2).Class(1, player))
                    .Ref(9).Ref(8).Ref(9).Str(8, "").Str(9, "").End(), Player);
            // A library record may stand where a member value is due. It must be passed over
            // without counting as a value: the three members are still string 4 and two
            // references.
            case "player: a library before a member":
                return (player, PlayerNumbers(new NrbfStream().Header().Library(2).Class(1, player))
                    .Library(3, "Other").Str(4, "").Ref(4).Library(5, "More").Ref(4).End(), Player);
            // The library name is not matched against the usual one. Its Cyrillic letters take two
            // bytes each, so the length prefix is 35 for 24 characters, and a reader counting
            // characters would lose its place.
            case "player: another library name":
                return (player, PlayerNumbers(new NrbfStream().Header().Library(2, "Лаборатория, Version=9.9").Class(1, player))
                    .Str(3, "").Ref(3).Ref(3).End(), Player);
            case "player: metadata of an earlier record":
                {
                    // Record 50 carries the full member list and record 1 borrows it by id. The
                    // root is 1, so the negated numbers, the true flag and "Potion_Red" of record
                    // 50 must not show up in the result.
                    var s = new NrbfStream().Header(1).Library(2).Class(50, player);
                    for (int i = 0; i < 14; i++) s.Int(-i);
                    s.Bool(true).Str(51, "Potion_Red").Null().Null();
                    return (player, PlayerNumbers(s.ClassWithId(1, 50)).Str(3, "").Ref(3).Ref(3).End(), Player);
                }
            // All four arrays are complete before the class record, so its references point back
            // instead of forward.
            case "table: arrays before the record":
                return (table, Cells(new NrbfStream().Header().Library(2).Bools(3, Flags(0)).Bools(4, Flags(1)).Strings(5, 100), Names, 7, true)
                    .Bools(6, Flags(3)).Class(1, table).Ref(3).Ref(4).Ref(5).Ref(6).End(), Table);
            case "table: general array records":
                {
                    var s = new NrbfStream().Header().Library(2).Class(1, table).Ref(3).Ref(4).Ref(5).Ref(6);
                    // The string array is left until last so that Cells can write its elements
                    // straight after its head.
                    foreach (var (id, flags) in new[] { (3, Flags(0)), (4, Flags(1)), (6, Flags(3)) })
                    {
                        s.BinaryArray(id, 100, strings: false);
                        foreach (bool flag in flags) s.Bool(flag);
                    }
                    return (table, Cells(s.BinaryArray(5, 100, strings: true), Names, 7, true).End(), Table);
                }
            case "table: names unshared":
                return (table, Cells(new NrbfStream().Header().Library(2).Class(1, table).Ref(3).Ref(4).Ref(5).Ref(6)
                    .Bools(3, Flags(0)).Bools(4, Flags(1)).Strings(5, 100), Names, 7, false).Bools(6, Flags(3)).End(), Table);
            case "table: a name defined after its array":
                {
                    var s = new NrbfStream().Header().Library(2).Class(1, table).Ref(3).Ref(4).Ref(5).Ref(6)
                        .Bools(3, Flags(0)).Bools(4, Flags(1)).Strings(5, 100);
                    // All 100 elements are references to names not yet defined; the strings follow
                    // the last array, in falling order of id.
                    foreach (string? name in Names) s.Ref(name == "Block_Blank" ? 200 : name == "red" ? 201 : name == "blue_virus" ? 202 : 203);
                    return (table, s.Bools(6, Flags(3)).Str(203, "green").Str(202, "blue_virus").Str(201, "red").Str(200, "Block_Blank").End(), Table);
                }
            case "table: libraries before an array and a name":
                {
                    // Library 32 falls between the head of the string array and its first element,
                    // so it must not be taken for one of the 100 elements.
                    var s = new NrbfStream().Header().Library(2).Class(1, table).Ref(3).Ref(4).Ref(5).Ref(6)
                        .Library(30).Bools(3, Flags(0)).Bools(4, Flags(1)).Library(31).Strings(5, 100).Library(32);
                    return (table, Cells(s, Names, 7, true).Bools(6, Flags(3)).End(), Table);
                }
            case "table: nulls of every kind":
                {
                    // The records before index 60 cover 1 + 1 + 1 + 3 + 50 + 4 elements, and the
                    // run of 38 after it reaches index 98. The runs of 1, 3 and 4 use larger
                    // records than the writer would choose, and neighbouring runs are not merged,
                    // yet both must read.
                    var names = new string?[100];
                    names[0] = "red";
                    names[60] = "red";
                    names[99] = "Block_Blank";
                    var s = new NrbfStream().Header().Library(2).Class(1, table).Ref(3).Ref(4).Ref(5).Ref(6)
                        .Bools(3, Flags(0)).Bools(4, Flags(1)).Strings(5, 100)
                        .Str(7, "red").Null().Nulls256(1).Nulls(3).Nulls256(50).Nulls(4).Ref(7).Nulls(38).Str(8, "Block_Blank");
                    return (table, s.Bools(6, Flags(3)).End(), [Flags(0), Flags(1), names, Flags(3)]);
                }
            // Id 6 is not defined at all, and the last member must come back as null, not as an
            // empty array.
            case "table: a null array":
                return (table, Cells(new NrbfStream().Header().Library(2).Class(1, table).Ref(3).Ref(4).Ref(5).Null()
                    .Bools(3, Flags(0)).Bools(4, Flags(1)).Strings(5, 100), Names, 7, true).End(), [Flags(0), Flags(1), Names, null]);
            // Array 3 serves the first and last members, so the expected last value is Flags(0),
            // not the sample's own.
            case "table: one array for two members":
                return (table, Cells(new NrbfStream().Header().Library(2).Class(1, table).Ref(3).Ref(4).Ref(5).Ref(3)
                    .Bools(3, Flags(0)).Bools(4, Flags(1)).Strings(5, 100), Names, 7, true).End(), [Flags(0), Flags(1), Names, Flags(0)]);
            case "blocks: a name shared with a piece":
                {
                    var schema = SaveSchemas.PlayerBlockData;
                    // One string and one reference fill the first two members and the loop the
                    // other 74, making 76.
                    var s = new NrbfStream().Header().Library(2).Class(1, schema).Str(3, "yellow").Ref(3);
                    for (int i = 2; i < 76; i++) s.Ref(3);
                    return (schema, s.End(), Enumerable.Repeat<object?>("yellow", 76).ToArray());
                }
            default:
                throw new ArgumentException(variant);
        }
    }
}
