/*
 * Drives play by keyboard alone and checks the game state after it. A test builds a harness with
 * Game, which deals a known shape over a known board, presses keys through Key, which also runs
 * the frames that let the press act, and then reads cells, the hand, the potions or the open
 * menus. Carrying is measured in whole cells: CellOf turns a piece's position into a cell and
 * CarryTo walks there by counted arrows. The drop tests run a second game by mouse from the same
 * start and demand the same outcome, so the mouse path is the reference for the keys.
 */
using System.Numerics;
using PetriLab.Engine;
using PetriLab.Persistence;
using PetriLab.Rules;
using PetriLab.Shapes;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Frontend;

[Collection(SceneCollection.Name)]
public sealed class KeyboardPlayTests
{
    /// <summary>
    /// Board rows are written top first, so the string at index i is row y = 9 - i, and the
    /// character index in a string is the column x. A board needs ten strings of ten characters.
    /// </summary>
    private static readonly string[] Empty =
    [
        "..........", "..........", "..........", "..........", "..........",
        "..........", "..........", "..........", "..........", "..........",
    ];

    /// <summary>
    /// The lower-case g at index 4 is a green virus on cell (3, 5), since 9 - 4 = 5. The capital GG
    /// at index 9 are two green blocks on (0, 0) and (1, 0), one short of a row of three.
    /// </summary>
    private static readonly string[] GreenPair =
    [
        "..........",
        "..........",
        "..........",
        "..........",
        "...g......",
        "..........",
        "..........",
        "..........",
        "..........",
        "GG........",
    ];

    /// <summary>The middle of the table is taken, so nothing dropped where the keys start fits.</summary>
    private static readonly string[] BusyMiddle =
    [
        "..........",
        "..........",
        "..........",
        "..........",
        "...RRRR...",
        "...RRRR...",
        "..........",
        "..........",
        "..........",
        "..........",
    ];

    /// <summary>
    /// Starts a game with a fixed seed, so two calls with the same arguments can be compared with
    /// each other. The shape and the board replace what the start dealt, so they must come after
    /// StartGame, and the last frame lets the game take them in. A null fingerLift writes no
    /// setting at all, which leaves the game on its own default.
    /// </summary>
    private static LabHarness Game(string[] board, string shape = "Block_03", string? dataFolder = null, string? fingerLift = null)
    {
        var lab = new LabHarness(seed: 5, dataFolder: dataFolder, presetSettings: s => { if (fingerLift is not null) s.SetString(StoredSettings.FingerLift, fingerLift); });
        lab.StartGame();
        lab.PutInHand(shape);
        Board.Apply(lab, board);
        lab.Frame();
        return lab;
    }

    /// <summary>
    /// A press is only registered here and acts in the frames that follow, so the default of 3
    /// gives a one-cell step time to finish. Callers pass more for a pick-up, a turn or a drop.
    /// </summary>
    private static void Key(LabHarness lab, GameKey key, int frames = 3)
    {
        lab.Input.PressKey(key);
        lab.Frames(frames);
    }

    /// <summary>
    /// Cells are one unit apart with cell (0, 0) at the origin, so rounding the position gives the
    /// cell. It rounds off-cell positions too, which is why AssertOnCells checks the exact position
    /// separately.
    /// </summary>
    private static (int x, int y) CellOf(SmallPiece_BlockShape piece) =>
        ((int)MathF.Round(piece.GameObject.Position.X), (int)MathF.Round(piece.GameObject.Position.Y));

    /// <summary>Picks the hand shape up by an arrow if it is not carried yet, then walks its first piece to (column, row).</summary>
    private static void CarryTo(LabHarness lab, int column, int row)
    {
        // A carried shape must not get this extra arrow, because for it the arrow would be a real
        // step. The start cell is read once after the pick-up, and the loops then count presses
        // without looking again. The target must therefore be reachable by the whole shape: a step
        // stopped at the table's edge would leave the count ahead of the piece.
        if (!lab.Hand.isDraging) Key(lab, GameKey.Up, 5);
        var (x, y) = CellOf(lab.Hand.Pieces[0]);
        for (; x < column; x++) Key(lab, GameKey.Right);
        for (; x > column; x--) Key(lab, GameKey.Left);
        for (; y < row; y++) Key(lab, GameKey.Up);
        for (; y > row; y--) Key(lab, GameKey.Down);
        lab.Frames(3);
    }

