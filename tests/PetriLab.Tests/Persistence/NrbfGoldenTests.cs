/*
 * Pins the exact bytes NrbfWriter makes and checks that they read back. The kept samples are
 * compared with the static Write and with one reused writer instance, while streams built by hand
 * with NrbfStream spell out which ids and records those bytes must hold. The last test passes the
 * writer's output to the decoder in System.Formats.Nrbf, so a mistake shared by writer and reader
 * would still show.
 */
using System.Formats.Nrbf;
using PetriLab.Nrbf;
using PetriLab.Persistence;
using Decoder = System.Formats.Nrbf.NrbfDecoder;

namespace PetriLab.Tests.Persistence;

public sealed class NrbfGoldenTests
{
    [Theory]
    [MemberData(nameof(SaveSamples.Names), MemberType = typeof(SaveSamples))]
    public void The_writer_makes_the_kept_bytes_and_the_reader_gives_the_values_back(string name)
    {
        var (schema, values) = SaveSamples.Of(name);
        byte[] golden = SaveSamples.Golden(name);

        // Hex text makes a mismatch readable in the test output. The reader is then given the kept
        // bytes, not fresh output, so each side is held to the same fixed form.
        Assert.Equal(Convert.ToHexString(golden), Convert.ToHexString(NrbfWriter.Write(schema, values, SaveSamples.Library)));
        Assert.Equal(values, NrbfReader.Read(golden, schema, out string? problem));
        Assert.Null(problem);
    }

    [Fact]
    public void One_writer_kept_across_records_makes_each_one_s_kept_bytes()
    {
        var writer = new NrbfWriter();
        // Every record after another, so ids and the strings met before never carry over.
        foreach (string name in (string[])["table", "blocks", "player-bonus", "table", "player-resting", "blocks"])
        {
            var (schema, values) = SaveSamples.Of(name);
            Assert.Equal(Convert.ToHexString(SaveSamples.Golden(name)), Convert.ToHexString(writer.Encode(schema, values, SaveSamples.Library)));
        }
    }

    [Fact]
    public void Repeated_strings_are_written_once_and_referred_to_with_ids_in_order_of_meeting()
    {
        // Id 1 is the record and 2 the library, so the first string met takes 3 and the two equal
        // ones after it become references.
        byte[] expected = new NrbfStream().Header().Library(2)
            .Class(1, SaveSchemas.PlayerData)
            .Int(1234).Int(7).Int(3).Int(1000).Int(1).Int(2).Int(3).Int(4).Int(5).Int(6).Int(7).Int(8).Int(0).Int(0).Bool(false)
            .Str(3, "").Ref(3).Ref(3).End().Bytes;

        Assert.Equal(expected, SaveSamples.Golden("player-resting"));
    }

    [Fact]
    public void The_table_arrays_take_ids_3_to_6_and_the_names_inside_follow()
    {
        var (_, values) = SaveSamples.Of("table");
        var names = (string?[])values[2]!;
        var stream = new NrbfStream().Header().Library(2).Class(1, SaveSchemas.TableData).Ref(3).Ref(4).Ref(5).Ref(6)
            .Bools(3, (bool[])values[0]!).Bools(4, (bool[])values[1]!).Strings(5, 100);
        var ids = new Dictionary<string, int>();
        foreach (string? cell in names)
        {
            if (ids.TryGetValue(cell!, out int id)) stream.Ref(id);
            else
            {
                // Names take ids as they are first met, from 7 up: red 7, Block_Blank 8,
                // blue_virus 9, green 10. They sit inside array 5, ahead of the body of array 6,
                // whose id was already given out in the record.
                ids[cell!] = 7 + ids.Count;
                stream.Str(ids[cell!], cell!);
            }
        }
        byte[] expected = stream.Bools(6, (bool[])values[3]!).End().Bytes;

        Assert.Equal(expected, SaveSamples.Golden("table"));
        Assert.Equal(["red", "Block_Blank", "blue_virus", "green"], ids.Keys);
    }

    [Fact]
    public void Runs_of_nones_in_a_string_array_take_the_smallest_null_record()
    {
        // The 518 elements hold null runs of 1, 255, 256 and 2. A single null takes the one-byte
        // record, 2 to 255 the record with a byte count, and 256 the one with an int count, so 255
        // and 256 test both sides of the limit. The second "a", at 258, must be a reference to id
        // 4.
        var schema = new NrbfSchema("Names", [new("names", NrbfMemberType.StringArray)], 1000);
        var names = new string?[1 + 1 + 1 + 255 + 1 + 256 + 1 + 2];
        names[0] = "a";
        names[2] = "b";
        names[258] = "a";
        names[515] = "c";
        byte[] expected = new NrbfStream().Header().Library(2, "Lab")
            .Class(1, schema).Ref(3)
            .Strings(3, names.Length).Str(4, "a").Null().Str(5, "b").Nulls256(255).Ref(4).Nulls(256).Str(6, "c").Nulls256(2)
            .End().Bytes;

        Assert.Equal(expected, NrbfWriter.Write(schema, [names], "Lab"));
        Assert.Equal([names], NrbfReader.Read(expected, schema, out _));
    }

    public static TheoryData<string> WriterOutputs => ["player-resting", "player-bonus", "table", "blocks", "table-of-nones"];

    [Theory]
    [MemberData(nameof(WriterOutputs))]
    public void An_independent_decoder_reads_every_member_as_written(string name)
    {
        // The all-null table is made here because it is not taken from SaveSamples; its names
        // become a single run of 100.
        var (schema, values) = name == "table-of-nones"
            ? (SaveSchemas.TableData, [new bool[100], new bool[100], new string?[100], new bool[100]])
            : SaveSamples.Of(name);
        byte[] bytes = NrbfWriter.Write(schema, values, SaveSamples.Library);

        var record = Decoder.DecodeClassRecord(new MemoryStream(bytes));
        Assert.Equal(schema.ClassName, record.TypeName.FullName);
        Assert.Equal(SaveSamples.Library, record.TypeName.AssemblyName?.FullName);
        Assert.Equal(schema.Members.Select(m => m.Name), record.MemberNames);
        for (int i = 0; i < schema.Members.Count; i++)
        {
            string member = schema.Members[i].Name;
            // The typed getter is picked from the schema, so a member written with the wrong type
            // fails in the decoder instead of comparing equal by chance. The last arm serves
            // string arrays, whose elements may be null.
            object? decoded = schema.Members[i].Type switch
            {
                NrbfMemberType.Int32 => record.GetInt32(member),
                NrbfMemberType.Boolean => record.GetBoolean(member),
                NrbfMemberType.String => record.GetString(member),
                NrbfMemberType.BooleanArray => ((SZArrayRecord<bool>)record.GetArrayRecord(member)!).GetArray(),
                _ => ((SZArrayRecord<string?>)record.GetArrayRecord(member)!).GetArray(),
            };
            Assert.Equal(values[i], decoded);
        }
    }
}
