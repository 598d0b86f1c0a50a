/*
 * Checks that the stored records follow a running game upwards, frame by frame, and can be read
 * back from disk by a second harness.
 */
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Scoring;

[Collection(SceneCollection.Name)]
public sealed class RecordsTests
{
    [Fact]
    public void Records_rise_each_on_its_own_the_frame_the_game_passes_them_and_never_fall()
    {
        var lab = new LabHarness(presetSettings: s =>
        {
            s.SetInt("HighScore", 100);
            s.SetInt("VirusKills", 9);
        });
        lab.Frame();
        lab.Progress.playerScore = 140;
        lab.Progress.playerVirusKills = 3;
        lab.Frame();
        // Score 140 passes the stored 100, while 3 kills leave the stored 9 alone. The best values
        // in Progress follow the current game instead, so they read 140 and 3, and the score falls
        // back to 0 below.
        Assert.Equal((140, 9), (lab.Settings.GetInt("HighScore"), lab.Settings.GetInt("VirusKills")));
        Assert.Equal((140, 3), (lab.Progress.bestPlayerScore, lab.Progress.bestVirusKills));
        lab.Progress.playerScore = 0;
        lab.Frame();
        Assert.Equal(140, lab.Settings.GetInt("HighScore"));
        Assert.Equal(0, lab.Progress.bestPlayerScore);
    }

    [Fact]
    public void Records_are_kept_in_the_settings_file()
    {
        var folder = Directory.CreateTempSubdirectory("petrilab-records-").FullName;
        try
        {
            var lab = new LabHarness(dataFolder: folder);
            lab.Frame();
            lab.Progress.playerScore = 35;
            lab.Frame();
            // The first harness is not shut down, so the record must already be in the file after
            // the frame that raised it.
            var again = new LabHarness(dataFolder: folder);
            Assert.Equal(35, again.Settings.GetInt("HighScore"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