    /// <summary>
    /// Each piece must sit on whole numbers to three decimals and inside 0 to TableSize.Last. The
    /// slack of 0.01 only absorbs float error at the edges.
    /// </summary>
    private static void AssertOnCells(LabHarness lab)
    {
        foreach (var piece in lab.Hand.Pieces)
        {
            var p = piece.GameObject.Position;
            Assert.Equal(MathF.Round(p.X), p.X, 3);
            Assert.Equal(MathF.Round(p.Y), p.Y, 3);
            Assert.InRange(p.X, -0.01f, TableSize.Last + 0.01f);
            Assert.InRange(p.Y, -0.01f, TableSize.Last + 0.01f);
        }
    }

    /// <summary>
    /// Runs with the finger lift unset and switched on, and expects the same result: a shape
    /// carried by keys lies exactly on its cells either way.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("true")]
    public void Arrows_pick_the_shape_up_and_carry_it_a_cell_at_a_time_as_a_drag_shows_it(string? fingerLift)
    {
        var lab = Game(Empty, fingerLift: fingerLift);
        var hand = lab.Hand;

        // The first arrow is spent on picking the shape up, so the start cell is taken only after
        // it. The next two arrows are the ones measured, one column right and one row up.
        Key(lab, GameKey.Right, 5);
        Assert.True(hand.isDraging);
        Assert.Equal(new Vector3(BlockShape.DragScale), hand.GameObject.LocalScale);
        AssertOnCells(lab);
        var start = CellOf(hand.Pieces[0]);

        Key(lab, GameKey.Right);
        Key(lab, GameKey.Up);
        Assert.Equal((start.x + 1, start.y + 1), CellOf(hand.Pieces[0]));
        AssertOnCells(lab);
        foreach (var piece in hand.Pieces)
        {
            var (x, y) = CellOf(piece);
            // While the shape hovers, the cells under it already show the preview a drag gives:
            // the empty sprite takes the cell's blackColor and the cell carries the piece's colour
            // name, though nothing has been dropped.
            Assert.Equal(lab.Cell(x, y).blackColor, lab.Cell(x, y).table_EmptyBlock_Sprite.Color);
            Assert.Equal(piece.colorThisPiece, lab.Cell(x, y).tableBlockName);
        }
    }

    /// <summary>
    /// Twelve presses are more than the ten columns or rows, so the shape is surely pushed against
    /// the edge and the surplus presses must do nothing. The turn is made right there at the left
    /// edge, where a turned shape could stick out of the table.
    /// </summary>
    [Fact]
    public void The_carried_shape_stays_on_the_table_and_on_its_cells_through_a_turn()
    {
        var lab = Game(Empty, "Block_01");
        Key(lab, GameKey.Left, 5);
        for (int i = 0; i < 12; i++) Key(lab, GameKey.Left);
        Assert.Equal(0, lab.Hand.Pieces.Min(p => CellOf(p).x));

        // The pieces share one column before the turn and one row after it, which proves that the
        // shape really turned. The 15 frames let the turn finish before the positions are read.
        Assert.Single(lab.Hand.Pieces.Select(p => CellOf(p).x).Distinct());
        Key(lab, GameKey.Rotate, 15);
        Assert.Single(lab.Hand.Pieces.Select(p => CellOf(p).y).Distinct());
        AssertOnCells(lab);
        for (int i = 0; i < 12; i++) Key(lab, GameKey.Down);
        Assert.Equal(0, lab.Hand.Pieces.Min(p => CellOf(p).y));
        AssertOnCells(lab);
    }

    /// <summary>
    /// With the first piece on (2, 1), the second lies below it on (2, 0) and completes the green
    /// row (0, 0), (1, 0), (2, 0). On (3, 6) the second piece would need (3, 5), the virus's cell.
    /// </summary>
    public static TheoryData<string, int, int, bool> Drops => new()
    {
        // board, where the first piece goes, whether the drop makes a match
        { "empty", 6, 2, false },
        { "a green pair", 2, 1, true },
        // The second piece would lie on the virus: neither way drops it.
        { "a green pair", 3, 6, false },
    };

