/*
 * Sets up a board and a hand shape, hovers the shape over chosen cells without releasing it, and
 * then runs either the fit test or the search that follows a potion. Each board is built so that
 * reading the shown keys as real contents would give the opposite result. The hover has to come
 * after the board is applied and before the check, since it is what changes the keys in the cells.
 */
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Field;

/// <summary>
/// While the player holds the hand shape over the table, the empty cells under its pieces show the
/// pieces' keys. The fit test and the match search must still see those cells as empty.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class HoverFitTests
{
    // Green and blue alternate, so no three of one colour touch; each board leaves a few cells free.
    private static readonly string[] OneGap =
    [
        "GBGBGBGBGB",
        "BGBGBGBGBG",
        "GBGBGBGBGB",
        "BGBGBGBGBG",
        "GBGB.BGBGB",
        "BGBGBGBGBG",
        "GBGBGBGBGB",
        "BGBGBGBGBG",
        "GBGBGBGBGB",
        "BGBGBGBGBG",
    ];

    /// <summary>
    /// The gap is (4, 4), with red at (3, 4) and (5, 4), so one red potion completes the line.
    /// </summary>
    private static readonly string[] RedGapRed =
    [
        "GBGBGBGBGB",
        "BGBGBGBGBG",
        "GBGBGBGBGB",
        "BGBGBGBGBG",
        "GBGBGBGBGB",
        "BGBR.RBGBG",
        "GBGBGBGBGB",
        "BGBGBGBGBG",
        "GBGBGBGBGB",
        "BGBGBGBGBG",
    ];

    /// <summary>
    /// The gaps are (4, 4), (5, 4) and (6, 4): too low for the square, and with no red beside them.
    /// </summary>
    private static readonly string[] ThreeGaps =
    [
        "GBGBGBGBGB",
        "BGBGBGBGBG",
        "GBGBGBGBGB",
        "BGBGBGBGBG",
        "GBGBGBGBGB",
        "BGBG...GBG",
        "GBGBGBGBGB",
        "BGBGBGBGBG",
        "GBGBGBGBGB",
        "BGBGBGBGBG",
    ];

    public sealed record Case(string Name, string[] Board, string Shape, string Key, int Column, int Row, int RedPotions, bool Over)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Taking the shown key as real would flip each verdict: the yellow cell would fill the only
    /// gap, the virus would demand a potion, and the red piece would leave no gap for the potion.
    /// In the last case a shown red at (4, 4) could be completed with two potions, although no red
    /// lies on the table.
    /// </summary>
    public static TheoryData<Case> Cases() => new()
    {
        new("a single cell held over the only gap", OneGap, "Block_04", "yellow", 4, 5, 0, false),
        new("a virus held over the only gap, no potion of its colour", OneGap, "Block_04", "red_virus", 4, 5, 0, false),
        new("a red piece held in the gap of red, gap, red, with one red potion", RedGapRed, "Block_07", "red", 4, 4, 1, false),
        new("red pieces held over a row of three gaps, two red potions and no red on the table", ThreeGaps, "Block_07", "red", 4, 4, 2, true),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_fit_test_judges_the_table_under_a_held_shape_as_it_is(Case c)
    {
        var lab = new LabHarness(seed: 2);
        lab.StartGame();
        lab.PutInHand(c.Shape);
        // One key per piece, so the whole shape carries the case's colour or virus.
        lab.SetHandKeys(Enumerable.Repeat(c.Key, lab.Hand.Pieces.Count).ToArray());
        Board.Apply(lab, c.Board);
        lab.Progress.player_Potion_Red_Quantaty = c.RedPotions;

        lab.HoverHandOver(c.Column, c.Row);
        // Proves that the hover reached the cell; without it the verdict below could pass on an
        // untouched table.
        Assert.Equal(c.Key, lab.Cell(c.Column, c.Row).GameObject.Name);

        lab.Table.CheckGameOverStatus();
        Assert.Equal(c.Over, lab.Game.gameIsOver);
    }

    [Fact]
    public void The_search_after_a_potion_finds_no_match_through_a_held_piece()
    {
        var lab = new LabHarness(seed: 2);
        lab.StartGame();
        lab.PutInHand("Block_04");
        lab.SetHandKeys("red");
        // String 9 is row 0, so the reds lie at (3, 0) and (5, 0) and the held red shows between
        // them.
        string[] board = [.. Board.Empty[..9], "...R.R...."];
        Board.Apply(lab, board);

        lab.HoverHandOver(4, 0);
        lab.Game.StartRoutine(lab.Game.CheckTableAfterPotion());
        // A match would be cleared 0.65 s after this routine starts (see ClearingTests), so 0.8 s
        // is long enough for a wrong one to show.
        lab.Advance(0.8);

        Assert.Equal("red", lab.Cell(3, 0).GameObject.Name);
        Assert.Equal("red", lab.Cell(5, 0).GameObject.Name);
        Assert.True(lab.Cell(4, 0).isEmpty);
        Assert.Equal(0, lab.Progress.playerScore);
        Assert.DoesNotContain(lab.Pool.scoreList, p => p.ActiveSelf);
    }
}
