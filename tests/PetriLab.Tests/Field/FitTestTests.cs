/*
 * Checks when the game-over test lets play continue and where a shape may be anchored. The
 * table-driven cases build a board with Checker, put a shape in the hand, set the stock of red
 * potions and research points, then call CheckGameOverStatus and read gameIsOver. The anchor test
 * needs no game: it reads the column and row limits of single orientations straight from
 * ShapeCatalogue.
 */
using PetriLab.Rules;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Field;

[Collection(SceneCollection.Name)]
public sealed class FitTestTests
{
    /// <summary>A full table that holds no match (green and blue alternate), with some cells written over.</summary>
    private static string[] Checker(params (int column, int row, char letter)[] cells)
    {
        // 9 - line turns a top-first line into its row, so a cell is G when row + column is even:
        // (0, 0) is G and (1, 0) is B.
        var rows = Enumerable.Range(0, 10)
            .Select(line => Enumerable.Range(0, 10).Select(c => (9 - line + c) % 2 == 0 ? 'G' : 'B').ToArray()).ToArray();
        // Uses the same flip, so row 9 goes into string 0. If a cell is given twice, the later
        // letter wins.
        foreach (var (column, row, letter) in cells) rows[9 - row][column] = letter;
        return rows.Select(r => new string(r)).ToArray();
    }

