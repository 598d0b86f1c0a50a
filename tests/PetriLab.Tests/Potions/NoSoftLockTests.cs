/*
 * Checks that the player is never left stuck: while a game runs there is a legal move, and once
 * there is none the game ends. One test lets RandomPlayer play seeded games to their end and asks
 * LegalActions after every frame whether a move exists. The others set up exact tables through
 * SquareInHand, where a red potion is what decides between going on and game over. They use
 * PotionOn to spend it by a real drag and compare the game's own verdict, gameIsOver, with the
 * expected one.
 */
using PetriLab.Autoplay;
using PetriLab.Engine;
using PetriLab.Potions;
using PetriLab.Rules;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Potions;

[Collection(SceneCollection.Name)]
public sealed class NoSoftLockTests
{
    /// <summary>
    /// The cap turns a game that never ends into a failure that names its seed, instead of a test
    /// that hangs.
    /// </summary>
    private const int MaxFrames = 60_000;
    /// <summary>The longest a turn's chain leaves the player without a move: a drop with a match, 1.75 s, and some.</summary>
    private const int IdleFrames = 200;

    /// <summary>
    /// Each seed from 1 to 30 becomes a separate test case, so a failing game can be run again
    /// alone.
    /// </summary>
    public static TheoryData<ulong> Seeds()
    {
        var seeds = new TheoryData<ulong>();
        for (ulong seed = 1; seed <= 30; seed++) seeds.Add(seed);
        return seeds;
    }

    /// <summary>
    /// The same seed feeds the harness, the starting table and the player, so a failure repeats
    /// exactly. Two checks work together: a settled turn without a move fails at once, and a turn
    /// that never settles is caught by the idle count.
    /// </summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void Whenever_the_turn_has_settled_the_player_has_a_move_and_the_game_ends_once_none_is_left(ulong seed)
    {
        var lab = new LabHarness(seed);
        lab.StartGame();
        // The stock is laid over the started game, so the table, potions and score set here are
        // the ones the player begins with.
        Stock(lab, seed);
        var player = new RandomPlayer(lab.Scene, lab.Lab, lab.Input, seed);
        var gm = lab.Game;
        int idle = 0;
        for (int frame = 0; !gm.gameIsOver; frame++)
        {
            Assert.True(frame < MaxFrames, $"seed {seed}: no game over after {frame} frames");
            // The player acts before the frame, so that the frame processes the input it has just
            // given.
            player.BeforeFrame();
            lab.Frame();
            Assert.Null(player.Fault);
            // A finished game rightly has no moves, so the checks below must not see this frame.
            if (gm.gameIsOver) break;
            // Having no move is allowed for a while, as when a dropped shape is being resolved and
            // the next is not yet in hand.
            bool none = !LegalActions.Any(lab.Lab);
            Assert.False(none && RandomPlayer.Settled(lab.Scene, lab.Lab, lab.Input), $"seed {seed}, frame {frame}: settled with no move\n{Describe(lab, player)}");
            // Only consecutive frames count; a single frame with a move starts the count again.
            // The 201st in a row without one fails.
            idle = none ? idle + 1 : 0;
            Assert.True(idle <= IdleFrames, $"seed {seed}, frame {frame}: no move and no game over\n{Describe(lab, player)}");
        }
    }

