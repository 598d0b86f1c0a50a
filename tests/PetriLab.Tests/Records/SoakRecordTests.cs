using PetriLab.Autoplay;
using PetriLab.Records;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Records;

[Collection(SceneCollection.Name)]
public sealed class SoakRecordTests
{
    [Theory]
    [InlineData(1ul)]
    [InlineData(2ul)]
    [InlineData(4ul)]
    public void A_soak_with_extra_input_and_exits_leaves_whole_records_and_its_first_replays_up_to_a_continue_or_an_early_move(ulong seed)
    {
        var folder = Directory.CreateTempSubdirectory("petrilab-soak-records-");
        try
        {
            new SoakGame(LabHarness.Art, LabHarness.Sounds, seed, folder.FullName).Play();

            var files = RecordNames.In(Path.Combine(folder.FullName, RecordFormat.Folder));
            Assert.NotEmpty(files);
            foreach (var (_, file) in files) Assert.True(GameRecordFile.TryRead(file, out string refusal) is not null, refusal);

            var first = GameRecordFile.TryRead(files[0].Path, out _)!;
            var outcome = HeadlessReplay.Run(first, LabHarness.Art, LabHarness.Sounds);
            // A move made before the turn settled is made again at another point of the turn, which
            // may play out otherwise; and after a continue amid the extra input the deals can part
            // from the record's, as they can in a later game of a soaked scene (open questions):
            // what follows either need not match.
            int limit = first.Moves.ToList().FindIndex(m => m.Early || m.Kind == RecordedMoveKind.Continue);
            if (limit < 0)
            {
                Assert.True(outcome.Problem is null, outcome.Problem);
                Assert.Equal(first.Moves.Count, outcome.Matched);
            }
            else Assert.True(outcome.Matched >= limit, $"continue or early move at {limit + 1}: {outcome.Problem}");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
