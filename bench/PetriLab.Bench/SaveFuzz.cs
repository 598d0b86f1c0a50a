/*
 * Damages well-formed save records at random and counts the copies that make the reader throw
 * instead of returning a record or null. Report encodes three hand-made value sets, runs each
 * encoding through Mutate again and again, and measures every decode. Its findings are only
 * printed; a caller gets no result to act on.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using PetriLab.Nrbf;
using PetriLab.Persistence;

namespace PetriLab.Bench;

/// <summary>
/// Feeds the save reader mutated copies of each saved record (bit flips, inserted and deleted bytes,
/// numbers set to extremes, ids pointed back at other objects, chunks repeated) and reports what
/// escaped it, the most it allocated for one decode and its slowest decode.
/// </summary>
public static class SaveFuzz
{
    private static readonly int[] Extremes = [0, 1, -1, 2, 3, 100, 101, 255, 256, int.MaxValue, int.MinValue, 0x7F, 0x80];

    public static void Report(int perRecord)
    {
        var seeds = new (string Name, NrbfSchema Schema, object?[] Values)[]
        {
            ("PlayerData", SaveSchemas.PlayerData, [1234, 7, 3, 1000, 1, 2, 3, 4, 5, 6, 7, 8, 0, 0, true, "Potion_Red", "", "Potion_Red"]),
            ("TableData", SaveSchemas.TableData, Table()),
            ("PlayerBlockData", SaveSchemas.PlayerBlockData, Blocks()),
        };
        // The fixed seed makes the inputs repeatable for the same perRecord. The three records
        // share this one stream, so another count also changes the inputs of the second and third.
        var random = new Random(2024);
        int totalEscaped = 0;
        foreach (var (name, schema, values) in seeds)
        {
            byte[] seed = NrbfWriter.Write(schema, values, typeof(SaveSchemas).Assembly.FullName!);
            int escaped = 0, accepted = 0;
            long largest = 0;
            double slowest = 0;
            // A first pass warms the reader up so the slowest decode measures the reader, not the jit.
            NrbfReader.Read(seed, schema, out _);
            for (int n = 0; n < perRecord; n++)
            {
                byte[] input = Mutate(seed, random);
                // Taken after Mutate, so that building the copy stays out of the time and
                // allocation figures.
                long before = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                try
                {
                    if (NrbfReader.Read(input, schema, out _) is not null) accepted++;
                }
                catch (Exception e)
                {
                    // The first five for each record are printed with the whole input in hex,
                    // enough to repeat the decode; later ones are just counted.
                    if (escaped++ < 5) Console.WriteLine($"{name}: {e.GetType().Name}: {e.Message} on {Convert.ToHexString(input)}");
                }
                slowest = Math.Max(slowest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                largest = Math.Max(largest, GC.GetAllocatedBytesForCurrentThread() - before);
            }
            totalEscaped += escaped;
            Console.WriteLine($"{name}: {perRecord} inputs from a {seed.Length}-byte record, {accepted} read as a record, " +
                $"{escaped} exceptions escaped, largest allocation {largest} bytes, slowest decode {slowest:F3} ms");
        }
        Console.WriteLine(totalEscaped == 0 ? "no exception escaped" : $"{totalEscaped} exceptions escaped");
    }

    private static byte[] Mutate(byte[] seed, Random random)
    {
        var bytes = new List<byte>(seed);
        // One time in four the limit is 16 edits, otherwise 3, and there is at least one.
        int edits = 1 + random.Next(random.Next(4) == 0 ? 16 : 3);
        for (int e = 0; e < edits && bytes.Count > 0; e++)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(7))
            {
                case 0: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                case 1: bytes.Insert(at, (byte)random.Next(256)); break;
                case 2: bytes.RemoveRange(at, Math.Min(bytes.Count - at, 1 + random.Next(8))); break;
                case 3: SetInt(bytes, at, Extremes[random.Next(Extremes.Length)]); break;
                // A small id in place of a number turns references back on the record, an array or each other.
                case 4: SetInt(bytes, at, 1 + random.Next(8)); break;
                case 5: bytes[at] = random.Next(2) == 0 ? (byte)0xFF : (byte)random.Next(18); break;
                default:
                    {
                        int length = Math.Min(bytes.Count - at, 1 + random.Next(40));
                        // GetRange copies the chunk before the insertion moves anything, so the
                        // two places may overlap. The insertion point is below Count, so the chunk
                        // never lands after the last byte.
                        bytes.InsertRange(random.Next(bytes.Count), bytes.GetRange(at, length));
                        break;
                    }
            }
        }
        return [.. bytes];
    }

    /// <summary>
    /// Overwrites up to four bytes in place, low byte first, and stops at the end of the list, so
    /// the length never changes: 256 set two bytes before the end leaves 00 01 there.
    /// </summary>
    private static void SetInt(List<byte> bytes, int at, int value)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(four, value);
        for (int i = 0; i < 4 && at + i < bytes.Count; i++) bytes[at + i] = four[i];
    }

    private static object?[] Table()
    {
        var isEmpty = new bool[100];
        var withViris = new bool[100];
        var spotName = new string?[100];
        var isPotion = new bool[100];
        for (int i = 0; i < 100; i++)
        {
            isEmpty[i] = i % 3 != 0;
            withViris[i] = i % 7 == 0;
            isPotion[i] = i % 11 == 0;
            // Follows the flags above, emptiness first: cell 7 is flagged withViris but is empty,
            // so it gets Block_Blank, while 21 gets red_virus, 15 null and 3 blue.
            spotName[i] = i % 3 != 0 ? "Block_Blank" : i % 7 == 0 ? "red_virus" : i % 5 == 0 ? null : "blue";
        }
        return [isEmpty, withViris, spotName, isPotion];
    }

    private static object?[] Blocks()
    {
        // Sized from the schema, with places not set here left null. The sums below come to 11,
        // 43, 44 and 45, so the schema must have at least 46 members.
        var values = new object?[SaveSchemas.PlayerBlockData.Members.Count];
        values[0] = "Block_04";
        values[1] = "Block_02";
        values[2 + 4 + 3 + 2] = "red_virus";
        values[2 + 37 + 4] = "yellow";
        values[2 + 37 + 5] = "blue";
        values[2 + 37 + 6] = "yellow";
        return values;
    }
}
