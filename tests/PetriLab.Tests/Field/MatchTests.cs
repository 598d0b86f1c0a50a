/*
 * Checks what one match search records and which potions it awards, before anything is cleared.
 * Tests take a table from TableScene.Ready, apply a board and run SearchOnce; the results are then
 * in the game's allMatchedBlocks, matchWasFound and the per-colour award flags. The last test
 * steps on through time to see the award appear as a pop-up. That recorded list, repeats included,
 * is what the clearing in ClearingTests has to cope with.
 */
using PetriLab.Field;
using PetriLab.Rules;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Field;

[Collection(SceneCollection.Name)]
public sealed class MatchTests
{
    /// <summary>
    /// Matched holds the distinct cells as (column, row), while Entries is the raw length of the
    /// recorded list, repeats included.
    /// </summary>
    public sealed record Case(string Name, string[] Board, (int, int)[] PotionBlocks, (int, int)[] Matched, int Entries, string[] Awarded)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// A cell in the middle of a line or at the corner of an angle finds the match and records all
    /// of its cells, so overlapping finds repeat them. The line of five is found from columns 2, 3
    /// and 4, which gives 3 × 3 = 9 entries for five cells. Awards go by colour, so two red lines
    /// give one red. A potion block in the match, or as the fourth cell of its square, leaves
    /// Awarded empty.
    /// </summary>
    public static TheoryData<Case> Cases() => new()
    {
        new("a column of three on the left edge is found from its middle",
            ["..........", "..........", "..........", "R.........", "R.........", "R.........", "..........", "..........", "..........", ".........."],
            [], [(0, 4), (0, 5), (0, 6)], 3, ["red"]),
        new("an angle at the corner of a square is found from its corner cell",
            ["..........", "..........", "..........", "..........", "..........", "..........", "..........", "..........", "RR........", ".R........"],
            [], [(0, 1), (1, 1), (1, 0)], 3, ["red"]),
        new("the bottom-left corner angle is found from the corner",
            ["..........", "..........", "..........", "..........", "..........", "..........", "..........", "..........", "R.........", "RR........"],
            [], [(0, 0), (1, 0), (0, 1)], 3, ["red"]),
        new("a red fourth cell joins the corner angle",
            ["..........", "..........", "..........", "..........", "..........", "..........", "..........", "..........", "RR........", "RR........"],
            [], [(0, 0), (1, 0), (0, 1), (1, 1)], 15, ["red"]),
        new("a 2 by 2 square records all four cells and awards once",
            ["..........", "..........", "..........", "..........", "....RR....", "....RR....", "..........", "..........", "..........", ".........."],
            [], [(4, 4), (5, 4), (4, 5), (5, 5)], 44, ["red"]),
        new("two red lines and a blue line award one red and one blue",
            ["..........", ".RRR......", "..........", "......BBB.", "..........", "..........", ".RRR......", "..........", "..........", ".........."],
            [], [(1, 8), (2, 8), (3, 8), (6, 6), (7, 6), (8, 6), (1, 3), (2, 3), (3, 3)], 9, ["red", "blue"]),
        new("a match with a red potion block awards nothing",
            ["..........", "..........", "..........", "..........", "...RRR....", "..........", "..........", "..........", "..........", ".........."],
            [(5, 5)], [(3, 5), (4, 5), (5, 5)], 3, []),
        new("a blue potion block as the fourth cell withholds the red award and is not recorded",
            ["..........", "..........", "..........", "..........", "..........", "...BR.....", "...RR.....", "..........", "..........", ".........."],
            [(3, 4)], [(3, 3), (4, 3), (4, 4)], 9, []),
        new("a virus beside two of its colour is never recorded",
            ["..........", "..........", "..........", "..........", "..........", "...rRR....", "..........", "..........", "..........", ".........."],
            [], [], 0, []),
        new("a line of five is recorded from its three inner cells",
            ["..........", "..........", "..........", "..........", "..........", ".RRRRR....", "..........", "..........", "..........", ".........."],
            [], [(1, 4), (2, 4), (3, 4), (4, 4), (5, 4)], 9, ["red"]),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_search_records_its_cells_and_awards_one_potion_per_colour(Case c)
    {
        var lab = TableScene.Ready();
        Board.Apply(lab, c.Board, c.PotionBlocks);
        TableScene.SearchOnce(lab);
        var recorded = lab.Game.allMatchedBlocks.Select(o => o.RequireComponent<TableBlock>()).Select(b => (b.column, b.row)).ToList();
        // The raw count is compared before Distinct, so a change in how often cells are listed
        // fails even when the set of cells is right.
        Assert.Equal(c.Entries, recorded.Count);
        // Both sides are sorted because the order of recording is not part of the check.
        Assert.Equal(c.Matched.OrderBy(p => p), recorded.Distinct().OrderBy(p => p));
        Assert.Equal(c.Entries > 0, lab.Game.matchWasFound);
        // Reads the flag of each colour, so an award of a colour the case does not list fails as
        // well.
        var awarded = ColourNames.PotionOrder.Where(col => lab.Game.WasAddedOnMatch(col)).Select(col => col.ColourKey);
        Assert.Equal(c.Awarded.OrderBy(s => s), awarded.OrderBy(s => s));
    }

    [Fact]
    public void The_angle_in_the_top_right_corner_awards_only_when_it_is_the_first_match_of_the_search()
    {
        // The angle has its corner at (8, 9), with (9, 9) to the right and (8, 8) below. The
        // second board adds a blue column at (0, 0) to (0, 2), which the search must come to
        // first.
        string[] alone = ["........RR", "........R.", "..........", "..........", "..........", "..........", "..........", "..........", "..........", ".........."];
        string[] afterAnother = ["........RR", "........R.", "..........", "..........", "..........", "..........", "..........", "B.........", "B.........", "B........."];
        var lab = TableScene.Ready();
        Board.Apply(lab, alone);
        TableScene.SearchOnce(lab);
        Assert.True(lab.Game.potion_Red_WasAddedOnMatch);

        // A fresh table, so the red flag set by the first search cannot carry over into this one.
        lab = TableScene.Ready();
        Board.Apply(lab, afterAnother);
        TableScene.SearchOnce(lab);
        Assert.True(lab.Game.potion_Blue_WasAddedOnMatch);
        Assert.False(lab.Game.potion_Red_WasAddedOnMatch);
        // The red angle is still found and recorded after the blue one; only its award is missing.
        Assert.Contains(lab.Cell(8, 8).GameObject, lab.Game.allMatchedBlocks);
    }

    [Fact]
    public void A_potion_block_spreads_its_flag_over_the_whole_match()
    {
        var lab = TableScene.Ready();
        // Only (5, 5) starts as a potion block, so the flags on (3, 5) and (4, 5) can come only
        // from the search.
        Board.Apply(lab, ["..........", "..........", "..........", "..........", "...RRR....", "..........", "..........", "..........", "..........", ".........."], (5, 5));
        TableScene.SearchOnce(lab);
        Assert.All(new[] { (3, 5), (4, 5), (5, 5) }, p => Assert.True(lab.Cell(p.Item1, p.Item2).isPotion));
    }

    [Fact]
    public void The_award_arrives_as_a_one_potion_pop_up_half_a_second_later()
    {
        var lab = TableScene.Ready();
        Board.Apply(lab, ["..........", "..........", "..........", "..........", "...GGG....", "..........", "..........", "..........", "..........", ".........."]);
        TableScene.SearchOnce(lab);
        // Nothing may show for 24 frames and the pop-up must be there on the 25th; for half a
        // second that makes a default frame 0.02 s.
        lab.Frames(24);
        Assert.DoesNotContain(lab.Pool.scoreList, p => p.ActiveSelf);
        lab.Frame();
        // The pop-ups are pooled, so the list also holds idle ones and only the active ones count.
        var popUp = Assert.Single(lab.Pool.scoreList, p => p.ActiveSelf);
        Assert.Equal("green", popUp.Name);
        // (4, 5) is the middle of the green line, the cell from which the match is found.
        Assert.Equal(lab.Cell(4, 5).GameObject.Position, popUp.Position);
    }
}
