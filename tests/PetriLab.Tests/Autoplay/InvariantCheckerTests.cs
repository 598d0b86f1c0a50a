/*
 * Tests the checker that watches a running game for broken rules. Playing builds a game on a known
 * board and gives it a checker; a test then spoils one thing, or plays on normally, and Check runs
 * frames with the checker called after each. The violations it has gathered are compared with the
 * rule expected, and often with the frame, cell or wording too. Faults that the game may show for
 * a moment are tested on both sides of the time allowed. The last test lets SoakGame play whole
 * games instead.
 */
using PetriLab.Autoplay;
using PetriLab.Field;
using PetriLab.Rules;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Autoplay;

/// <summary>
/// Tests in one xUnit collection do not run at the same time as each other.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class InvariantCheckerTests
{
    private const ulong Seed = 11;

    /// <summary>Every state a cell can be in, with the looks a continued game gives them; (3, 5) is a red potion block.</summary>
    private static readonly string[] AllStates =
    [
        "..........",
        "..........",
        "..........",
        "..........",
        "...R......",
        "..Gg......",
        "..........",
        "..........",
        "..........",
        "B.........",
    ];

    /// <summary>A game in play on <paramref name="rows"/> (<see cref="AllStates"/> by default) with that shape in hand, checked from its first frame.</summary>
    private static (LabHarness lab, InvariantChecker checker) Playing(string[]? rows = null, string? hand = null)
    {
        // The order matters: the game must be started before a shape or a board can replace what
        // it dealt, and the checker comes last so that it never watches the set-up. One frame is
        // already checked when this returns, so the first frame a test runs itself is the second.
        var lab = new LabHarness(Seed);
        lab.StartGame();
        if (hand is not null) lab.PutInHand(hand);
        if (rows is null) Board.Apply(lab, AllStates, (3, 5));
        else Board.Apply(lab, rows);
        foreach (var cell in lab.Table.blocks_PlayableArea) cell.RequireComponent<TableBlock>().RecoloTableBlock_OnContinue();
        var checker = new InvariantChecker(lab.Lab, Seed);
        lab.Frame();
        checker.AfterFrame();
        return (lab, checker);
    }

    /// <summary>
    /// Calls the checker exactly once for each frame, which keeps its frame numbers and its time
    /// limits in step with the game.
    /// </summary>
    private static void Check(LabHarness lab, InvariantChecker checker, int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            lab.Frame();
            checker.AfterFrame();
        }
    }

    [Fact]
    public void A_game_in_play_with_every_kind_of_cell_breaks_no_rule()
    {
        var (lab, checker) = Playing();
        // Long enough for the limits that depend on time to come into play, not only the checks
        // made on a single frame.
        Check(lab, checker, 300);
        Assert.Empty(checker.Violations);
    }

    [Theory]
    [InlineData("an empty cell that holds a virus", 0, 0)]
    [InlineData("a virus key on a cell without the virus flag", 3, 4)]
    [InlineData("a plain cell whose object has another name", 0, 9)]
    [InlineData("an empty cell named with a colour while nothing lies on it", 6, 6)]
    [InlineData("an empty cell that shows its filled look", 7, 7)]
    [InlineData("a filled cell flagged empty", 2, 4)]
    public void A_cell_whose_name_and_flags_disagree_is_caught_naming_the_rule_frame_and_seed(string fault, int column, int row)
    {
        var (lab, checker) = Playing();
        // Rows count up from the last string of the board, so (3, 4) is the g in "..Gg......", (2,
        // 4) the G beside it and (0, 0) the B at the bottom.
        var cell = lab.Cell(column, row);
        // The cell must be sound beforehand, or the fault found below could not be put down to the
        // change made here.
        Assert.Null(InvariantChecker.CellFault(cell));
        switch (fault)
        {
            case "an empty cell that holds a virus": cell.slotWithVirus = true; break;
            case "a virus key on a cell without the virus flag": cell.slotWithVirus = false; break;
            case "a plain cell whose object has another name": cell.GameObject.Name = ColourNames.Red.ColourKey; break;
            // Object name and key change together and still agree with each other, so what is left
            // to catch is a colour on a cell flagged empty. The case above changes the object's
            // name alone.
            case "an empty cell named with a colour while nothing lies on it": cell.GameObject.Name = cell.tableBlockName = ColourNames.Red.ColourKey; break;
            case "an empty cell that shows its filled look": cell.go_filled_Block.SetActive(true); break;
            case "a filled cell flagged empty": cell.isEmpty = true; break;
        }
        Assert.NotNull(InvariantChecker.CellFault(cell));
        // Taken before the frame runs: the violation must carry the number of the very next frame.
        long frame = checker.Frame + 1;
        Check(lab, checker);
        // A filled cell flagged empty also looks cleared without its points.
        var violation = Assert.Single(checker.Violations, v => v.Rule == InvariantChecker.CellRule);
        Assert.Equal((frame, Seed), (violation.Frame, violation.Seed));
        Assert.Contains($"({column}, {row})", violation.Detail);
    }

    /// <summary>A match that takes in a potion block flags every cell of its pattern until the flags are reset before the next move; a flag that stays is a fault.</summary>
    [Theory]
    [InlineData("a potion block without its look", 3, 5)]
    [InlineData("an empty cell flagged a potion block", 5, 5)]
    [InlineData("a virus flagged a potion block", 3, 4)]
    public void A_potion_block_flag_without_its_look_is_caught_once_it_outlives_the_turn(string fault, int column, int row)
    {
        var (lab, checker) = Playing();
        var cell = lab.Cell(column, row);
        // Two ways to the same mismatch: hide the look and leave the flag, or set the flag on a
        // cell that has no such look.
        if (fault == "a potion block without its look") cell.GameObject.GetChild(ColourNames.Red.PotionBlockChild).SetActive(false);
        else cell.isPotion = true;
        Assert.True(InvariantChecker.SpreadPotionFlag(cell));
        // The allowed time in frames. If it were 120, nothing may be reported after 115 frames and
        // exactly one violation by 125, however many frames the fault has lasted by then.
        int window = (int)(InvariantChecker.SpreadSeconds / LabHarness.FrameSeconds);
        Check(lab, checker, window - 5);
        Assert.Empty(checker.Violations);
        Check(lab, checker, 10);
        var violation = Assert.Single(checker.Violations);
        Assert.Equal(InvariantChecker.CellRule, violation.Rule);
        Assert.Contains($"({column}, {row})", violation.Detail);
    }

    [Fact]
    public void A_piece_held_over_an_empty_cell_may_lend_it_its_key()
    {
        var (lab, checker) = Playing();
        lab.HoverHandOver(6, 6);
        // The cell now has a colour's key with nothing lying on it, which is a fault elsewhere.
        // The highlight is what sets it apart, so the test first makes sure that both are really
        // there.
        Assert.True(lab.Cell(6, 6).isHighlighted);
        Assert.NotEqual(ColourNames.BlockBlank, lab.Cell(6, 6).tableBlockName);
        Check(lab, checker);
        Assert.Empty(checker.Violations);
    }

    [Theory]
    [InlineData("the hand shape also idle")]
    [InlineData("the waiting shape also the hand")]
    [InlineData("an idle shape lost")]
    [InlineData("a dropped shape left in the hand too long")]
    public void A_shape_in_two_places_or_in_none_is_caught(string fault)
    {
        var (lab, checker) = Playing();
        var pool = lab.Pool;
        // A shape belongs in one place: the hand, the waiting slot or the idle list. The first
        // case puts one in two places; the second also leaves the old hand shape in none, as the
        // third does to an idle one. The last copies the state after a drop, idle again but still
        // referred to by the hand, which is wrong only if it lasts.
        switch (fault)
        {
            case "the hand shape also idle": pool.blocksList.Add(pool.go_activeBlockShape!); break;
            case "the waiting shape also the hand": pool.go_activeBlockShape = pool.go_waitingBlockShape; break;
            case "an idle shape lost": pool.blocksList.RemoveAt(0); break;
            case "a dropped shape left in the hand too long":
                pool.blocksList.Add(pool.go_activeBlockShape!);
                lab.Hand.isActive = false;
                break;
        }
        // Two frames past the time allowed, so that a state tolerated for a while has become a
        // violation too.
        Check(lab, checker, (int)(InvariantChecker.ShapeWindowSeconds / LabHarness.FrameSeconds) + 2);
        Assert.Equal(InvariantChecker.ShapeRule, Assert.Single(checker.Violations).Rule);
    }

    [Fact]
    public void A_drop_keeps_every_rule_while_the_shape_waits_idle_and_the_clear_scores_its_cells()
    {
        var (lab, checker) = Playing(
        [
            "..........",
            "..........",
            "..........",
            "..........",
            "..........",
            "..........",
            "..........",
            "..........",
            "..........",
            "BB........",
        ], "Block_04");
        // Makes the shape blue whatever colours it was dealt, so that it matches the two blues on
        // the board.
        lab.SetHandKeys(ColourNames.Blue.ColourKey);
        int before = lab.Progress.playerScore;
        Check(lab, checker);
        lab.HoverHandOver(2, 0);
        lab.Release();
        // Checked straight after the release, before further frames run, so the moment in which
        // the dropped shape is both idle and in the hand is seen too.
        checker.AfterFrame();
        Check(lab, checker, 150);
        // Three blues in the bottom row, the two laid and the one dropped at (2, 0), at 5 points
        // each.
        Assert.Equal(before + 15, lab.Progress.playerScore);
        // Turned into text so that a failure prints what was broken.
        Assert.Empty(checker.Violations.Select(v => v.ToString()));
    }

    [Theory]
    [InlineData("score off by five")]
    [InlineData("a clear that gives no points")]
    [InlineData("a cure that gives no points")]
    public void A_score_that_the_clears_and_cures_do_not_make_is_caught(string fault)
    {
        var (lab, checker) = Playing();
        switch (fault)
        {
            case "score off by five": lab.Progress.playerScore += 5; break;
            // The clear really happens and its 5 points are then taken back, so the cell has
            // changed while the score stands still. The cure below does the same with 50.
            case "a clear that gives no points": lab.Cell(3, 5).ChangingBlockOnMatch(); lab.Progress.playerScore -= 5; break;
            case "a cure that gives no points": lab.Cell(3, 4).ChangeBlockOnKillVirusByPotion(); lab.Progress.playerScore -= 50; break;
        }
        Check(lab, checker);
        Assert.Equal(InvariantChecker.ScoreRule, Assert.Single(checker.Violations).Rule);
    }

    [Fact]
    public void A_negative_counter_is_caught_once_while_it_lasts_and_again_when_it_comes_back()
    {
        var (lab, checker) = Playing();
        lab.Progress.player_Potion_Purlpe_Quantaty = -1;
        // Five bad frames in a row make one violation. The five good frames that follow end it, so
        // the next negative count, here of another counter, is reported as the second.
        Check(lab, checker, 5);
        lab.Progress.player_Potion_Purlpe_Quantaty = 0;
        Check(lab, checker, 5);
        lab.Progress.player_Research = -1;
        Check(lab, checker);
        Assert.Equal(2, checker.Violations.Count);
        Assert.All(checker.Violations, v => Assert.Equal(InvariantChecker.CounterRule, v.Rule));
        Assert.Contains(ColourNames.Purple.PotionName, checker.Violations[0].Detail);
    }

    [Fact]
    public void A_game_in_play_that_offers_no_move_and_does_not_end_is_a_soft_lock()
    {
        // Two colours in a chequered pattern leave no two equal neighbours, and the one free cell,
        // (7, 0), is too little room for the shape in hand.
        var (lab, checker) = Playing(
        [
            "BGBGBGBGBG",
            "GBGBGBGBGB",
            "BGBGBGBGBG",
            "GBGBGBGBGB",
            "BGBGBGBGBG",
            "GBGBGBGBGB",
            "BGBGBGBGBG",
            "GBGBGBGBGB",
            "BGBGBGBGBG",
            "GBGBGBG.GB",
        ], "Block_07");
        // Potions and research could still offer a way on, so both are emptied; only then is no
        // move left.
        lab.Progress.SetAllPotionCounts(0);
        lab.Progress.player_Research = 0;
        // Stops 10 frames short of the limit, where nothing may be reported yet; the 20 frames
        // after it end 10 past the limit.
        Check(lab, checker, (int)(InvariantChecker.SoftLockSeconds / LabHarness.FrameSeconds) - 10);
        Assert.Empty(checker.Violations);
        Check(lab, checker, 20);
        // The game must not have ended by itself, since being stuck without ending is what makes
        // this a soft lock.
        Assert.False(lab.Game.gameIsOver);
        Assert.Equal(InvariantChecker.SoftLockRule, Assert.Single(checker.Violations).Rule);
    }

    [Fact]
    public void An_exception_is_recorded_with_its_frame()
    {
        var (_, checker) = Playing();
        checker.Threw(new InvalidOperationException("broken"));
        var violation = Assert.Single(checker.Violations);
        // Only one frame has been checked so far, yet the violation says 2: an exception belongs
        // to the frame under way, not to the last one completed.
        Assert.Equal((InvariantChecker.ExceptionRule, 2L), (violation.Rule, violation.Frame));
        Assert.Contains("broken", violation.Detail);
    }

    [Theory]
    [InlineData(1ul)]
    [InlineData(2ul)]
    [InlineData(4ul)]
    public void A_short_soak_plays_a_game_to_its_end_with_extra_input_and_breaks_no_rule(ulong seed)
    {
        // The soak gets a folder of its own, which is deleted below even when an assertion fails.
        var folder = Directory.CreateTempSubdirectory("petrilab-soak-test-");
        try
        {
            var result = new SoakGame(LabHarness.Art, LabHarness.Sounds, seed, folder.FullName).Play();
            Assert.Empty(result.Violations);
            // An empty list of violations would mean little if the game had stopped early. The
            // ending, the number of turns and the extra input show that a real game was played
            // through with the disturbances in it.
            Assert.Equal("game over", result.Ending);
            Assert.True(result.Turns > 5, $"{result.Turns} turns");
            Assert.NotEmpty(result.ExtraInput);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
