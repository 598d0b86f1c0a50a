/*
 * Times the chain of turns from a new game to its end: the start sequence, a plain drop, a drop
 * that clears a line, a game over and a retry from the menu. SecondsUntil runs the game until a
 * condition holds and returns the seconds taken, so successive calls measure the gaps between
 * steps and must stay in order. The last tests cover single rules of the frame-by-frame work, such
 * as hiding the shapes under the bonus menu.
 */
using PetriLab.Rules;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Game;

[Collection(SceneCollection.Name)]
public sealed class TurnTests
{
    private static LabHarness GameWithSingleInHand()
    {
        var lab = new LabHarness(seed: 2);
        lab.StartGame();
        lab.PutInHand("Block_04");
        return lab;
    }

    /// <summary>
    /// Each wait starts where the last one ended, so the steps fall at 0.75, 1.10, 1.25, 1.75 and
    /// 2.10 s after RunGame. The waiting shape is dealt first and the hand is filled last; only
    /// then does gameIsStarts become true.
    /// </summary>
    [Fact]
    public void A_new_game_starts_its_turns_on_time()
    {
        var lab = new LabHarness(seed: 3);
        lab.Frame();
        lab.Game.RunGame();
        var pool = lab.Pool;
        Assert.Equal(0.75, lab.SecondsUntil(() => pool.virusFirstTurnSpawCount == 1));
        Assert.Equal(0.35, lab.SecondsUntil(() => lab.Settings.GetInt("ActiveGames") == 1));
        Assert.False(lab.Game.gameIsStarts);
        Assert.Equal(0.15, lab.SecondsUntil(() => pool.virusFirstTurnSpawCount == 2));
        Assert.Equal(0.50, lab.SecondsUntil(() => pool.go_waitingBlockShape is not null));
        Assert.Equal(3, pool.virusFirstTurnSpawCount);
        Assert.Null(pool.go_activeBlockShape);
        Assert.Equal(0.35, lab.SecondsUntil(() => pool.go_activeBlockShape is not null));
        Assert.True(lab.Game.gameIsStarts);
        Assert.Same(lab.Game.activeBlockInPlayerHand!.GameObject, pool.go_activeBlockShape);
        Assert.Contains(pool.go_waitingBlockShape!.Name, Enumerable.Range(0, 9).Select(k => ColourNames.ShapeName(k)));
    }

    [Fact]
    public void A_drop_without_a_match_brings_the_next_shapes_after_one_and_a_half_seconds()
    {
        var lab = GameWithSingleInHand();
        lab.SetHandKeys("green");
        var dropped = lab.Pool.go_activeBlockShape!;
        var waiting = lab.Pool.go_waitingBlockShape!;
        lab.DropHandOn(6, 3);

        Assert.Equal("green", lab.Cell(6, 3).GameObject.Name);
        Assert.False(lab.Cell(6, 3).isEmpty);
        // The dropped shape goes to the end of the list at once: nine idle shapes hold places 0 to
        // 8, so it gets 9.
        Assert.Equal(9, lab.Pool.blocksList.IndexOf(dropped));
        // It also remains the active shape until the waiting one takes its place a second later.
        Assert.Same(dropped, lab.Pool.go_activeBlockShape);
        Assert.Equal(1, lab.PlayCount("drop"));

        Assert.Equal(1.00, lab.SecondsUntil(() => lab.Pool.go_activeBlockShape == waiting));
        Assert.Equal(0.50, lab.SecondsUntil(() => lab.Pool.go_waitingBlockShape is not null));
        Assert.NotSame(dropped, lab.Pool.go_waitingBlockShape);
        Assert.False(lab.Game.gameIsOver);
        Assert.Equal(0, lab.Progress.playerScore);
    }

    [Fact]
    public void A_drop_that_makes_a_line_clears_it_for_15_points_and_comes_back_a_quarter_second_later()
    {
        var lab = GameWithSingleInHand();
        Board.Apply(lab, ["..........", "..........", "..........", "..........", "..........", "..........", "..........", "..........", "..........", "...RR....."]);
        lab.SetHandKeys("red");
        var waiting = lab.Pool.go_waitingBlockShape!;
        lab.DropHandOn(5, 0);
        lab.Audio.Events.Clear();

        // Clearing at 0.65 s and the next shape 0.60 s after that make 1.25 s, a quarter second
        // more than the 1.00 s of a drop without a line.
        Assert.Equal(0.65, lab.SecondsUntil(() => lab.Cell(4, 0).isEmpty));
        Assert.Equal(["..........", "..........", "..........", "..........", "..........", "..........", "..........", "..........", "..........", ".........."], Board.Read(lab));
        // Three cleared cells at 5 points each make 15, with one sound and one score mark for
        // every cell.
        Assert.Equal(15, lab.Progress.playerScore);
        Assert.Equal(3, lab.PlayCount("three_match_4"));
        Assert.Equal(3, lab.Pool.scoreList.Count(p => p.ActiveSelf && p.Name == "red" && p.GetComponent<PetriLab.Scoring.Score>()!.isSimpleScore));
        Assert.Equal(0.60, lab.SecondsUntil(() => lab.Pool.go_activeBlockShape == waiting));
        Assert.Equal(0.50, lab.SecondsUntil(() => lab.Pool.go_waitingBlockShape is not null));
        // Three more seconds show that the line is not scored a second time; it has also earned
        // one red potion.
        lab.Advance(3);
        Assert.Equal(15, lab.Progress.playerScore);
        Assert.Equal(1, lab.Progress.player_Potion_Red_Quantaty);
    }