    /// <summary>
    /// RedPotions and Research are the stock the player holds, Over is the expected verdict, and
    /// PotionBlocks marks cells as (column, row); null means none.
    /// </summary>
    public sealed record Case(string Name, string[] Board, string Shape, int RedPotions, int Research, bool Over, (int, int)[]? PotionBlocks = null)
    {
        /// <summary>
        /// The test runner shows this text for each case, so the name says which rule failed.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The game goes on if the shape fits on empty cells, if it fits over a single virus and a
    /// potion of that colour is held, if potions can complete three of a colour, or if a research
    /// point is left. Completing costs one potion per empty cell: red at (3, 4) with (4, 4) and (5,
    /// 4) empty needs two, so with one the game is over. The nearly full boards shut the other
    /// ways, so a verdict points to one rule.
    /// </summary>
    public static TheoryData<Case> Cases() => new()
    {
        new("an empty table", Board.Empty, "Block_11", 0, 0, false),
        new("a column of four at the right edge takes the line of four", Checker((9, 0, '.'), (9, 1, '.'), (9, 2, '.'), (9, 3, '.')), "Block_01", 0, 0, false),
        new("the same column does not take the square", Checker((9, 0, '.'), (9, 1, '.'), (9, 2, '.'), (9, 3, '.')), "Block_07", 0, 0, true),
        new("a row of four at the bottom right takes the line of four", Checker((6, 0, '.'), (7, 0, '.'), (8, 0, '.'), (9, 0, '.')), "Block_01", 0, 0, false),
        new("a T gap under the top edge takes the T", Checker((4, 9, '.'), (5, 9, '.'), (6, 9, '.'), (5, 8, '.')), "Block_11", 0, 0, false),
        new("one red virus among empty cells fits with a red potion", Checker((0, 0, '.'), (1, 0, '.'), (0, 1, 'r'), (1, 1, '.')), "Block_07", 1, 0, false),
        new("one red virus among empty cells does not fit without one", Checker((0, 0, '.'), (1, 0, '.'), (0, 1, 'r'), (1, 1, '.')), "Block_07", 0, 0, true),
        new("two viruses never fit, whatever the potions", Checker((0, 0, '.'), (1, 0, 'r'), (0, 1, 'r'), (1, 1, '.')), "Block_07", 9, 0, true),
        new("a single piece fits on a lone virus with its potion", Checker((3, 3, 'r')), "Block_04", 1, 0, false),
        new("a potion block in the gap makes it unfit", Checker((0, 0, '.'), (1, 0, '.'), (0, 1, 'R'), (1, 1, '.')), "Block_07", 0, 0, true, [(0, 1)]),
        new("an L gap of the shape's own kind keeps the game going", Checker((5, 5, '.'), (5, 4, '.'), (5, 3, '.'), (4, 3, '.')), "Block_05", 0, 0, false),
        new("the mirror-image gap does not help it", Checker((5, 5, '.'), (5, 4, '.'), (5, 3, '.'), (6, 3, '.')), "Block_05", 0, 0, true),
        new("a full table with a research point", Checker(), "Block_07", 0, 1, false),
        new("a full table without one", Checker(), "Block_07", 0, 0, true),
        new("red with two empty cells to its right and two red potions", Checker((3, 4, 'R'), (4, 4, '.'), (5, 4, '.')), "Block_07", 2, 0, false),
        new("the same with one red potion", Checker((3, 4, 'R'), (4, 4, '.'), (5, 4, '.')), "Block_07", 1, 0, true),
        new("red, empty, red with one red potion", Checker((3, 4, 'R'), (4, 4, '.'), (5, 4, 'R')), "Block_07", 1, 0, false),
        new("red, red, empty with one red potion, seen from the middle", Checker((3, 4, 'R'), (4, 4, 'R'), (5, 4, '.')), "Block_07", 1, 0, false),
        new("a red potion block counts as red", Checker((3, 4, 'R'), (4, 4, '.'), (5, 4, 'R')), "Block_07", 1, 0, false, [(5, 4)]),
        new("two diagonal reds beside one empty cell are not an angle to complete", Checker((4, 5, 'R'), (5, 5, '.'), (5, 6, 'R')), "Block_07", 1, 0, true),
        new("a virus anchor contributes nothing", Checker((3, 4, 'r'), (4, 4, '.'), (5, 4, '.')), "Block_07", 5, 0, true),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_goes_on_exactly_when_the_hand_shape_potions_or_research_can_be_used(Case c)
    {
        var lab = new LabHarness(seed: 2);
        lab.StartGame();
        lab.PutInHand(c.Shape);
        // The hand is turned the same way in all cases, yet Block_01 must fit both a column and a
        // row of four. The verdict therefore has to try the shape's orientations and not just the
        // current one.
        lab.Hand.GameObject.LocalRotationZ = 90;
        Board.Apply(lab, c.Board, c.PotionBlocks ?? []);
        lab.Progress.player_Potion_Red_Quantaty = c.RedPotions;
        lab.Progress.player_Research = c.Research;
        lab.Table.CheckGameOverStatus();
        Assert.Equal(c.Over, lab.Game.gameIsOver);
    }

    [Fact]
    public void With_no_shape_in_hand_the_game_is_over_whatever_else()
    {
        var lab = new LabHarness(seed: 2);
        lab.StartGame();
        // A research point alone saves a full table in the cases above; without a hand shape even
        // three do not help.
        lab.Pool.go_activeBlockShape = null;
        lab.Progress.player_Research = 3;
        lab.Table.CheckGameOverStatus();
        Assert.True(lab.Game.gameIsOver);
    }

    /// <summary>
    /// The limits follow from how far the shape reaches from its anchor. The vertical Block_01 has
    /// rows 3 to 9 because three cells hang below the anchor, and the horizontal one has columns 0
    /// to 6 because three lie to its right. The square reaches one right and one down, which gives
    /// columns 0 to 8 and rows 1 to 9.
    /// </summary>
    [Theory]
    [InlineData("Block_01", "vertical", 0, 9, 3, 9)]
    [InlineData("Block_01", "horizontal", 0, 6, 0, 9)]
    [InlineData("Block_02", "horizontal", 0, 7, 0, 9)]
    [InlineData("Block_03", "vertical", 0, 9, 1, 9)]
    [InlineData("Block_04", "single", 0, 9, 0, 9)]
    [InlineData("Block_05", "a", 1, 9, 2, 9)]
    [InlineData("Block_05", "b", 0, 7, 0, 8)]
    [InlineData("Block_05", "d", 0, 7, 1, 9)]
    [InlineData("Block_06", "c", 1, 9, 0, 8)]
    [InlineData("Block_07", "square", 0, 8, 1, 9)]
    [InlineData("Block_08", "b", 2, 9, 1, 9)]
    [InlineData("Block_08", "c", 0, 8, 2, 9)]
    [InlineData("Block_09", "a", 0, 7, 1, 9)]
    [InlineData("Block_10", "a", 2, 9, 1, 9)]
    [InlineData("Block_11", "a", 1, 9, 1, 8)]
    [InlineData("Block_11", "b", 1, 8, 0, 8)]
    [InlineData("Block_11", "d", 1, 8, 1, 9)]
    public void Anchors_are_exactly_those_that_keep_the_placement_on_the_table(string kind, string label, int minColumn, int maxColumn, int minRow, int maxRow)
    {
        // Single throws when a name or label is missing or occurs twice, so the catalogue must
        // keep both unique.
        var orientation = ShapeCatalogue.All.Single(k => k.Name == kind).Orientations.Single(o => o.Label == label);
        Assert.Equal((minColumn, maxColumn, minRow, maxRow), (orientation.MinColumn, orientation.MaxColumn, orientation.MinRow, orientation.MaxRow));
    }
}
