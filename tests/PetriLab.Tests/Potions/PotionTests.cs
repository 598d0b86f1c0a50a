/*
 * Plays scripted games in a test harness to pin down how potion slots are picked up, carried, used
 * on cells and returned to the shelf. A test gets its own lab from Game, sets potion counts
 * straight on the lab's Progress, and sometimes lays out a table with Board.Apply. It then drives
 * the pointer, by hand or through TakePotion and CarryPotionTo, and releases it. Results are read
 * after some frames or seconds, because several effects come later than the release. The count has
 * to be set before the slot is taken, since a slot with a count of zero refuses to be picked.
 */
using System.Numerics;
using System.Text.Json;
using PetriLab.Autoplay;
using PetriLab.Engine;
using PetriLab.Field;
using PetriLab.Potions;
using PetriLab.Rules;
using PetriLab.Scoring;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Potions;

/// <summary>
/// These tests share an xUnit collection with ResearchTests, so the two classes run one after the
/// other and not in parallel.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class PotionTests
{
    /// <summary>
    /// The first string is the top row, so index i is y = 9 - i: the red virus at index 4 is cell
    /// (3, 5), and the greens at index 8 lie on y = 1. Lower case places a virus, upper case a
    /// block. The three greens already form a line that a match search would clear, so they show
    /// whether a search ran.
    /// </summary>
    private static readonly string[] GreenLine =
    [
        "..........",
        "..........",
        "..........",
        "..........",
        "...r......",
        "..........",
        "..........",
        "..........",
        "GGG.......",
        "..........",
    ];

    /// <summary>
    /// The fixed seed makes the dealt shapes repeatable. Settings go in through the constructor, so
    /// they are in place before the game starts. Block_04 is a single block, which fits wherever
    /// one cell is free; the fit tests below depend on that.
    /// </summary>
    private static LabHarness Game(Action<SettingsStore>? settings = null)
    {
        var lab = new LabHarness(seed: 2, presetSettings: settings);
        lab.StartGame();
        lab.PutInHand("Block_04");
        return lab;
    }

    /// <summary>
    /// Slot positions are 3D while the pointer is 2D, so z is dropped to aim at a slot.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    [Theory]
    [InlineData(null, 0f)]
    [InlineData("true", 2f)]
    public void The_first_movement_takes_one_potion_and_the_slot_follows_the_pointer(string? fingerLift, float lift)
    {
        // With null the setting is left unwritten, so that case runs on the default, which is
        // expected to behave as no lift.
        var lab = Game(s => { if (fingerLift is not null) s.SetString("FINGER_LIFT", fingerLift); });
        lab.Progress.player_Potion_Red_Quantaty = 2;
        var red = lab.Slot(ColourNames.Red);
        // The grab is slightly off the slot's centre, so the exact positions checked later also
        // show that this offset is not carried along.
        var grab = Flat(red.startPotision) + new Vector2(0.1f, 0.2f);

        lab.Press(grab);
        Assert.True(red.isPicked);
        Assert.True(lab.Game.potion_Red_WasPicked);
        // A press marks the slot and the game's red flag but takes nothing yet; the count falls
        // when the pointer first moves.
        Assert.False(red.isDraging);
        Assert.Equal(2, lab.Progress.player_Potion_Red_Quantaty);

        // Two moves are made on purpose: a count going from 2 to 1, and one sound, show that the
        // second move takes no further potion.
        lab.MoveTo(new Vector2(4, 3));
        lab.MoveTo(new Vector2(5, 4));
        lab.Frame();
        Assert.True(red.isDraging);
        Assert.True(red.potionInHands);
        Assert.Equal(1, lab.Progress.player_Potion_Red_Quantaty);
        Assert.Equal(1, lab.PlayCount("test_tube"));
        Assert.Equal(new Vector3(3), red.GameObject.LocalScale);
        Assert.True(red.go_potionColliderAndArrow.ActiveSelf);
        Assert.Equal(Potion.DraggedOrder, red.child_Sprite.SortingOrder);
        if (lift == 0f)
        {
            // With a mouse the sensor is at the pointer and the flask beside it, clear of every cell
            // within half a cell of the pointer and of that cell's frame.
            var sensor = LabHarness.SensorOf(red);
            Assert.Equal(5f, sensor.X, 4);
            Assert.Equal(4f, sensor.Y, 4);
            var picture = red.child_Sprite;
            // The sprite size is scaled by the lossy scale, because the drag enlarges the slot
            // object and the picture inherits that.
            var half = picture.Size!.Value * picture.GameObject.LossyScale.X / 2f;
            var middle = Flat(picture.GameObject.Position);
            // The 1 is the half cell the pointer may be off centre plus the half width of the
            // cell. Around the pointer at (5, 4) the flask must therefore start right of x = 6 or
            // above y = 5; clearing one axis is enough.
            Assert.True(middle.X - half.X >= 5 + 1 || middle.Y - half.Y >= 4 + 1, $"the flask at {middle} covers the cell aimed at");
            return;
        }
        Assert.Equal(5f, red.GameObject.Position.X, 4);
        // With the lift on, the slot itself is held two units above the pointer: at pointer y = 4
        // it is at y = 6.
        Assert.Equal(4 + lift, red.GameObject.Position.Y, 4);
    }

    [Theory]
    [InlineData("no potion of its colour")]
    [InlineData("another potion held")]
    public void A_slot_cannot_be_picked(string why)
    {
        var lab = Game();
        var green = lab.Slot(ColourNames.Green);
        if (why == "another potion held")
        {
            lab.Progress.player_Potion_Green_Quantaty = 1;
            lab.Progress.player_Potion_Red_Quantaty = 1;
            // The game's flag is set without touching the red slot, so the refusal must come from
            // that flag. Green has a count of 1 here, which rules out the empty shelf as the
            // reason.
            lab.Game.potion_Red_WasPicked = true;
        }
        lab.Press(Flat(green.startPotision));
        lab.MoveTo(new Vector2(4, 4));
        lab.Frame();
        Assert.False(green.isPicked);
        Assert.False(green.isDraging);
        Assert.Equal(green.startPotision, green.GameObject.Position);
        // The count keeps its starting value in both cases, 1 when another potion is held and 0
        // when there was none.
        Assert.Equal(why == "another potion held" ? 1 : 0, lab.Progress.player_Potion_Green_Quantaty);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("true")]
    public void A_shape_carried_across_the_shelf_picks_no_potion_and_still_drops(string? fingerLift)
    {
        var lab = Game(s => { if (fingerLift is not null) s.SetString("FINGER_LIFT", fingerLift); });
        lab.Progress.player_Potion_Red_Quantaty = 1;
        var red = lab.Slot(ColourNames.Red);
        var hand = lab.Hand;
        var rest = hand.GameObject.Position;
        // The press lands on the hand shape, so the pointer is already carrying something when it
        // passes over the red slot.
        lab.Press(Flat(rest));
        lab.MoveTo(Flat(rest) + new Vector2(0.1f, 0.1f));
        lab.MoveTo(Flat(red.startPotision));
        lab.Frames(2);
        // Red has a potion and the pointer is right over its slot, so it stays unpicked because
        // the press did not begin there.
        Assert.False(red.isPicked);
        Assert.False(lab.Game.AnyPotionPicked);

        lab.DropHandOn(4, 4);
        Assert.Equal(1, lab.Progress.player_Potion_Red_Quantaty);
        Assert.False(hand.isActive);
        // A key other than the blank one shows that the shape landed, so crossing the shelf did
        // not break the drag.
        Assert.NotEqual(ColourNames.BlockBlank, lab.Cell(4, 4).HeldKey);
    }

    [Fact]
    public void A_slot_pressed_and_let_go_without_moving_changes_no_count_and_stays_on_the_shelf()
    {
        var lab = Game();
        lab.Progress.player_Potion_Blue_Quantaty = 1;
        var blue = lab.Slot(ColourNames.Blue);
        lab.Press(Flat(blue.startPotision));
        lab.Frame();
        // No movement came between press and release, so no potion was taken and there is none to
        // give back. A refund here would wrongly raise the count to 2.
        lab.Release();
        lab.Frames(3);
        Assert.Equal(1, lab.Progress.player_Potion_Blue_Quantaty);
        Assert.False(blue.isPicked);
        Assert.False(lab.Game.AnyPotionPicked);
        Assert.Equal(blue.startPotision, blue.GameObject.Position);
        Assert.Equal(0, lab.PlayCount("test_tube"));
    }

    [Fact]
    public void A_potion_released_on_a_virus_of_its_colour_cures_it_and_searches_nothing()
    {
        var lab = Game();
        Board.Apply(lab, GreenLine);
        lab.Progress.player_Potion_Red_Quantaty = 1;
        var red = lab.Slot(ColourNames.Red);
        var virus = lab.Cell(3, 5);
        var hand = lab.Pool.go_activeBlockShape;

        lab.TakePotion(red);
        lab.CarryPotionTo(red, 3, 5);
        // Resting over a matching virus sets the flag that the release acts on, tints the cell
        // green and shows the cure hint.
        Assert.True(red.canBeUsedOnVirus);
        Assert.Equal(virus.greenColor, virus.table_EmptyBlock_Sprite.Color);
        Assert.True(lab.Game.localizationRef.go_cureVirus.ActiveSelf);
        lab.Release();

        Assert.Equal(1, lab.Progress.playerVirusKills);
        Assert.Equal(50, lab.Progress.playerScore);
        Assert.Equal(0, lab.Progress.player_Potion_Red_Quantaty);
        // The name and the flags both describe a cell's content, so a cure has to reset them
        // together.
        Assert.Equal(ColourNames.BlockBlank, virus.GameObject.Name);
        Assert.True(virus.isEmpty);
        Assert.False(virus.slotWithVirus);
        Assert.True(virus.go_red_virus_expl.ActiveSelf);
        var popUp = Assert.Single(lab.Pool.scoreList, p => p.ActiveSelf);
        Assert.Equal("red_virus", popUp.Name);
        Assert.False(popUp.RequireComponent<Score>().isSimpleScore);
        Assert.Equal(1, lab.PlayCount("virus_kill"));
        Assert.Equal(1, lab.PlayCount("virus_points"));
        Assert.False(lab.Game.localizationRef.go_cureVirus.ActiveSelf);
        Assert.Equal(red.startPotision, red.GameObject.Position);
        Assert.False(red.isPicked || red.potionInHands || lab.Game.AnyPotionPicked);

        // This waits well past the 0.65 seconds in which a completed line clears elsewhere in
        // these tests. The green line still standing, and the score still at 50, prove that the
        // cure started no match search.
        lab.Advance(2.5);
        Assert.Equal("GGG.......", Board.Read(lab)[8]);
        // The same shape in hand shows that a cure does not use up the player's shape.
        Assert.Same(hand, lab.Pool.go_activeBlockShape);
        Assert.Equal(50, lab.Progress.playerScore);
        Assert.False(lab.Game.gameIsOver);
    }

    [Theory]
    [InlineData("Potion_Red", "red")]
    [InlineData("Potion_Purple", "perple")]
    [InlineData("Potion_LightBlue", "light_blue")]
    public void A_potion_released_on_an_empty_cell_becomes_a_potion_block_of_its_colour(string potionName, string cellName)
    {
        var lab = Game();
        // ColourOf may return null for an unknown name; the names in the test data are known ones.
        // The odd spelling "perple" is the cell name the game uses and has to match exactly.
        var colour = Potion.ColourOf(potionName)!;
        // PotionCount returns a reference, so this assignment writes into the progress itself.
        lab.Progress.PotionCount(colour) = 1;
        var slot = lab.Slot(colour);
        var cell = lab.Cell(6, 4);
        var hand = lab.Pool.go_activeBlockShape;
        var waiting = lab.Pool.go_waitingBlockShape;

        lab.TakePotion(slot);
        lab.CarryPotionTo(slot, 6, 4);
        Assert.True(slot.canBeUseOnEmptyBlock);
        Assert.True(lab.Game.localizationRef.go_potionCanBeUsed.ActiveSelf);
        lab.Release();

        Assert.Equal(cellName, cell.GameObject.Name);
        Assert.Equal(cellName, cell.tableBlockName);
        Assert.True(cell.isPotion);
        Assert.False(cell.isEmpty);
        Assert.True(cell.go_filled_Block.ActiveSelf);
        Assert.False(cell.go_empty_Block.ActiveSelf);
        Assert.Same(cell.spritesPotionBlock[colour.CellOrder], cell.table_FilledBlock_Sprite.Sprite);
        // Eight children in a row hold the potion looks, one per colour. Just the child of this
        // colour may be shown; a second one would leave two looks on top of each other.
        for (int child = CellChildren.FirstPotionBlock; child < CellChildren.FirstPotionBlock + 8; child++)
            Assert.Equal(child == colour.PotionBlockChild, cell.GameObject.GetChild(child).ActiveSelf);
        Assert.Equal(0, lab.Progress.PotionCount(colour));
        Assert.Equal(1, lab.PlayCount("drop"));
        // The hover tint must be gone from the whole table after the release, not just from the
        // cell that was used.
        Assert.All(lab.Table.blocks_PlayableArea, c =>
            Assert.Equal(cell.colorDefault, c.RequireComponent<PetriLab.Field.TableBlock>().table_EmptyBlock_Sprite.Color));

        lab.Advance(2.5);
        // Both shapes are unchanged, so placing a potion deals no new shape, and a lone potion
        // block scores nothing.
        Assert.Same(hand, lab.Pool.go_activeBlockShape);
        Assert.Same(waiting, lab.Pool.go_waitingBlockShape);
        Assert.Equal(cellName, cell.GameObject.Name);
        Assert.Equal(0, lab.Progress.playerScore);
    }

    [Fact]
    public void A_potion_block_that_completes_a_line_is_cleared_with_it_and_earns_no_potion()
    {
        var lab = Game();
        // Index 5 is y = 4, so the reds are at (3, 4) and (4, 4), and the potion dropped on (5, 4)
        // makes three in a row.
        Board.Apply(lab, ["..........", "..........", "..........", "..........", "..........", "...RR.....", "..........", "..........", "..........", ".........."]);
        lab.Progress.player_Potion_Red_Quantaty = 1;
        var red = lab.Slot(ColourNames.Red);
        var hand = lab.Pool.go_activeBlockShape;
        lab.TakePotion(red);
        lab.CarryPotionTo(red, 5, 4);
        lab.Release();

        Assert.Equal(0.65, lab.SecondsUntil(() => lab.Cell(5, 4).isEmpty));
        Assert.Equal(Board.Empty, Board.Read(lab));
        Assert.Equal(15, lab.Progress.playerScore);
        // The extra seconds leave time for a late reward, so a count still at 0 means the spent
        // potion was not earned back.
        lab.Advance(3);
        Assert.Equal(0, lab.Progress.player_Potion_Red_Quantaty);
        Assert.Same(hand, lab.Pool.go_activeBlockShape);
        Assert.False(lab.Game.gameIsOver);
    }

    /// <summary>
    /// A cleared potion block takes its look away with it. Were it left on the cell, a virus dropped
    /// there later would show it, and the reset before a move, which spares a cell that shows it,
    /// would let the virus keep a flag a potion-block match spread over it: every later match that
    /// takes the virus in as its fourth cell would earn no potion.
    /// </summary>
    [Fact]
    public void A_cleared_potion_block_leaves_no_look_that_would_keep_a_later_virus_there_flagged()
    {
        var lab = Game();
        // The first round puts a potion block on (5, 5) next to reds at (3, 5) and (4, 5) and lets
        // the three clear, which leaves the used cell that the second round needs.
        Board.Apply(lab, ["..........", "..........", "..........", "..........", "...RR.....", "..........", "..........", "..........", "..........", ".........."]);
        lab.Progress.player_Potion_Red_Quantaty = 1;
        var red = lab.Slot(ColourNames.Red);
        lab.TakePotion(red);
        lab.CarryPotionTo(red, 5, 5);
        lab.Release();
        lab.Advance(2);
        Assert.True(lab.Cell(5, 5).isEmpty);
        Assert.False(lab.Cell(5, 5).AnyPotionBlockShown());

        // Now a yellow virus sits on that same cell, (5, 5). Reds at (4, 5), (4, 4) and (5, 4)
        // touch it on one side, and the pair at (6, 6) and (6, 5) waits on the other for a third.
        Board.Apply(lab, ["..........", "..........", "..........", "......R...", "....RyR...", "....RR....", "..........", "..........", "..........", ".........."], (4, 4));
        lab.SetHandKeys("blue");
        // Blue goes into the far corner: it makes a move without joining any red.
        lab.DropHandOn(0, 9);
        lab.Advance(2.5);
        Assert.Equal("yellow_virus", lab.Cell(5, 5).GameObject.Name);
        // The virus must have come out of that move without the flag; otherwise the next match
        // would go unrewarded.
        Assert.False(lab.Cell(5, 5).isPotion);
        Assert.Equal(0, lab.Progress.player_Potion_Red_Quantaty);

        lab.PutInHand("Block_04");
        lab.SetHandKeys("red");
        // Red on (5, 6) joins (6, 6) and (6, 5) to make three, and the virus below it is the
        // fourth cell. That match must earn one red potion.
        lab.DropHandOn(5, 6);
        lab.Advance(3);
        Assert.Equal(1, lab.Progress.player_Potion_Red_Quantaty);
    }

    [Fact]
    public void The_end_of_a_game_leaves_no_potion_block_look_for_the_next_one()
    {
        var lab = Game();
        // The cell is changed directly, without a slot or a release, so the potion look is on the
        // table when the game ends.
        lab.Cell(4, 4).ChangeBlockIfPotionWasOverEmptyBlock(ColourNames.Green.PotionName);
        lab.LoseGame();
        Assert.DoesNotContain(lab.Table.blocks_PlayableArea, c => c.RequireComponent<TableBlock>().AnyPotionBlockShown());
    }

    [Fact]
    public void The_fit_test_after_a_potion_block_comes_a_second_and_a_quarter_after_the_release()
    {
        var lab = Game();
        // The one free cell is (6, 5). The single block in hand fits there until the potion fills
        // it; after that nothing fits and the next fit test ends the game.
        Board.Apply(lab, Board.Full((6, 5, '.')));
        lab.Progress.player_Potion_Yellow_Quantaty = 1;
        var yellow = lab.Slot(ColourNames.Yellow);
        lab.TakePotion(yellow);
        lab.CarryPotionTo(yellow, 6, 5);
        lab.Release();

        Assert.Equal("yellow", lab.Cell(6, 5).GameObject.Name);
        Assert.Equal(1.25, lab.SecondsUntil(() => lab.Game.gameIsOver));
    }

    [Theory]
    [InlineData('g')]
    [InlineData('G')]
    [InlineData(' ')]
    public void A_potion_released_where_it_cannot_act_goes_back_and_gives_its_potion_back(char under)
    {
        var lab = Game();
        var rows = Board.Empty.ToArray();
        // Index 4 is y = 5, so the letter lands on cell (3, 5): a virus of another colour, a block
        // of another colour, or, for a blank, nothing, with the release made off the table.
        if (under != ' ') rows[4] = "..." + under + "......";
        Board.Apply(lab, rows);
        lab.Progress.player_Potion_Red_Quantaty = 1;
        var red = lab.Slot(ColourNames.Red);
        var cell = lab.Cell(3, 5);
        lab.TakePotion(red);
        if (under == ' ')
        {
            lab.MoveTo(new Vector2(-3, 5));
            lab.Frames(2);
        }
        else
        {
            lab.CarryPotionTo(red, 3, 5);
            Assert.Equal(cell.redColor, cell.table_EmptyBlock_Sprite.Color);
            Assert.True(lab.Game.localizationRef.go_potionCanNotBeUsed.ActiveSelf);
        }
        // The potion has left the count while it is held, so the refund is seen as a step from 0
        // to 1.
        Assert.Equal(0, lab.Progress.player_Potion_Red_Quantaty);
        lab.Release();

        Assert.Equal(1, lab.Progress.player_Potion_Red_Quantaty);
        Assert.False(red.isPicked || red.isDraging || red.potionInHands || lab.Game.AnyPotionPicked);
        Assert.False(lab.Game.localizationRef.go_potionCanNotBeUsed.ActiveSelf);
        Assert.Equal(cell.colorDefault, cell.table_EmptyBlock_Sprite.Color);
        // The refund and the flags are checked right at the release, while the place and the shelf
        // size of 1.25 are read after a few frames.
        lab.Frames(3);
        Assert.Equal(red.startPotision, red.GameObject.Position);
        Assert.Equal(new Vector3(1.25f), red.GameObject.LocalScale);
        Assert.Equal(rows, Board.Read(lab));
    }

    /// <summary>
    /// The fill is tried with a virus of another colour and with a block of the potion's own
    /// colour, neither of which a red potion can act on.
    /// </summary>
    [Theory]
    [InlineData('y')]
    [InlineData('R')]
    public void A_potion_held_over_an_empty_cell_that_fills_under_it_goes_back_and_leaves_the_cell_as_it_is(char filled)
    {
        var lab = Game();
        Board.Apply(lab, Board.Empty);
        lab.Progress.player_Potion_Red_Quantaty = 1;
        var red = lab.Slot(ColourNames.Red);
        lab.TakePotion(red);
        lab.CarryPotionTo(red, 3, 5);
        // The slot now holds a permission given for an empty cell. If it outlived the fill, the
        // release would overwrite the new content and spend the potion.
        Assert.True(red.canBeUseOnEmptyBlock);
        // The cell fills while the potion rests on it, as a continued game's table does when it comes back.
        var rows = Board.Empty.ToArray();
        rows[4] = "..." + filled + "......";
        Board.Apply(lab, rows);
        lab.Cell(3, 5).RecoloTableBlock_OnContinue();
        lab.Frames(2);
        lab.Release();
        lab.Frames(3);

        Assert.Equal(1, lab.Progress.player_Potion_Red_Quantaty);
        Assert.False(red.isPicked || red.isDraging || red.potionInHands || lab.Game.AnyPotionPicked);
        Assert.Equal(red.startPotision, red.GameObject.Position);
        Assert.Equal(rows, Board.Read(lab));
        var cell = lab.Cell(3, 5);
        Assert.False(cell.isPotion || cell.AnyPotionBlockShown());
        // CellFault returns null when the cell's parts agree with each other, so this also catches
        // a half-made change.
        Assert.Null(InvariantChecker.CellFault(cell));
    }

    [Fact]
    public void Over_both_an_empty_cell_and_a_virus_it_cures_a_release_leaves_the_potion_held_where_it_is()
    {
        var lab = Game();
        Board.Apply(lab, GreenLine);
        lab.Progress.player_Potion_Red_Quantaty = 1;
        var red = lab.Slot(ColourNames.Red);
        lab.TakePotion(red);
        lab.CarryPotionTo(red, 6, 5);
        // The sensor is too small to lie on two cells; a second notification stands in for one that could.
        lab.Cell(3, 5).OnOverlapStay(red.child_Collider);
        // The position is kept from before the release, because the slot must neither act nor
        // return to the shelf when both uses are possible.
        var released = red.GameObject.Position;
        lab.Release();

        Assert.True(red.isPicked);
        Assert.True(red.isDraging);
        Assert.True(lab.Game.potion_Red_WasPicked);
        Assert.Equal(released, red.GameObject.Position);
        Assert.Equal(0, lab.Progress.player_Potion_Red_Quantaty);
        Assert.Equal("red_virus", lab.Cell(3, 5).GameObject.Name);
        Assert.True(lab.Cell(6, 5).isEmpty);

        // A new press away from the slot picks the drag up again, and the count stays at 0, so no
        // second potion is charged for the same hold.
        lab.Press(new Vector2(2, 2));
        lab.MoveTo(new Vector2(2, 3));
        lab.Frame();
        Assert.NotEqual(released, red.GameObject.Position);
        Assert.Equal(0, lab.Progress.player_Potion_Red_Quantaty);
    }

    [Theory]
    [InlineData("bonus menu")]
    [InlineData("in-game menu")]
    public void A_menu_that_opens_while_a_potion_is_held_freezes_it_until_it_closes(string menu)
    {
        var lab = Game();
        lab.Progress.player_Potion_White_Quantaty = 1;
        var white = lab.Slot(ColourNames.White);
        lab.TakePotion(white);
        lab.MoveTo(new Vector2(4, 4));
        lab.Frame();
        var held = white.GameObject.Position;
        // Just the flag that the game reads is switched, so no real menu has to be opened or
        // closed.
        void Open(bool open)
        {
            if (menu == "bonus menu") lab.Game.bonusRef.bonusMenuIsActive = open;
            else lab.Game.cm.menuInGameModeIsActive = open;
        }

        Open(true);
        lab.MoveTo(new Vector2(7, 7));
        lab.Frame();
        // The release falls while the menu is open and must be ignored. Were it acted on, the
        // potion would be used or sent back behind the menu.
        lab.Release();
        lab.Frames(2);
        Assert.Equal(held, white.GameObject.Position);
        Assert.True(white.isPicked && white.isDraging && white.potionInHands);

        Open(false);
        // The sensor stays at the pointer, where the drag left it.
        var aimedAt = new Vector2(4, 4);
        lab.Press(aimedAt);
        lab.MoveTo(aimedAt + new Vector2(0, 1));
        lab.Frame();
        // The pointer went up by one unit and so does the potion. The move to (7, 7) made under
        // the menu must not be caught up with.
        Assert.Equal(held + new Vector3(0, 1, 0), white.GameObject.Position);
        Assert.Equal(0, lab.Progress.player_Potion_White_Quantaty);
    }

    [Fact]
    public void The_end_of_a_game_puts_a_held_potion_back_on_the_shelf()
    {
        var lab = Game();
        lab.Progress.player_Potion_Orange_Quantaty = 2;
        var orange = lab.Slot(ColourNames.Orange);
        lab.TakePotion(orange);
        lab.CarryPotionTo(orange, 5, 5);
        Assert.True(lab.Game.localizationRef.go_potionCanBeUsed.ActiveSelf);

        // The flag is set while the potion still rests over a usable cell, so the clean-up has to
        // undo the hold, the hint and the drag flags together.
        lab.Game.gameIsOver = true;
        lab.Frames(2);
        lab.PastFinalBoard();

        Assert.Equal(orange.startPotision, orange.GameObject.Position);
        Assert.False(orange.isPicked || orange.isDraging || orange.potionInHands || lab.Game.AnyPotionPicked || lab.Game.potionIsDraging);
        Assert.False(orange.go_potionColliderAndArrow.ActiveSelf);
        Assert.Equal(Potion.RestingOrder, orange.child_Sprite.SortingOrder);
        // Two potions less the one in hand would leave 1, and a refund would make 2; 0 shows that
        // the end of the game empties the shelf as well.
        Assert.Equal(0, lab.Progress.player_Potion_Orange_Quantaty);
        Assert.Equal("x0", orange.text_child_Static.Text);
        Assert.Equal(orange.notActiveColor, orange.child_Sprite_Static.Color);

        // The pointer was still down when the game ended, and letting go now must not move or use
        // the potion.
        lab.Release();
        lab.Frames(2);
        Assert.Equal(orange.startPotision, orange.GameObject.Position);
    }

    [Fact]
    public void A_hint_shows_only_while_the_pointer_rests_over_a_cell()
    {
        var lab = Game();
        lab.Progress.player_Potion_Green_Quantaty = 1;
        var green = lab.Slot(ColourNames.Green);
        var hint = lab.Game.localizationRef.go_potionCanBeUsed;
        lab.TakePotion(green);
        lab.CarryPotionTo(green, 2, 2);
        Assert.True(hint.ActiveSelf);

        // Three steps of one cell take the pointer from (2, 2) to (5, 2). The hint hides while it
        // moves and returns after two frames at rest, by then with the tint on the new cell and
        // off the old one.
        for (int step = 1; step <= 3; step++) lab.MoveTo(lab.Pointer + new Vector2(1, 0));
        Assert.False(hint.ActiveSelf);
        lab.Frames(2);
        Assert.True(hint.ActiveSelf);
        Assert.Equal(lab.Cell(5, 2).greenColor, lab.Cell(5, 2).table_EmptyBlock_Sprite.Color);
        Assert.Equal(lab.Cell(2, 2).colorDefault, lab.Cell(2, 2).table_EmptyBlock_Sprite.Color);
        lab.MoveTo(new Vector2(-4, 5));
        lab.Frames(2);
        Assert.False(hint.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "x0", false)]
    [InlineData(3, "x3", true)]
    [InlineData(12, "x12", true)]
    public void The_shelf_shows_the_count_bright_while_there_is_one(int count, string text, bool bright)
    {
        var lab = Game();
        lab.Progress.player_Potion_Purlpe_Quantaty = count;
        // The shelf text and colours are refreshed in a frame, so the count set above does not
        // show before one has run.
        lab.Frame();
        var purple = lab.Slot(ColourNames.Purple);
        Assert.Equal(text, purple.text_child_Static.Text);
        Assert.Equal(bright, purple.isActive);
        var look = bright ? purple.activeColor : purple.notActiveColor;
        Assert.Equal(look, purple.child_Sprite_Static.Color);
        Assert.Equal(look, purple.text_child_Static.Color);
        Assert.Equal(look, purple.child_Sprite.Color);
        Assert.Equal(new RgbaColor(1, 1, 1, 0.25f), purple.notActiveColor);
    }

    [Fact]
    public void The_last_potion_taken_fades_the_shelf_while_the_picture_in_hand_stays_bright()
    {
        var lab = Game();
        lab.Progress.player_Potion_Yellow_Quantaty = 1;
        var yellow = lab.Slot(ColourNames.Yellow);
        lab.TakePotion(yellow);
        // Taking the last potion brings the count to 0 at once. The static picture follows the
        // count, while the carried one has to stay bright although isActive would now say
        // otherwise.
        Assert.Equal("x0", yellow.text_child_Static.Text);
        Assert.Equal(yellow.notActiveColor, yellow.child_Sprite_Static.Color);
        Assert.Equal(yellow.activeColor, yellow.child_Sprite.Color);
    }

    /// <summary>The one way on is a potion on the red virus in the corner: the hand is a single block and the rest of the table is full.</summary>
    [Theory]
    [InlineData("held", false)]
    [InlineData("on the shelf", false)]
    [InlineData("none", true)]
    public void A_held_potion_still_counts_for_the_fit_test(string redPotion, bool over)
    {
        var lab = Game();
        Board.Apply(lab, Board.Full((9, 0, 'r')));
        lab.Progress.player_Potion_Red_Quantaty = redPotion == "none" ? 0 : 1;
        if (redPotion == "held")
        {
            lab.TakePotion(lab.Slot(ColourNames.Red));
            // Holding the potion has already lowered the count to 0, so a fit test that looked at
            // counts alone would end the game here.
            Assert.Equal(0, lab.Progress.player_Potion_Red_Quantaty);
        }

        // The test is run directly, with no move or delay before it, so the result depends on the
        // table and the potions alone.
        lab.Table.CheckGameOverStatus();

        Assert.Equal(over, lab.Game.gameIsOver);
    }

    [Fact]
    public void The_state_dump_lists_every_slot_with_its_count_flags_and_places()
    {
        var lab = Game();
        lab.Progress.player_Potion_Blue_Quantaty = 4;
        var blue = lab.Slot(ColourNames.Blue);
        lab.TakePotion(blue);
        // A fresh GUID in the name keeps runs from reading or deleting one another's dump.
        string path = Path.Combine(Path.GetTempPath(), $"petrilab-dump-{Guid.NewGuid():N}.json");
        try
        {
            lab.Lab.DumpState(path, lab.WorldToScreen);
            using var dump = JsonDocument.Parse(File.ReadAllText(path));
            var slots = dump.RootElement.GetProperty("potionSlots").EnumerateArray().ToList();
            // The dump has to list the slots in PotionOrder, because the next step finds blue by
            // its index in that order.
            Assert.Equal(ColourNames.PotionOrder.Select(c => c.PotionName), slots.Select(s => s.GetProperty("name").GetString()));
            var dumped = slots[ColourNames.Blue.PotionOrder];
            // Four potions less the one in hand give 3.
            Assert.Equal(3, dumped.GetProperty("count").GetInt32());
            Assert.True(dumped.GetProperty("isPicked").GetBoolean());
            Assert.True(dumped.GetProperty("isDraging").GetBoolean());
            Assert.True(dumped.GetProperty("wasPicked").GetBoolean());
            Assert.True(dumped.GetProperty("sensor").GetProperty("shown").GetBoolean());
            var world = dumped.GetProperty("world");
            Assert.Equal(blue.GameObject.Position.X, world.GetProperty("x").GetSingle(), 4);
            var window = lab.WorldToScreen(Flat(blue.GameObject.Position));
            Assert.Equal(window.Y, dumped.GetProperty("window").GetProperty("y").GetSingle(), 3);
            Assert.False(slots[0].GetProperty("isPicked").GetBoolean());
        }
        finally
        {
            File.Delete(path);
        }
    }
}