    /// <summary>
    /// Plays one drop in two equal games, by keys and by mouse, and compares board, score, kills,
    /// sounds and the hand's resting place. Both hands are painted green, so colour cannot make the
    /// games differ.
    /// </summary>
    [Theory]
    [MemberData(nameof(Drops))]
    public void Enter_drops_the_shape_on_the_very_cells_and_with_the_same_turn_as_a_mouse_release_there(string board, int column, int row, bool matches)
    {
        var rows = board == "empty" ? Empty : GreenPair;
        var byKeys = Game(rows);
        var byMouse = Game(rows);
        byKeys.SetHandKeys("green", "green");
        byMouse.SetHandKeys("green", "green");

        CarryTo(byKeys, column, row);
        // Cells and colours are noted before Enter, because afterwards the hand is no longer over
        // them. They must equal what DropHandOn reports for the mouse game, in the same piece
        // order.
        var under = byKeys.Hand.Pieces.Select(p => (CellOf(p).x, CellOf(p).y, p.colorThisPiece)).ToList();
        Key(byKeys, GameKey.Enter);
        var mouseUnder = byMouse.DropHandOn(column, row);
        Assert.Equal(mouseUnder, under);
        // Both games run on for the same time, so matches and cures have played out before the
        // boards are compared.
        byKeys.Advance(2);
        byMouse.Advance(2);

        Assert.Equal(Board.Read(byMouse), Board.Read(byKeys));
        Assert.Equal(byMouse.Progress.playerScore, byKeys.Progress.playerScore);
        Assert.Equal(byMouse.Progress.playerVirusKills, byKeys.Progress.playerVirusKills);
        Assert.Equal(byMouse.PlayCount("drop"), byKeys.PlayCount("drop"));
        Assert.Equal(byMouse.Hand.GameObject.Position, byKeys.Hand.GameObject.Position);
        // Two games in which nothing happened would also be equal, so the score is checked against
        // the expected match as well.
        Assert.Equal(matches, byKeys.Progress.playerScore > 0);
    }

    /// <summary>
    /// With 0 frames between them, both keys are waiting when the next frame runs. The arrow must
    /// still count first, so the drop lands one column to the right of the start.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void Enter_right_after_an_arrow_drops_the_shape_where_the_arrow_took_it(int framesBetween)
    {
        var lab = Game(Empty);
        Key(lab, GameKey.Up, 5);
        var (x, y) = CellOf(lab.Hand.Pieces[0]);
        var hand = lab.Hand;

        lab.Input.PressKey(GameKey.Right);
        lab.Frames(framesBetween);
        Key(lab, GameKey.Enter, 10);

        Assert.False(hand.isActive);
        Assert.Equal(1, lab.PlayCount("drop"));
        Assert.NotEqual(ColourNames.BlockBlank, lab.Cell(x + 1, y).tableBlockName);
        // Block_03 stands upright with its second piece one row below the first, so both (x + 1,
        // y) and (x + 1, y - 1) must be filled, while the old cell (x, y) stays blank.
        Assert.NotEqual(ColourNames.BlockBlank, lab.Cell(x + 1, y - 1).tableBlockName);
        Assert.Equal(ColourNames.BlockBlank, lab.Cell(x, y).tableBlockName);
    }

    /// <summary>
    /// Three ways to end a carry without a drop. Each must bring the shape home, leave the board as
    /// it was, play no drop sound and lift the key finger.
    /// </summary>
    [Theory]
    [InlineData("Enter where it does not fit", false)]
    [InlineData("Esc where it fits", true)]
    [InlineData("a mouse press where it fits", true)]
    public void A_shape_let_go_off_its_place_or_put_back_returns_to_the_hand(string how, bool fits)
    {
        var lab = Game(fits ? Empty : BusyMiddle, "Block_07");
        var hand = lab.Hand;
        var before = Board.Read(lab);
        Key(lab, GameKey.Up, 5);
        // Despite its name, wholeShapeCollidesWithTable is true when the whole shape lies over
        // free cells. It is checked first, so that each case really starts from the fit it claims.
        Assert.Equal(fits, hand.wholeShapeCollidesWithTable);

        if (how.StartsWith("a mouse", StringComparison.Ordinal))
        {
            lab.Press(new Vector2(-3, 12));
            lab.Frames(10);
            lab.Release();
        }
        else Key(lab, how.StartsWith("Enter", StringComparison.Ordinal) ? GameKey.Enter : GameKey.Escape, 10);

        Assert.True(hand.isActive);
        Assert.False(hand.isDraging);
        Assert.Equal(hand.positionPlayerPickUp, hand.GameObject.Position);
        Assert.Equal(before, Board.Read(lab));
        Assert.Equal(0, lab.PlayCount("drop"));
        Assert.False(lab.Scene.KeyFinger.IsDown);
        // Esc with a shape in the air is used up by putting it back, so the in-game menu must stay
        // closed.
        Assert.False(lab.Game.cm.menuInGameModeIsActive);

        // The shape must be free to be picked up again, which would fail if the earlier carry had
        // left something held.
        Key(lab, GameKey.Right, 5);
        Assert.True(hand.isDraging);
    }

