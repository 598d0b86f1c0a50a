/*
 * Plays a soak game with seed 4 into a new temporary folder, runs the records it left through
 * HeadlessReplay and prints the outcomes for reading by eye; it asserts nothing about them.
 */
using PetriLab.Autoplay;
using PetriLab.Records;
using PetriLab.Tests.Harness;
using Xunit.Abstractions;

namespace PetriLab.Tests.Records;

[Collection(SceneCollection.Name)]
public sealed class DebugTmpTests(ITestOutputHelper output)
{
    [Fact]
    public void Dump()
    {
        var folder = Directory.CreateTempSubdirectory("petrilab-soak-records-");
        var r = new SoakGame(LabHarness.Art, LabHarness.Sounds, 4, folder.FullName).Play();
        output.WriteLine($"restarts {r.Restarts} extra {string.Join(",", r.ExtraInput.Select(e => e.Key + "=" + e.Value))}");
        foreach (var (_, file) in RecordNames.In(Path.Combine(folder.FullName, RecordFormat.Folder)))
        {
            var record = GameRecordFile.TryRead(file, out string refusal)!;
            var outcome = HeadlessReplay.Run(record, LabHarness.Art, LabHarness.Sounds);
            output.WriteLine($"L {file}: {outcome.Problem}");
            int i = 0;
            // Prints eight lines beyond the matched count, because header lines come before the
            // moves and the first unmatched move should still show.
            foreach (var line in File.ReadAllLines(file))
                if (i++ < outcome.Matched + 8) output.WriteLine("L " + (line.Length > 140 ? line[..140] : line));
        }
    }
}
