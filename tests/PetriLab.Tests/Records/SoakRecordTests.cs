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
    public void A_soaked_game_with_extra_input_and_exits_leaves_records_that_replay_whole(ulong seed)
    {
        var folder = Directory.CreateTempSubdirectory("petrilab-soak-records-");
        try
        {
            new SoakGame(LabHarness.Art, LabHarness.Sounds, seed, folder.FullName).Play();

            var files = RecordNames.In(Path.Combine(folder.FullName, RecordFormat.Folder));
            Assert.NotEmpty(files);
            foreach (var (_, file) in files)
            {
                var record = GameRecordFile.TryRead(file, out string refusal);
                Assert.True(record is not null, refusal);
                var outcome = HeadlessReplay.Run(record!, LabHarness.Art, LabHarness.Sounds);
                Assert.True(outcome.Problem is null, $"{Path.GetFileName(file)}: {outcome.Problem}");
                Assert.Equal(record!.Moves.Count, outcome.Matched);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
