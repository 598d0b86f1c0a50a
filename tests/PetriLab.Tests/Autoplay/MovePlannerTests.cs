/*
 * Checks the moves MovePlanner chooses and that a LabBot can carry them out through the input.
 * Most tests build a table with only one sensible move, assert the plan, then let the bot play
 * frame by frame until the game shows the result. Boards are ten strings from the top row down:
 * line i is row 9 - i, a capital is a coloured block, a small letter a virus and a dot a free
 * cell. One test also compares the planner's simulated clearing with the game's own.
 */
using PetriLab.Engine;
using PetriLab.Planner;
using PetriLab.Rules;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Autoplay;

[Collection(SceneCollection.Name)]
public sealed class MovePlannerTests
{
    /// <summary>
    /// Eight different letters, matching the modulus 8 in FullBut; the pattern there relies on
    /// both.
    /// </summary>
    private const string Letters = "YWROPLGB";

    /// <summary>A full table in which no three cells of one colour make a line or an angle, but for the free cells given.</summary>
    private static string[] FullBut(params (int column, int row)[] free)
    {
        var rows = new string[10];
        for (int line = 0; line < 10; line++)
        {
            var chars = new char[10];
            for (int column = 0; column < 10; column++)
            {
                int row = 9 - line;
                // One step along a row shifts the index by 3, along a column by 1, and diagonally
                // by 4 or 2. None is a multiple of 8, so touching cells always differ. Column 1,
                // row 9 gives (3 + 9) % 8 = 4, a 'P'.
                chars[column] = free.Contains((column, row)) ? '.' : Letters[(column * 3 + row) % 8];
            }
            rows[line] = new string(chars);
        }
        return rows;
    }

    private static LabHarness Started(string hand, params string[] handKeys)
    {
        var lab = new LabHarness(seed: 5);
        lab.StartGame();
        lab.PutInHand(hand);
        // The keys recolour the pieces of the shape already in hand, so this has to follow
        // PutInHand. Without keys the shape stays as it was put there.
        if (handKeys.Length > 0) lab.SetHandKeys(handKeys);
        return lab;
    }

    private static MovePlanner Planner(LabHarness lab) => new(lab.Lab, new GameRandom(3));

    /// <summary>Lets the bot play until <paramref name="done"/> holds, or fails after a minute of play.</summary>
    private static void PlayUntil(LabHarness lab, LabBot bot, Func<bool> done)
    {
        // The condition is tested before each frame, so a goal already met runs none. The bot acts
        // before the frame that reads its input.
        for (int frame = 0; !done(); frame++)
        {
            Assert.True(frame < 3000, "the bot never got there");
            bot.BeforeFrame();
            lab.Frame();
        }
    }

    [Fact]
    public void It_places_a_piece_where_it_completes_a_match_rather_than_anywhere_else()
    {
        var lab = Started("Block_04", ColourNames.Red.ColourKey);
        var board = (string[])Board.Empty.Clone();
        board[5] = "....RR....";
        Board.Apply(lab, board);

        var move = Planner(lab).Plan();
        Assert.Equal(MoveKind.Place, move.Kind);
        var bot = new LabBot(lab.Lab, lab.Input, new GameRandom(3));
        PlayUntil(lab, bot, () => lab.Progress.playerScore > 0 && RandomPlayer.Settled(lab.Scene, lab.Lab, lab.Input));

        // Each cleared cell scores 5, so the dropped red and the two on the table give 3 * 5 = 15.
        Assert.Equal(15, lab.Progress.playerScore);
        Assert.DoesNotContain(Board.Read(lab), line => line.Contains('R'));
    }