    /// <summary>
    /// For each rescue pattern a table where only it keeps the game going: red cells and empty
    /// cells among blue and green ones that match nowhere, red potions, a square in hand that fits
    /// nowhere, no research point. Then the empty cells to fill, in the order they are filled.
    /// </summary>
    public static TheoryData<string, int, int[], string[]> RescueBoards() => new()
    {
        { "row, anchor in the middle", 1, [5, 5],
            [
                "BGBGBGBGBG",
                "GBGBGBGBGB",
                "BGBGBGBGBG",
                "GBGBGBGBGB",
                "BGBRR.BGBG",
                "GBGBGBGBGB",
                "BGBGBGBGBG",
                "GBGBGBGBGB",
                "BGBGBGBGBG",
                "GBGBGBGBGB",
            ] },
        { "column, anchor in the middle", 1, [4, 4],
            [
                "BGBGBGBGBG",
                "GBGBGBGBGB",
                "BGBGBGBGBG",
                "GBGBRBGBGB",
                "BGBGRGBGBG",
                "GBGB.BGBGB",
                "BGBGBGBGBG",
                "GBGBGBGBGB",
                "BGBGBGBGBG",
                "GBGBGBGBGB",
            ] },
        { "row to the right", 2, [1, 5, 2, 5],
            [
                "BGBGBGBGBG",
                "GBGBGBGBGB",
                "BGBGBGBGBG",
                "GBGBGBGBGB",
                "R..GBGBGBG",
                "GBGBGBGBGB",
                "BGBGBGBGBG",
                "GBGBGBGBGB",
                "BGBGBGBGBG",
                "GBGBGBGBGB",
            ] },
        { "row to the left", 2, [7, 5, 8, 5],
            [
                "BGBGBGBGBG",
                "GBGBGBGBGB",
                "BGBGBGBGBG",
                "GBGBGBGBGB",
                "BGBGBGB..R",
                "GBGBGBGBGB",
                "BGBGBGBGBG",
                "GBGBGBGBGB",
                "BGBGBGBGBG",
                "GBGBGBGBGB",
            ] },
        { "column upward", 2, [4, 2, 4, 1],
            [
                "BGBGBGBGBG",
                "GBGBGBGBGB",
                "BGBGBGBGBG",
                "GBGBGBGBGB",
                "BGBGBGBGBG",
                "GBGBGBGBGB",
                "BGBGBGBGBG",
                "GBGB.BGBGB",
                "BGBG.GBGBG",
                "GBGBRBGBGB",
            ] },
        { "column downward", 2, [4, 8, 4, 7],
            [
                "BGBGRGBGBG",
                "GBGB.BGBGB",
                "BGBG.GBGBG",
                "GBGBGBGBGB",
                "BGBGBGBGBG",
                "GBGBGBGBGB",
                "BGBGBGBGBG",
                "GBGBGBGBGB",
                "BGBGBGBGBG",
                "GBGBGBGBGB",
            ] },
        { "angle right and down", 1, [4, 4],
            [
                "BGBGBGBGBG",
                "GBGBGBGBGB",
                "BGBGBGBGBG",
                "GBGBGBGBGB",
                "BGBGRRBGBG",
                "GBGB.BGBGB",
                "BGBGBGBGBG",
                "GBGBGBGBGB",
                "BGBGBGBGBG",
                "GBGBGBGBGB",
            ] },
        { "angle right and up", 1, [4, 6],
            [
                "BGBGBGBGBG",
                "GBGBGBGBGB",
                "BGBGBGBGBG",
                "GBGB.BGBGB",
                "BGBGRRBGBG",
                "GBGBGBGBGB",
                "BGBGBGBGBG",
                "GBGBGBGBGB",
                "BGBGBGBGBG",
                "GBGBGBGBGB",
            ] },
        { "angle left and up", 1, [4, 6],
            [
                "BGBGBGBGBG",
                "GBGBGBGBGB",
                "BGBGBGBGBG",
                "GBGB.BGBGB",
                "BGBRRGBGBG",
                "GBGBGBGBGB",
                "BGBGBGBGBG",
                "GBGBGBGBGB",
                "BGBGBGBGBG",
                "GBGBGBGBGB",
            ] },
        { "angle left and down", 1, [4, 4],
            [
                "BGBGBGBGBG",
                "GBGBGBGBGB",
                "BGBGBGBGBG",
                "GBGBGBGBGB",
                "BGBRRGBGBG",
                "GBGB.BGBGB",
                "BGBGBGBGBG",
                "GBGBGBGBGB",
                "BGBGBGBGBG",
                "GBGBGBGBGB",
            ] },
    };

