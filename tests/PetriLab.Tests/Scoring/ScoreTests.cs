/*
 * Checks the life of a pop-up from loan to return: how many steps it takes, which sprite it shows
 * and what it credits on arrival. Lend fetches one from the pool at Spot, and the tests then
 * advance a counted number of frames, so most expectations rest on the exact frame. The last test
 * uses up the pool and shows that points and potions do not depend on a pop-up being free.
 */
using System.Numerics;
using PetriLab.Rules;
using PetriLab.Scoring;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Scoring;

[Collection(SceneCollection.Name)]
public sealed class ScoreTests
{
    private static readonly Vector3 Spot = new(4, 4, 0);

    private static Score Lend(LabHarness lab, bool super = false, bool potion = false, bool potion5 = false, bool research = false, string color = "red") =>
        lab.Pool.GetScore(Spot, super, potion, potion5, research, color)!.RequireComponent<Score>();

    [Fact]
    public void A_plain_score_rises_for_41_fixed_steps_and_goes_back_to_the_pool()
    {
        var lab = TableScene.Ready();
        var score = Lend(lab, color: "perple");
        Assert.Equal("perple", score.GameObject.Name);
        Assert.Same(score.simpleScoreSprite[3], score.simpleScoreRenderer.Sprite);
        lab.Frames(40);
        Assert.True(score.GameObject.ActiveSelf);
        // 40 steps give 39 rises, because the first one does not move it: 4 + 39 * 0.085 = 7.315.
        // The next frame is step 41, which sends it back with its empty name and its scale
        // restored.
        Assert.Equal(Spot.Y + 39 * 0.085f, score.GameObject.Position.Y, 3);
        lab.Frame();
        Assert.False(score.GameObject.ActiveSelf);
        Assert.Equal(ColourNames.ScoreEmpty, score.GameObject.Name);
        Assert.Equal(new Vector3(1.55f), score.GameObject.LocalScale);
    }

    /// <summary>
    /// The two sprite arrays are ordered differently, so one colour key needs two indices: orange
    /// is 4 among the points and 3 among the potions.
    /// </summary>
    [Theory]
    [InlineData("orange", 4, 3)]
    [InlineData("light_blue", 5, 6)]
    public void Pop_up_sprites_follow_the_virus_order_for_points_and_the_potion_order_for_potions(string key, int plainIndex, int potionIndex)
    {
        var lab = TableScene.Ready();
        var plain = Lend(lab, color: key);
        var potion = Lend(lab, potion: true, color: key);
        Assert.Same(plain.simpleScoreSprite[plainIndex], plain.simpleScoreRenderer.Sprite);
        Assert.Same(potion.scorePotionSpritePlus_1[potionIndex], potion.potionScoreRenderer.Sprite);
    }

    [Fact]
    public void A_one_potion_pop_up_hovers_the_first_time_flies_to_its_slot_and_adds_one_potion()
    {
        var lab = TableScene.Ready();
        var score = Lend(lab, potion: true, color: "green");
        // The wait covers 39 frames; on the 40th the sound plays and the flight begins.
        lab.Frames(39);
        Assert.Equal(Spot, score.GameObject.Position);
        Assert.Equal(0, lab.PlayCount("potion_to_hands"));
        lab.Frame();
        Assert.Equal(1, lab.PlayCount("potion_to_hands"));
        Assert.NotEqual(Spot, score.GameObject.Position);
        lab.Frames(41);
        Assert.Equal(1, lab.Progress.player_Potion_Green_Quantaty);
        Assert.False(score.GameObject.ActiveSelf);

        var again = Lend(lab, potion: true, color: "blue");
        Assert.Same(score, again);
        // A pop-up that has already flown once skips the wait: it moves and plays its sound on the
        // first frame of the second loan.
        lab.Frame();
        Assert.NotEqual(Spot, again.GameObject.Position);
        Assert.Equal(2, lab.PlayCount("potion_to_hands"));
    }

    [Fact]
    public void A_research_pop_up_adds_five_points_and_saves_when_it_reaches_the_button()
    {
        var lab = TableScene.Ready();
        int saves = 0;
        lab.Pool.writePlayerAndTable = () => ++saves > 0;
        lab.Settings.SetInt("ActiveGames", 1);
        var button = lab.Scene.Find(ColourNames.ResearchButton)!.Position;
        var start = button + new Vector3(0, 4.6f, 0);
        var score = lab.Pool.GetScore(start, false, false, false, true, "research")!.RequireComponent<Score>();
        Assert.Equal(0f, score.scoreSpeed);
        // From 4.6 above the button the flight takes ten steps, and the points and the save come
        // only with the tenth.
        lab.Frames(9);
        Assert.Equal(0, lab.Progress.player_Research);
        lab.Frame();
        Assert.Equal(5, lab.Progress.player_Research);
        Assert.Equal(1, saves);
        Assert.False(score.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_every_pop_up_in_use_points_still_count_and_a_potion_award_is_credited_at_once()
    {
        var lab = TableScene.Ready();
        // These 25 loans empty the pool, so the next request gets null instead of a new pop-up.
        for (int i = 0; i < 25; i++) Lend(lab);
        Assert.Null(lab.Pool.GetScore(Spot, false, false, false, false, "red"));
        Board.Apply(lab, ["..........", "..........", "..........", "..........", "..........", "..........", "..........", "..........", "..........", "...RRR...."]);
        TableScene.SearchOnce(lab);
        // 25 frames are fewer than the 41 steps a plain pop-up stays out, so the potion is
        // credited without waiting for one to come free.
        lab.Frames(25);
        Assert.Equal(1, lab.Progress.player_Potion_Red_Quantaty);
        lab.Cell(4, 0).ChangingBlockOnMatch();
        Assert.Equal(5, lab.Progress.playerScore);
    }
}