    [Fact]
    public void A_digit_takes_that_shelf_slot_and_Enter_on_a_virus_of_its_colour_cures_it()
    {
        var lab = Game(GreenPair);
        // Digit n stands for the slot at index n - 1 of PotionOrder, so Digit2 is index 1. The
        // next check pins that slot to green, the colour of the virus on the board.
        var green = lab.Slot(ColourNames.PotionOrder[1]);
        Assert.Same(ColourNames.Green, green.Colour);
        // PotionCount returns a reference to the stored count, so this assignment stocks the shelf
        // directly.
        lab.Progress.PotionCount(ColourNames.Green) = 1;

        Key(lab, GameKey.Digit2, 5);
        Assert.True(green.isPicked);
        Assert.True(lab.Game.potion_Green_WasPicked);
        // The potion is paid for when it is taken, not when it is used: the count falls from 1 to
        // 0 here and must still be 0 after the cure.
        Assert.Equal(0, lab.Progress.PotionCount(ColourNames.Green));
        // A potion works at its sensor, so the sensor's cell, not the bottle's, is walked to the
        // virus on (3, 5). At most one loop of each pair runs: from column 6 there are three Left
        // presses and no Right.
        var sensor = LabHarness.SensorOf(green);
        for (int x = (int)MathF.Round(sensor.X); x > 3; x--) Key(lab, GameKey.Left);
        for (int x = (int)MathF.Round(sensor.X); x < 3; x++) Key(lab, GameKey.Right);
        for (int y = (int)MathF.Round(sensor.Y); y > 5; y--) Key(lab, GameKey.Down);
        for (int y = (int)MathF.Round(sensor.Y); y < 5; y++) Key(lab, GameKey.Up);
        Assert.True(green.canBeUsedOnVirus);
        Key(lab, GameKey.Enter, 5);

        Assert.True(lab.Cell(3, 5).isEmpty);
        Assert.Equal(1, lab.Progress.playerVirusKills);
        Assert.Equal(0, lab.Progress.PotionCount(ColourNames.Green));
        Assert.False(green.isPicked);
        Assert.Equal(green.startPotision, green.GameObject.Position);
    }

    /// <summary>
    /// With one potion, the digit takes it and Esc gives the count back. With none, the digit takes
    /// nothing and the Up that follows lifts the hand shape instead, so Esc has something to put
    /// back in both cases and does not open the menu.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_potion_put_back_by_Esc_goes_home_with_its_count_and_an_empty_slot_is_not_taken(int count)
    {
        var lab = Game(Empty);
        var white = lab.Slot(ColourNames.PotionOrder[7]);
        lab.Progress.PotionCount(white.Colour) = count;

        Key(lab, GameKey.Digit8, 5);
        Assert.Equal(count == 1, white.isPicked);
        Key(lab, GameKey.Up);
        Key(lab, GameKey.Escape, 10);

        Assert.False(white.isPicked);
        Assert.False(lab.Game.AnyPotionPicked);
        Assert.Equal(count, lab.Progress.PotionCount(white.Colour));
        Assert.Equal(white.startPotision, white.GameObject.Position);
        Assert.False(lab.Game.cm.menuInGameModeIsActive);
        Assert.False(lab.Scene.KeyFinger.IsDown);
    }

    /// <summary>
    /// A red potion is in stock and the hand is full, so the keys would have something to take if
    /// the menu let them through. The count of 3 and the hand's position show that nothing was
    /// touched.
    /// </summary>
    [Fact]
    public void With_the_in_game_menu_up_the_play_keys_take_nothing()
    {
        var lab = Game(Empty);
        lab.Progress.PotionCount(ColourNames.Red) = 3;
        lab.Game.cm.Panel_GameMode();
        lab.Frame();

        // Enter would press the menu's focused button, which is the menu's own business.
        foreach (var key in new[] { GameKey.Up, GameKey.Right, GameKey.Digit1, GameKey.Left, GameKey.Down, GameKey.Digit8 })
            Key(lab, key);

        Assert.True(lab.Game.cm.menuInGameModeIsActive);
        Assert.False(lab.Hand.isDraging);
        Assert.Equal(lab.Hand.positionPlayerPickUp, lab.Hand.GameObject.Position);
        Assert.False(lab.Game.AnyPotionPicked);
        Assert.Equal(3, lab.Progress.PotionCount(ColourNames.Red));
        Assert.False(lab.Scene.KeyFinger.IsDown);
    }