    [Fact]
    public void A_game_that_cannot_go_on_ends_and_stays_ended()
    {
        var lab = GameWithSingleInHand();
        lab.OneDropFromTheEnd();
        lab.Progress.playerScore = 120;
        lab.Progress.playerVirusKills = 2;
        lab.DropHandOn(9, 9);
        lab.Audio.Events.Clear();

        // The next shape reaches the hand after 1.00 s and its fit test decides 0.50 s later.
        Assert.Equal(1.50, lab.SecondsUntil(() => lab.Game.gameIsOver));
        lab.PastFinalBoard();
        lab.Frame();
        // The score and kills are stored before the running score is set back to 0, otherwise the
        // high score would be lost.
        Assert.Equal(120, lab.Settings.GetInt("HighScore"));
        Assert.Equal(2, lab.Settings.GetInt("VirusKills"));
        Assert.Equal(0, lab.Progress.playerScore);
        Assert.Equal(1, lab.PlayCount("game_over"));
        Assert.True(lab.Lab.CanvasManager.go_panelGameOver.ActiveSelf);
        Assert.Null(lab.Pool.go_activeBlockShape);
        // Ending must happen once: after 300 more frames the sound has not played again and the
        // stored score is unchanged, while the table is blank and hidden.
        lab.Frames(300);
        Assert.False(lab.Table.GameObject.ActiveSelf);
        Assert.Equal(0, lab.Settings.GetInt("ActiveGames"));
        Assert.Equal(1, lab.PlayCount("game_over"));
        Assert.Equal(120, lab.Settings.GetInt("HighScore"));
        Assert.All(lab.Table.blocks_PlayableArea, c => Assert.Equal(ColourNames.BlockBlank, c.Name));
        // All eleven shapes are back in the list, the hand's and the waiting one included.
        Assert.Equal(11, lab.Pool.blocksList.Count);
    }

    [Fact]
    public void Ending_from_the_in_game_menu_plays_no_game_over_and_starts_a_new_game()
    {
        var lab = GameWithSingleInHand();
        lab.Audio.Events.Clear();
        lab.Game.RetryFromGameModeMenu();
        Assert.Equal(0, lab.PlayCount("game_over"));
        Assert.False(lab.Lab.CanvasManager.go_panelGameOver.ActiveSelf);
        Assert.False(lab.Table.GameObject.ActiveSelf);
        // The retry presses the start button itself, so the fade begins without the game over
        // panel.
        Assert.True(lab.Lab.CanvasManager.b_startButtonPressed);
        lab.Frames(41);
        Assert.True(lab.Table.GameObject.ActiveSelf);
        Assert.False(lab.Game.gameIsStarts);
        lab.Advance(2.2);
        Assert.True(lab.Game.gameIsStarts);
    }

    [Fact]
    public void A_start_step_past_the_third_only_counts()
    {
        var lab = GameWithSingleInHand();
        // The pending routines are counted before the extra step is asked for. After it has run,
        // the count must be the same, so it has scheduled nothing further.
        int pending = lab.Scene.Routines.Pending;
        lab.Game.Invoke("StartGameTurn", 0);
        lab.Frame();
        Assert.Equal(4, lab.Pool.virusFirstTurnSpawCount);
        Assert.Equal(pending, lab.Scene.Routines.Pending);
    }

    [Fact]
    public void The_bonus_menu_hides_both_shapes_every_frame_until_it_closes()
    {
        var lab = GameWithSingleInHand();
        lab.Game.bonusRef.bonusMenuIsActive = true;
        lab.Frame();
        Assert.False(lab.Pool.go_activeBlockShape!.ActiveSelf);
        Assert.False(lab.Pool.go_waitingBlockShape!.ActiveSelf);
        // Closing the menu only clears the flag; the shapes come back on the next frame, not at
        // once.
        lab.Game.bonusRef.bonusMenuIsActive = false;
        lab.Frame();
        Assert.True(lab.Pool.go_activeBlockShape!.ActiveSelf);
        Assert.True(lab.Pool.go_waitingBlockShape!.ActiveSelf);
    }

    [Fact]
    public void With_both_doctors_hidden_the_blink_counter_keeps_counting()
    {
        var lab = GameWithSingleInHand();
        lab.Game.go_doc_01.SetActive(false);
        lab.Game.go_doc_02.SetActive(false);
        // Ten frames from 45 must give exactly 55: the counter rises by one a frame and no blink
        // sets it back while both doctors are hidden.
        lab.Game.timerForBlinking = 45;
        lab.Game.activeBlockInPlayerHand = null;
        lab.Pool.go_activeBlockShape!.RequireComponent<PetriLab.Shapes.BlockShape>().isActive = false;
        lab.Frames(10);
        Assert.Equal(55, lab.Game.timerForBlinking);
    }
}
