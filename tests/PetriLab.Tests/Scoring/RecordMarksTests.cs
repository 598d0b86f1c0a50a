/*
 * Presets the stored records, plays a game to its loss with a chosen score and kill count, and
 * reads both crowns before, at and after the game-over panel. Restarting must remove them again.
 */
using PetriLab.Engine;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Scoring;

/// <summary>The game-over panel's crowns: beside a record exactly when the game just ended has set it.</summary>
[Collection(SceneCollection.Name)]
public sealed class RecordMarksTests
{
    /// <summary>
    /// Equalling a stored record earns the crown, falling one short does not, and zero earns none
    /// even against a stored zero. Score and kills are judged separately.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 40, 3, true, true)]
    [InlineData(100000, 0, 40, 3, false, true)]
    [InlineData(40, 3, 40, 3, true, true)]
    [InlineData(41, 4, 40, 3, false, false)]
    [InlineData(0, 4, 40, 3, true, false)]
    [InlineData(0, 0, 0, 0, false, false)]
    public void A_crown_stands_beside_each_record_the_game_has_just_set(int storedScore, int storedKills, int score, int kills, bool scoreCrown, bool killsCrown)
    {
        var lab = new LabHarness(seed: 2, presetSettings: s =>
        {
            s.SetInt("HighScore", storedScore);
            s.SetInt("VirusKills", storedKills);
        });
        lab.StartGame();
        var over = lab.Lab.CanvasManager.go_panelGameOver;
        Assert.False(Crown(over, "BestScoreCrown") || Crown(over, "BestKillsCrown"));
        lab.Progress.playerScore = score;
        lab.Progress.playerVirusKills = kills;

        lab.LoseGame();

        Assert.True(over.ActiveSelf);
        Assert.Equal((scoreCrown, killsCrown), (Crown(over, "BestScoreCrown"), Crown(over, "BestKillsCrown")));
        lab.Lab.CanvasManager.ButtonStart();
        lab.Frames(41);
        lab.Advance(2.2);
        Assert.False(Crown(over, "BestScoreCrown") || Crown(over, "BestKillsCrown"));
    }

    /// <summary>
    /// Reads the crown's own switch, so the answer does not depend on whether the panel is showing.
    /// </summary>
    private static bool Crown(SceneObject over, string name) => over.FindChild(name)!.ActiveSelf;
}
