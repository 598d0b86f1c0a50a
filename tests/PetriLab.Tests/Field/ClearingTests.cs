/*
 * Plays matches through to their clearing on the harness's simulated clock and checks what is
 * paid, what is heard and what stays on the table. Each test lays out a board with GameWithBoard,
 * starts one of the game's check routines, then advances time and reads the result. The routines
 * move on only as time is advanced, so where an assertion stands between two waits decides which
 * stage it sees.
 */
using PetriLab.Field;
using PetriLab.Rules;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Field;

[Collection(SceneCollection.Name)]
public sealed class ClearingTests
{
    /// <summary>
    /// Boards are written top row first: string 0 is row 9, string 9 is row 0, and the position in
    /// the string is the column. The audio log is emptied last, so PlayCount covers only what the
    /// test itself sets off.
    /// </summary>
    private static LabHarness GameWithBoard(string[] board, params (int, int)[] potionBlocks)
    {
        var lab = new LabHarness(seed: 2);
        lab.StartGame();
        Board.Apply(lab, board, potionBlocks);
        lab.Audio.Events.Clear();
        return lab;
    }

    [Fact]
    public void A_square_is_listed_many_times_but_each_cell_scores_once()
    {
        var lab = GameWithBoard(["..........", "..........", "..........", "..........", "....RR....", "....RR....", "..........", "..........", "..........", ".........."]);
        lab.Game.StartRoutine(lab.Game.CheckTableAfterPlayerTurn());
        lab.Advance(1.2);
        // Four cells at 5 points make 20, with one sound each, although the search lists this same
        // square as 44 entries (see MatchTests).
        Assert.Equal(20, lab.Progress.playerScore);
        Assert.Equal(4, lab.PlayCount("three_match_4"));
        Assert.Equal(Board.Empty, Board.Read(lab));
    }

    /// <summary>A potion used while a drop's chain runs resets the turn flags between the chain's two clearings.</summary>
    [Fact]
    public void A_cell_cleared_again_after_the_flags_were_reset_gives_no_second_points()
    {
        var lab = GameWithBoard(["..........", "..........", "..........", "..........", "..........", "..........", "..........", "...RRR....", "..........", ".........."]);
        lab.Game.StartRoutine(lab.Game.CheckTableAfterPlayerTurn());
        // Stops as soon as the first clearing has emptied (3, 2), which leaves the second clearing
        // still to come.
        lab.SecondsUntil(() => lab.Cell(3, 2).isEmpty);
        Assert.Equal(15, lab.Progress.playerScore);
        // With scoreWasAdded false again, that flag cannot hold back the second clearing's points,
        // yet the score must stay at 3 × 5 = 15.
        foreach (var cell in lab.Table.blocks_PlayableArea) cell.RequireComponent<TableBlock>().scoreWasAdded = false;
        lab.Advance(1);
        Assert.Equal(15, lab.Progress.playerScore);
        Assert.Equal(3, lab.PlayCount("three_match_4"));
    }

    /// <summary>The repeated search lists the cells again; by the time their second clearing comes, a shape may lie there.</summary>
    [Fact]
    public void A_piece_dropped_on_a_cleared_cell_stays_when_the_cell_s_second_clearing_comes()
    {
        var lab = GameWithBoard(["..........", "..........", "..........", "..........", "..........", "..........", "..........", "...RRR....", "..........", ".........."]);
        lab.PutInHand("Block_04");
        lab.SetHandKeys(ColourNames.Red.VirusKey);
        lab.Game.StartRoutine(lab.Game.CheckTableAfterPlayerTurn());
        lab.SecondsUntil(() => lab.Cell(3, 2).isEmpty);
        // The virus lands between the two clearings, on a cell that is still listed. The second
        // one must neither empty the cell nor pay for it.
        lab.HoverHandOver(3, 2);
        lab.Release();
        lab.Advance(1);
        var cell = lab.Cell(3, 2);
        Assert.Equal((ColourNames.Red.VirusKey, false, true), (cell.GameObject.Name, cell.isEmpty, cell.slotWithVirus));
        Assert.Equal(15, lab.Progress.playerScore);
    }

    [Fact]
    public void A_potion_block_in_a_match_is_cleared_for_its_points_and_loses_its_flag_but_wins_no_potion()
    {
        var lab = GameWithBoard(["..........", "..........", "..........", "..........", "..........", "..........", "..........", "...RRR....", "..........", ".r........"], (5, 2));
        lab.Game.StartRoutine(lab.Game.CheckTableAfterPlayerTurn());
        lab.Advance(3);
        Assert.Equal(15, lab.Progress.playerScore);
        Assert.False(lab.Cell(5, 2).isPotion);
        Assert.True(lab.Cell(5, 2).isEmpty);
        Assert.Equal(0, lab.Progress.player_Potion_Red_Quantaty);
        Assert.Equal("red_virus", lab.Cell(1, 0).GameObject.Name);
    }

    [Fact]
    public void After_a_potion_one_search_clears_and_the_fit_test_follows_while_the_shapes_stay()
    {
        // No two neighbours on the checkerboard are equal, so the RRR put into row 0 is the only
        // match. Clearing it leaves a gap one row high, too low for the square Block_07, and that
        // is why the fit test then ends the game.
        var board = Enumerable.Range(0, 10)
            .Select(line => string.Concat(Enumerable.Range(0, 10).Select(c => (9 - line + c) % 2 == 0 ? 'G' : 'B'))).ToArray();
        board[9] = "RRR" + board[9][3..];
        var lab = GameWithBoard(board);
        lab.PutInHand("Block_07");
        var hand = lab.Pool.go_activeBlockShape;
        var waiting = lab.Pool.go_waitingBlockShape;
        lab.Game.StartRoutine(lab.Game.CheckTableAfterPotion());

        // Each wait counts from the end of the one before: found at 0.15 s, cleared at 0.65 s,
        // flag lowered at 0.75 s, game over at 1.25 s.
        Assert.Equal(0.15, lab.SecondsUntil(() => lab.Game.matchWasFound));
        Assert.Equal(0.50, lab.SecondsUntil(() => lab.Cell(1, 0).isEmpty));
        Assert.Equal(15, lab.Progress.playerScore);
        Assert.Equal(0.10, lab.SecondsUntil(() => !lab.Game.matchWasFound));
        Assert.False(lab.Game.gameIsOver);
        Assert.Equal(0.50, lab.SecondsUntil(() => lab.Game.gameIsOver));
        Assert.Same(hand, lab.Pool.go_activeBlockShape);
        Assert.Same(waiting, lab.Pool.go_waitingBlockShape);
    }
}