    /// <summary>
    /// Tables are written top line first, while rows count from 0 at the bottom: the fifth line is
    /// row 5. In "row to the right" that line begins "R..", so its gaps are (1, 5) and (2, 5), to
    /// be filled in that order.
    /// </summary>
    [Theory]
    [MemberData(nameof(RescueBoards))]
    public void Where_only_a_rescue_keeps_the_game_going_the_potions_it_names_are_accepted_and_complete_the_three(
        string pattern, int potions, int[] gaps, string[] rows)
    {
        var lab = SquareInHand(rows);
        var gm = lab.Game;
        lab.Progress.player_Potion_Red_Quantaty = potions;
        // Exactly one rescue must be found, so each table isolates its pattern. The gaps are
        // sorted before comparing because the order in which they are reported does not matter.
        var rescue = Assert.Single(LegalActions.Rescues(lab.Lab));
        Assert.Equal(pattern, rescue.Pattern);
        Assert.Equal(Cells(gaps).OrderBy(c => c), rescue.Gaps.OrderBy(c => c));
        // All that can be done is to put a potion on an empty cell: the square fits nowhere and
        // nothing else is on offer.
        Assert.All(LegalActions.Of(lab.Lab), a => Assert.Equal(ActionKind.PotionBlock, a.Kind));
        AssertDecision(lab, over: false);
        // One potion too few must end the game, and giving it back must revive it. This shows that
        // each check decides afresh and can also clear gameIsOver.
        lab.Progress.player_Potion_Red_Quantaty = potions - 1;
        AssertDecision(lab, over: true);
        lab.Progress.player_Potion_Red_Quantaty = potions;
        AssertDecision(lab, over: false);

        var red = lab.Slot(ColourNames.Red);
        var fills = Cells(gaps);
        // Where the pattern has two gaps, the first fill leaves one potion and one gap, and the
        // game must still go on after that. With a single gap this loop does not run.
        foreach (var (column, row) in fills.SkipLast(1))
        {
            PotionOn(lab, red, column, row);
            Assert.Equal(ColourNames.Red.ColourKey, lab.Cell(column, row).GameObject.Name);
            lab.Advance(1.5);
            Assert.False(gm.gameIsOver);
        }
        var (lastColumn, lastRow) = fills[^1];
        PotionOn(lab, red, lastColumn, lastRow);
        // The last fill completes three reds, and the wait lasts until they are cleared from the
        // table.
        lab.SecondsUntil(() => lab.Cell(lastColumn, lastRow).isEmpty);
        Assert.DoesNotContain(Board.Read(lab), line => line.Contains('R'));
        // The score is 15 whether one potion was needed or two, so it comes from the three matched
        // cells and not from the potions placed.
        Assert.Equal(15, lab.Progress.playerScore);
        Assert.Equal(0, lab.Progress.player_Potion_Red_Quantaty);
    }

    /// <summary>
    /// A cure spends a potion without a turn. Where that potion was what kept the game going, the
    /// game is decided again and ends; where the cure opens a place for the shape, it goes on.
    /// </summary>
    [Theory]
    [InlineData("the pair fits only over the virus beside the gap; the other virus is cured", "Block_03", 7, 2, true)]
    [InlineData("the pair fits only over the virus beside the gap; that virus is cured", "Block_03", 5, 5, false)]
    [InlineData("only a red potion beside two reds kept the game going; a virus is cured with it", "Block_07", 7, 2, true)]
    public void A_cure_that_spends_what_kept_the_game_going_ends_it(string why, string hand, int column, int row, bool over)
    {
        // Lower-case r is a red virus. In the first table the gap is (4, 5) with a virus at (5,
        // 5), and another lies apart at (7, 2). In the second, two reds stand at columns 3 and 4
        // of row 5 beside the gap at column 5, with the lone virus again at (7, 2).
        string[] rows = hand == "Block_03"
            ?
            [
                "BGBGBGBGBG",
                "GBGBGBGBGB",
                "BGBGBGBGBG",
                "GBGBGBGBGB",
                "BGBG.rBGBG",
                "GBGBGBGBGB",
                "BGBGBGBGBG",
                "GBGBGBGrGB",
                "BGBGBGBGBG",
                "GBGBGBGBGB",
            ]
            :
            [
                "BGBGBGBGBG",
                "GBGBGBGBGB",
                "BGBGBGBGBG",
                "GBGBGBGBGB",
                "BGBRR.BGBG",
                "GBGBGBGBGB",
                "BGBGBGBGBG",
                "GBGBGBGrGB",
                "BGBGBGBGBG",
                "GBGBGBGBGB",
            ];
        var lab = SquareInHand(rows, hand);
        // With a single potion the cure leaves none. Curing (7, 2) opens just one cell, too small
        // for either shape; curing (5, 5) joins the gap into two cells, where the pair fits.
        lab.Progress.player_Potion_Red_Quantaty = 1;
        AssertDecision(lab, over: false);

        PotionOn(lab, lab.Slot(ColourNames.Red), column, row);
        Assert.True(lab.Cell(column, row).isEmpty, why);
        // The end is not immediate: it comes exactly half a second after the release, measured in
        // single frames.
        if (over) Assert.Equal(0.5, lab.SecondsUntil(() => lab.Game.gameIsOver, dt: LabHarness.FrameSeconds));
        else
        {
            // Two seconds is well past the half second after which an ending would have come.
            lab.Advance(2);
            Assert.False(lab.Game.gameIsOver, why);
        }
    }