    [Fact]
    public void It_fills_a_lone_hole_and_keeps_the_only_square_free()
    {
        // A virus piece matches nothing, so only the room left decides.
        var lab = Started("Block_04", ColourNames.Red.VirusKey);
        // The single block would fit in any of these five cells, but in the last four it would
        // break up the 2 x 2 square.
        Board.Apply(lab, FullBut((1, 8), (6, 2), (7, 2), (6, 3), (7, 3)));
        // With no waiting shape to look ahead at, the table left alone decides.
        lab.Pool.go_waitingBlockShape!.SetActive(false);

        var move = Planner(lab).Plan();

        Assert.Equal(MoveKind.Place, move.Kind);
        Assert.Equal([(1, 8)], move.Cells);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void It_turns_the_shape_to_fit_the_only_place_left_and_drops_it_there(int quarterTurns)
    {
        // Four different colours, so a shape dropped with the wrong turn puts at least one wrong
        // key in the hole.
        var lab = Started("Block_05", ColourNames.Red.VirusKey, ColourNames.Blue.VirusKey, ColourNames.Green.VirusKey, ColourNames.White.VirusKey);
        var turned = PieceLayout.Of(lab.Hand).Turned(quarterTurns);
        // The hole is the turned shape itself with its origin at (4, 5): a piece at offset (1, 0)
        // needs cell (5, 5). Entry k belongs to piece k, which the final check relies on.
        var hole = Enumerable.Range(0, turned.Count).Select(k => (4 + turned.CellOf(k).dx, 5 + turned.CellOf(k).dy)).ToArray();
        Board.Apply(lab, FullBut(hole));
        var bot = new LabBot(lab.Lab, lab.Input, new GameRandom(3));

        // Also stops when the game is over, so a misplaced shape fails on the cells below and not
        // on the frame limit.
        PlayUntil(lab, bot, () => lab.Game.gameIsOver || Enumerable.Range(0, turned.Count).All(k => !lab.Cell(hole[k].Item1, hole[k].Item2).isEmpty));

        for (int k = 0; k < turned.Count; k++) Assert.Equal(turned.KeyOf(k), lab.Cell(hole[k].Item1, hole[k].Item2).tableBlockName);
    }

    [Fact]
    public void When_the_hand_fits_nowhere_it_cures_a_virus_of_a_potion_it_holds()
    {
        var lab = Started("Block_07");
        var board = FullBut();
        board[4] = board[4][..5] + "r" + board[4][6..];
        Board.Apply(lab, board);
        lab.Progress.PotionCount(ColourNames.Red) = 1;

        var move = Planner(lab).Plan();
        Assert.Equal((MoveKind.Cure, 5, 5), (move.Kind, move.Column, move.Row));
        var bot = new LabBot(lab.Lab, lab.Input, new GameRandom(3));
        PlayUntil(lab, bot, () => lab.Progress.playerVirusKills == 1);

        Assert.True(lab.Cell(5, 5).isEmpty);
        Assert.Equal(0, lab.Progress.PotionCount(ColourNames.Red));
    }

    [Fact]
    public void When_only_the_waiting_shape_fits_it_researches()
    {
        var lab = Started("Block_07");
        var waiting = lab.Pool.go_waitingBlockShape!;
        var layout = PieceLayout.Of(lab.Waiting!);
        // The only free cells have the form of the waiting shape, with its origin at (3, 5), so
        // the shape in hand cannot be placed.
        Board.Apply(lab, FullBut(Enumerable.Range(0, layout.Count).Select(k => (3 + layout.CellOf(k).dx, 5 + layout.CellOf(k).dy)).ToArray()));
        lab.Progress.player_Research = 2;

        Assert.Equal(MoveKind.Research, Planner(lab).Plan().Kind);
        var bot = new LabBot(lab.Lab, lab.Input, new GameRandom(3));
        // Compares object identity: the shape that was waiting must itself become the active one.
        PlayUntil(lab, bot, () => lab.Pool.go_activeBlockShape == waiting);

        Assert.Equal(1, lab.Progress.player_Research);
    }

    [Fact]
    public void Its_simulated_clearing_agrees_with_the_game_on_what_a_drop_clears()
    {
        var lab = Started("Block_06", ColourNames.Red.ColourKey, ColourNames.Red.ColourKey, ColourNames.Blue.ColourKey);
        var board = (string[])Board.Empty.Clone();
        board[4] = "..R.B.....";
        board[5] = "..RBB.....";
        Board.Apply(lab, board);
        var move = Planner(lab).Plan();
        var copy = new TableCopy();
        copy.ReadFrom(lab.Table);
        // One bit per cell. The table has 100 cells, more than a 64-bit mask could hold.
        var filled = UInt128.Zero;
        int k = 0;
        foreach (var (column, row) in move.Cells)
        {
            // Keys are taken by a running index, so the move's cells must come in the same order
            // as the layout's pieces.
            copy.Set(column, row, move.Layout!.KeyOf(k++));
            filled |= TableCopy.Bit(column, row);
        }
        // Run also clears the matches in the copy itself, which is why the copy can be compared
        // with the real table at the end.
        int cleared = MatchSimulation.Run(copy, filled).Cleared;
        // Seeded like Planner, since the comparison holds only if the bot drops the shape where
        // the plan did.
        var bot = new LabBot(lab.Lab, lab.Input, new GameRandom(3));
        var dropped = lab.Pool.go_activeBlockShape;

        PlayUntil(lab, bot, () => lab.Pool.go_activeBlockShape != dropped && RandomPlayer.Settled(lab.Scene, lab.Lab, lab.Input));

        Assert.True(cleared > 0);
        Assert.Equal(5 * cleared, lab.Progress.playerScore);
        for (int column = 0; column < 10; column++)
            for (int row = 0; row < 10; row++)
                Assert.Equal(copy.KeyAt(column, row), lab.Cell(column, row).GameObject.Name);
    }

    [Fact]
    public void When_the_hand_fits_nowhere_it_completes_a_match_with_a_potion_block()
    {
        var lab = Started("Block_07");
        var board = FullBut((2, 5));
        // Puts reds at (0, 5) and (1, 5), beside the only hole at (2, 5), where a third red
        // completes a line.
        board[4] = "RR" + board[4][2..];
        Board.Apply(lab, board);
        lab.Progress.PotionCount(ColourNames.Red) = 1;

        var move = Planner(lab).Plan();
        Assert.Equal((MoveKind.PotionBlock, 2, 5, ColourNames.Red), (move.Kind, move.Column, move.Row, move.Colour));
        var bot = new LabBot(lab.Lab, lab.Input, new GameRandom(3));
        PlayUntil(lab, bot, () => lab.Progress.playerScore > 0 && RandomPlayer.Settled(lab.Scene, lab.Lab, lab.Input));

        Assert.True(lab.Cell(0, 5).isEmpty && lab.Cell(1, 5).isEmpty && lab.Cell(2, 5).isEmpty);
        Assert.Equal(0, lab.Progress.PotionCount(ColourNames.Red));
    }
}
