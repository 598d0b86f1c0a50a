using PetriLab.Platform;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Scoring;

/// <summary>The game-over panel's crowns: beside a record exactly when the game just ended has set it.</summary>
[Collection(SceneCollection.Name)]
public sealed class RecordMarksTests
{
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

        EndByTheFitTest(lab);

        Assert.True(over.ActiveSelf);
        Assert.Equal((scoreCrown, killsCrown), (Crown(over, "BestScoreCrown"), Crown(over, "BestKillsCrown")));
        lab.Lab.CanvasManager.ButtonStart();
        lab.Frames(41);
        lab.Advance(2.2);
        Assert.False(Crown(over, "BestScoreCrown") || Crown(over, "BestKillsCrown"));
    }

    private static bool Crown(SceneObject over, string name) => over.FindChild(name)!.ActiveSelf;

    /// <summary>Fills the table but for one corner, drops a single block there and waits for the panel.</summary>
    private static void EndByTheFitTest(LabHarness lab)
    {
        lab.PutInHand("Block_04");
        var rows = Enumerable.Range(0, 10).Select(r => string.Concat(Enumerable.Range(0, 10).Select(c => (r + c) % 2 == 0 ? 'R' : 'B'))).ToArray();
        rows[0] = rows[0][..9] + ".";
        Board.Apply(lab, rows);
        lab.SetHandKeys("yellow");
        lab.DropHandOn(9, 9);
        lab.SecondsUntil(() => lab.Game.gameIsOver);
        lab.Frames(5);
    }
}