    /// <summary>
    /// With nothing carried, Esc toggles the in-game menu. The score changes from 120 to 135
    /// between the two presses, so the second load proves a second save and cannot pass on the
    /// first one's file.
    /// </summary>
    [Fact]
    public void Esc_opens_and_closes_the_in_game_menu_and_the_game_is_saved_each_time()
    {
        var folder = Directory.CreateTempSubdirectory("petrilab-keys-").FullName;
        try
        {
            var lab = Game(Empty, dataFolder: folder);
            var cm = lab.Game.cm;

            lab.Progress.playerScore = 120;
            Key(lab, GameKey.Escape);
            Assert.True(cm.menuInGameModeIsActive);
            Assert.Equal(120, SaveSystem.LoadPlayer(folder, lab.Log)!.score);

            lab.Progress.playerScore = 135;
            Key(lab, GameKey.Escape);
            Assert.False(cm.menuInGameModeIsActive);
            Assert.Equal(135, SaveSystem.LoadPlayer(folder, lab.Log)!.score);
            Assert.Equal(2, lab.PlayCount("rotation"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A score of 500 brings up the bonus menu while a shape is in the air. Keys must then go to
    /// the menu only, and the shape must still be carried once a reward is chosen.
    /// </summary>
    [Fact]
    public void A_bonus_reward_is_chosen_by_keys_alone_while_the_arrows_leave_the_carried_shape_alone()
    {
        var lab = Game(Empty);
        Key(lab, GameKey.Up, 5);
        var carriedAt = lab.Hand.GameObject.Position;
        lab.Progress.playerScore = 500;
        lab.Frames(3);
        var bonus = lab.Lab.Bonus;
        Assert.True(bonus.bonusMenuIsActive);

        Key(lab, GameKey.Escape);
        Key(lab, GameKey.Enter);
        // Neither Esc nor this first Enter closes the menu; afterwards a bonus button is marked.
        // The arrows then act on the menu, and the second Enter makes the choice.
        Assert.True(bonus.bonusMenuIsActive);
        Assert.StartsWith("Bonus", lab.Scene.Canvas!.Focus.Marked?.GameObject.Name);
        Key(lab, GameKey.Right);
        Key(lab, GameKey.Down);
        Assert.Equal(carriedAt, lab.Hand.GameObject.Position);
        Key(lab, GameKey.Enter);

        Assert.False(bonus.bonusMenuIsActive);
        Assert.True(lab.Hand.isDraging);
        Key(lab, GameKey.Escape, 10);
        Assert.False(lab.Hand.isDraging);
        Assert.False(lab.Game.cm.menuInGameModeIsActive);
    }

    /// <summary>
    /// These names are also the labels of both switches in the test below. "bonus menu" has no
    /// label of its own and takes the default branch.
    /// </summary>
    public static TheoryData<string> Screens => ["options", "credits", "new-game confirmation", "reset confirmation", "game over", "bonus menu"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void Esc_goes_back_from_a_menu_through_its_own_back_handler(string screen)
    {
        var lab = new LabHarness(seed: 5);
        var cm = lab.Lab.CanvasManager;
        lab.Frame();
        // Kept as a delegate, because the same state is read twice: once to prove the screen is
        // up, once after Esc.
        Func<bool> open = screen switch
        {
            "options" => () => cm.menuOptionsIsActive,
            "credits" => () => cm.creditsMenuIsActive,
            "new-game confirmation" => () => cm.menuConfirmationIsActive,
            "reset confirmation" => () => cm.menuConfirmationResetProgressIsActive,
            "game over" => () => cm.go_panelGameOver.ActiveSelf,
            _ => () => lab.Lab.Bonus.bonusMenuIsActive,
        };
        // Credits are opened through the options, so that there is a screen to go back to. The
        // game over panel is switched on by hand in place of a played game, and the bonus menu
        // needs a running game with 500 points.
        switch (screen)
        {
            case "options": cm.MenuOptions(); break;
            case "credits": cm.MenuOptions(); cm.CreditsOnOff(); break;
            case "new-game confirmation": cm.MenuConfirmation(); break;
            case "reset confirmation": cm.ResetRecordConfirmaton(); break;
            case "game over": cm.go_GameMenu_Panel.SetActive(false); cm.go_panelGameOver.SetActive(true); break;
            default:
                lab.StartGame();
                lab.Progress.playerScore = 500;
                break;
        }
        lab.Frame();
        Assert.True(open());

        Key(lab, GameKey.Escape);

        // Esc closes every listed screen but the bonus menu, which has to be answered. From the
        // credits it goes back one level only, to the options.
        Assert.Equal(screen == "bonus menu", open());
        if (screen == "credits") Assert.True(cm.menuOptionsIsActive);
        if (screen == "game over") Assert.True(cm.go_GameMenu_Panel.ActiveSelf);
        Assert.False(cm.menuInGameModeIsActive);
    }
}