    /// <summary>
    /// Block_07, the square, is the default; a test may ask for another shape. The hand and the
    /// table are replaced after the start, since the started game brings its own, and one frame
    /// runs before anything is checked.
    /// </summary>
    private static LabHarness SquareInHand(string[] rows, string hand = "Block_07")
    {
        var lab = new LabHarness(seed: 3);
        lab.StartGame();
        lab.PutInHand(hand);
        Board.Apply(lab, rows);
        lab.Frame();
        return lab;
    }

    /// <summary>
    /// Asks for the verdict directly, so a test can change the stock and see its effect without
    /// playing a turn.
    /// </summary>
    private static void AssertDecision(LabHarness lab, bool over)
    {
        lab.Table.CheckGameOverStatus();
        Assert.Equal(over, lab.Game.gameIsOver);
    }

    /// <summary>
    /// Performs the whole drag in its necessary order: the potion is picked up from its slot,
    /// carried over the cell, and takes effect on release.
    /// </summary>
    private static void PotionOn(LabHarness lab, Potion slot, int column, int row)
    {
        lab.TakePotion(slot);
        lab.CarryPotionTo(slot, column, row);
        lab.Release();
    }

    /// <summary>
    /// Reads the flat list as column and row pairs and keeps their order, since the potions are
    /// placed in it: [7, 5, 8, 5] becomes (7, 5), (8, 5).
    /// </summary>
    private static List<(int column, int row)> Cells(int[] flat) =>
        Enumerable.Range(0, flat.Length / 2).Select(i => (flat[2 * i], flat[2 * i + 1])).ToList();

    /// <summary>A game under way: a table about two-fifths full, one cell in eight of those a virus, a few potions in stock and a score somewhere below the first bonus menu.</summary>
    private static void Stock(LabHarness lab, ulong seed)
    {
        // Table, potions and score all come from this one generator in a fixed order, so an extra
        // draw anywhere changes everything after it for each seed.
        var random = new GameRandom(seed).Derive();
        const string letters = "YWROPLGB";
        var rows = new string[10];
        for (int line = 0; line < 10; line++)
            rows[line] = string.Concat(Enumerable.Range(0, 10).Select(_ =>
            {
                // The upper bound is exclusive: of 0 to 4, the values 2, 3 and 4 leave the cell
                // empty, so two in five are filled.
                if (random.Range(0, 5) >= 2) return '.';
                char letter = letters[random.Range(0, 8)];
                // A draw of 0 out of 0 to 3 turns the letter to lower case, which marks a virus of
                // that colour.
                return random.Range(0, 4) == 0 ? char.ToLowerInvariant(letter) : letter;
            }));
        Board.Apply(lab, rows);
        // About one colour in three gets potions, one or two of them. PotionCount returns a
        // reference, which is why it can be assigned to.
        foreach (var colour in ColourNames.PotionOrder)
            if (random.Range(0, 3) == 0) lab.Progress.PotionCount(colour) = random.Range(1, 3);
        // The score lies between 300 and 499, so a menu can open during play but not before the
        // player has scored.
        lab.Progress.playerScore = random.Range(300, 500);
    }

    /// <summary>
    /// The message arguments are built on every frame, even when the assertion holds, so this must
    /// only read state. It must also cope with an empty hand between two shapes, hence the
    /// null-conditional name.
    /// </summary>
    private static string Describe(LabHarness lab, RandomPlayer player)
    {
        var p = lab.Progress;
        var potions = string.Join(" ", ColourNames.PotionOrder.Select(c => $"{c.ColourKey}:{p.PotionCount(c)}"));
        var made = string.Join(" ", player.Made.Select(m => $"{m.Key}:{m.Value}"));
        return string.Join("\n", Board.Read(lab)) + $"\nhand {lab.Pool.go_activeBlockShape?.Name}, potions {potions}, research {p.player_Research}, moves {made}";
    }
}
