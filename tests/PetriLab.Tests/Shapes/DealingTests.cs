/*
 * Checks the steps between turns: moving the waiting shape into the hand, saving, clearing potion
 * flags before a move, and dealing from the seed. Each test builds its own LabHarness, sets up a
 * state through the pool, the settings or the table, then calls a pool method directly or plays
 * turns and reads the outcome from the game objects.
 */
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Shapes;

/// <summary>
/// Classes that share this collection name are not run in parallel with each other by xUnit.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class DealingTests
{
    [Fact]
    public void Without_a_waiting_shape_in_place_the_move_into_the_hand_moves_nothing_but_still_tests_the_fit()
    {
        var lab = new LabHarness(seed: 2);
        lab.StartGame();
        var hand = lab.Pool.go_activeBlockShape;
        var waiting = lab.Pool.go_waitingBlockShape!;
        // A hundredth of a unit is enough for the waiting shape to count as not yet in place.
        waiting.Position += new System.Numerics.Vector3(0.01f, 0, 0);
        var cell = lab.Cell(2, 2);
        // Tinted beforehand, so that the default colour read later proves the call resets it even
        // when no shape moves.
        cell.Tint(cell.redColor);
        // Two alternating rows repeated five times fill all ten rows, so no shape can fit and the
        // fit test ends the game half a second later.
        Board.Apply(lab, Enumerable.Repeat("GBGBGBGBGB", 5).SelectMany(r => new[] { r, "BGBGBGBGBG" }).ToArray());
        lab.Pool.MoveBlockToPickUpArea();
        Assert.Same(hand, lab.Pool.go_activeBlockShape);
        Assert.Same(waiting, lab.Pool.go_waitingBlockShape);
        Assert.Equal(cell.colorDefault, cell.table_EmptyBlock_Sprite.Color);
        Assert.Equal(0.50, lab.SecondsUntil(() => lab.Game.gameIsOver));
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void Every_save_point_writes_and_only_files_on_disk_mark_the_game_resumable(bool playerAndTable, bool shapes, int activeGames)
    {
        var lab = new LabHarness(seed: 2);
        int writes = 0;
        // The increment stands left of &&, so a failed write is counted too; a count of 2 in the
        // (false, true) case shows that the second write follows a failed first one.
        lab.Pool.writePlayerAndTable = () => ++writes > 0 && playerAndTable;
        lab.Pool.writePlayersBlocks = () => ++writes > 0 && shapes;
        lab.Settings.SetInt("ActiveGames", 0);
        lab.Pool.SaveGameData();
        Assert.Equal((activeGames, 2), (lab.Settings.GetInt("ActiveGames"), writes));
        lab.Pool.SaveGameData();
        Assert.Equal(4, writes);
    }

    [Fact]
    public void Before_a_move_only_cells_that_show_a_potion_block_keep_their_potion_flag()
    {
        var lab = new LabHarness(seed: 2);
        lab.StartGame();
        Board.Apply(lab, ["..........", "..........", "..........", "..........", "..........", "..........", "..........", "..........", "..........", "RG........"]);
        // Flags no turn leaves so: a potion flag on a cell that shows no potion block, or on an empty one.
        foreach (int column in new[] { 0, 1, 2 }) lab.Cell(column, 0).isPotion = true;
        // Column 0 holds a red block and shows its potion, column 1 holds a green block without
        // one, and column 2 shows a potion but is empty.
        lab.Cell(0, 0).go_red_potion_block.SetActive(true);
        lab.Cell(2, 0).go_green_potion_block.SetActive(true);
        lab.Cell(0, 0).scoreWasAdded = true;
        lab.Pool.StuffBeforePlayerTurn(true);
        Assert.Equal((true, false, false), (lab.Cell(0, 0).isPotion, lab.Cell(1, 0).isPotion, lab.Cell(2, 0).isPotion));
        Assert.False(lab.Cell(0, 0).scoreWasAdded);
    }

    [Fact]
    public void The_same_seed_deals_the_same_game()
    {
        static List<string> Deals(ulong seed)
        {
            var lab = new LabHarness(seed);
            lab.StartGame();
            var names = new List<string>();
            for (int turn = 0; turn < 4; turn++)
            {
                // The forced hand makes the drops alike for both seeds, so the recorded waiting
                // shapes alone carry the difference. Columns 0, 2, 4 and 6 keep the drops apart.
                lab.PutInHand("Block_04");
                names.Add(lab.Pool.go_waitingBlockShape!.Name + string.Concat(lab.Waiting!.Pieces.Select(p => p.colorThisPiece)));
                lab.DropHandOn(turn * 2, 9);
                lab.SecondsUntil(() => lab.Pool.go_waitingBlockShape is not null && lab.Pool.go_activeBlockShape!.Name != "Block_04");
            }
            return names;
        }
        Assert.Equal(Deals(5), Deals(5));
        Assert.NotEqual(Deals(5), Deals(6));
    }
}
