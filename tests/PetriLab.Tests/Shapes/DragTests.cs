/*
 * Plays the drag of the hand shape through simulated pointer input: press, carry, hover over
 * cells, and release. GameWith sets up a started game with a known shape in the hand, and the
 * tests then compare the shape's position and scale, the tints, names and rim marks of the cells
 * below, and the flags on the shape. Two ways of holding are covered, the finger lift and the
 * mouse, along with the states that stop a shape from being taken or dropped.
 */
using System.Numerics;
using PetriLab.Engine;
using PetriLab.Field;
using PetriLab.Persistence;
using PetriLab.Shapes;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Shapes;

[Collection(SceneCollection.Name)]
public sealed class DragTests
{
    /// <summary>
    /// Starts a game from seed 2 and swaps the named shape into the hand, so the tests do not
    /// depend on what was dealt. The finger lift is handed over as a preset setting, when the
    /// harness is built and so before the game starts.
    /// </summary>
    private static LabHarness GameWith(string kind, bool fingerLift = false)
    {
        var lab = new LabHarness(seed: 2, presetSettings: fingerLift ? s => s.SetString(StoredSettings.FingerLift, "true") : null);
        lab.StartGame();
        lab.PutInHand(kind);
        return lab;
    }

    [Fact]
    public void With_the_finger_lift_a_touch_on_the_shape_lifts_it_one_unit_and_a_moving_finger_carries_it_two_units_above()
    {
        var lab = GameWith("Block_04", fingerLift: true);
        var hand = lab.Hand;
        var rest = hand.GameObject.Position;
        lab.Press(new Vector2(rest.X, rest.Y));
        Assert.Equal(rest.Y + 1, hand.GameObject.Position.Y, 4);
        var drag = hand.GameObject.RequireComponent<BlockFingerMoveOffset>();
        // The offset is pointer minus shape: the finger stays at rest.Y while the shape has risen
        // to rest.Y + 1, which gives -1.
        Assert.Equal((0f, -1f), (drag.deltaX, MathF.Round(drag.deltaY, 4)));
        lab.MoveTo(new Vector2(2, 1));
        lab.Frame();
        // The finger at y = 1 holds the shape at y = 3, so a moving finger adds a second unit to
        // the one recorded in deltaY.
        Assert.Equal(new Vector3(2, 3, 0), hand.GameObject.Position);
        Assert.True(hand.isDraging);
        Assert.Equal(new Vector3(BlockShape.DragScale), hand.GameObject.LocalScale);
        Assert.True(lab.Game.go_doc_02.ActiveSelf);
        Assert.False(lab.Game.go_doc_01.ActiveSelf);
    }

    [Theory]
    [InlineData(0.2f, -0.15f)]
    [InlineData(-0.3f, 0.4f)]
    [InlineData(0f, 0f)]
    public void With_a_mouse_the_point_of_the_shape_that_was_picked_stays_under_the_pointer(float pickX, float pickY)
    {
        var lab = GameWith("Block_03");
        var hand = lab.Hand;
        var shape = hand.GameObject;
        var rest = shape.Position;
        var pick = new Vector2(rest.X + pickX, rest.Y + pickY);
        // The picked point is kept in the shape's own coordinates, which can still be compared
        // after the shape has moved and taken on the drag scale.
        var picked = shape.InverseTransformPoint(new Vector3(pick, 0));
        lab.Press(pick);
        // With a mouse the press alone must not shift the shape, unlike the lift a finger causes.
        Assert.Equal(rest, shape.Position);
        foreach (var pointer in new[] { new Vector2(3.3f, 1.7f), new Vector2(6.1f, 4.25f), new Vector2(0.4f, 8.9f) })
        {
            lab.MoveTo(pointer);
            lab.Frames(2);
            Assert.Equal(new Vector3(BlockShape.DragScale), shape.LocalScale);
            var under = shape.InverseTransformPoint(new Vector3(pointer, 0));
            Assert.Equal(picked.X, under.X, 1e-4f);
            Assert.Equal(picked.Y, under.Y, 1e-4f);
        }
    }

    [Fact]
    public void With_a_mouse_a_press_beside_a_shape_still_held_takes_it_by_its_middle()
    {
        var lab = GameWith("Block_03");
        var hand = lab.Hand;
        lab.HoverHandOver(5, 5);
        // A picked potion closes the gate, so the release is ignored and the shape stays held at
        // (5, 5). The next press can then land beside a shape that is still being dragged.
        lab.Game.potion_Blue_WasPicked = true;
        lab.Release();
        lab.Game.potion_Blue_WasPicked = false;
        Assert.True(hand.isDraging);
        lab.Press(new Vector2(1.2f, 7.3f));
        lab.MoveTo(new Vector2(1.5f, 7.5f));
        lab.Frames(2);
        // The press at (1.2, 7.3) touched no point of the shape, so there is no offset to keep and
        // its middle goes exactly to the pointer.
        Assert.Equal(new Vector3(1.5f, 7.5f, 0), hand.GameObject.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_piece_over_an_occupied_cell_stops_the_drop_and_the_shape_goes_back_to_the_hand(bool fingerLift)
    {
        var lab = GameWith("Block_03", fingerLift);
        // Rows are written from the top down, so the last string is row 0 and the G in the one
        // before it is Cell(4, 1).
        Board.Apply(lab, ["..........", "..........", "..........", "..........", "..........", "..........", "..........", "..........", "....G.....", ".........."]);
        var occupied = lab.Cell(4, 1);
        var hand = lab.Hand;
        lab.HoverHandOver(4, 1);
        Assert.Equal(occupied.redColor, occupied.table_EmptyBlock_Sprite.Color);
        // One blocked piece is enough to clear this flag for the whole shape, and the release then
        // takes the way back to the hand instead of the drop.
        Assert.False(hand.wholeShapeCollidesWithTable);
        lab.Release();
        Assert.Same(hand.GameObject, lab.Pool.go_activeBlockShape);
        Assert.True(hand.isActive);
        Assert.False(hand.isDraging);
        Assert.Equal(lab.Pool.go_playerHandsArea.Position, hand.GameObject.Position);
        lab.Frames(2);
        Assert.Equal(occupied.colorDefault, occupied.table_EmptyBlock_Sprite.Color);
        // The unchanged table and the missing drop sound show that the pieces over free cells were
        // not placed either.
        Assert.Equal(["..........", "..........", "..........", "..........", "..........", "..........", "..........", "..........", "....G.....", ".........."], Board.Read(lab));
        Assert.Equal(0, lab.PlayCount("drop"));
    }

    /// <summary>
    /// Finds the rim mark of a cell by child index, so adding or moving children ahead of index 19
    /// in the cell breaks the tests that use it.
    /// </summary>
    private static SpriteRenderer Marker(TableBlock cell) => cell.GameObject.GetChild(19).RequireComponent<SpriteRenderer>();

    [Fact]
    public void A_held_shape_draws_over_the_screen_texts_and_the_cells_under_it_show_their_tint_above_it()
    {
        var lab = GameWith("Block_03");
        Board.Apply(lab, ["..........", "..........", "..........", "..........", "..........", "..........", "..........", "..........", "....G.....", ".........."]);
        var hand = lab.Hand;
        // Block_03 over (4, 1) also covers (4, 0), which gives one blocked and one free cell under
        // the same shape; (7, 7) lies outside it.
        var (occupied, free, elsewhere) = (lab.Cell(4, 1), lab.Cell(4, 0), lab.Cell(7, 7));
        Assert.All(hand.Pieces, p => Assert.False(p.pieceSprite.DrawOverCanvas));

        lab.HoverHandOver(4, 1);
        Assert.All(hand.Pieces, p => Assert.True(p.pieceSprite.DrawOverCanvas));
        // The rim shows the cell's own tint, made stronger to be seen on a thin line.
        Assert.Equal((true, occupied.redColor.WithAlpha(1f), true), (Marker(occupied).Enabled, Marker(occupied).Color, Marker(occupied).DrawOverCanvas));
        Assert.Equal((true, free.blackColor.WithAlpha(0.75f), true), (Marker(free).Enabled, Marker(free).Color, Marker(free).DrawOverCanvas));
        // Rim and pieces both draw over the canvas here, so the sorting order has to be strictly
        // greater for the rim to stay visible.
        Assert.True(Marker(free).SortingOrder > hand.Pieces[0].pieceSprite.SortingOrder);
        Assert.False(Marker(elsewhere).Enabled);
        Assert.Equal(occupied.redColor, occupied.table_EmptyBlock_Sprite.Color);

        // A menu over the play screen goes over the held shape and its marks too.
        lab.Game.cm.menuInGameModeIsActive = true;
        lab.Frames(2);
        Assert.All(hand.Pieces, p => Assert.False(p.pieceSprite.DrawOverCanvas));
        Assert.False(Marker(occupied).DrawOverCanvas);
        lab.Game.cm.menuInGameModeIsActive = false;

        // Carrying the shape on must clear the marks it leaves behind as well as set new ones.
        lab.HoverHandOver(6, 6);
        Assert.False(Marker(occupied).Enabled);
        Assert.False(Marker(free).Enabled);
        Assert.True(Marker(lab.Cell(6, 6)).Enabled);
        lab.Release();
        lab.Frame();
        Assert.All(hand.Pieces, p => Assert.False(p.pieceSprite.DrawOverCanvas));
        // The whole table is searched, so a mark left on by any cell passed on the way is caught.
        Assert.All(lab.Table.blocks_PlayableArea, c => Assert.False(Marker(c.RequireComponent<TableBlock>()).Enabled));
    }

    [Fact]
    public void A_piece_leaving_an_empty_cell_gives_it_back_its_empty_name()
    {
        var lab = GameWith("Block_04");
        var hand = lab.Hand;
        lab.HoverHandOver(6, 6);
        // A cell takes the key of the piece hovering over it as its name before anything is
        // dropped, so the name alone does not tell that a cell is filled.
        Assert.Equal(hand.Pieces[0].colorThisPiece, lab.Cell(6, 6).GameObject.Name);
        Assert.Equal(lab.Cell(6, 6).blackColor, lab.Cell(6, 6).table_EmptyBlock_Sprite.Color);
        lab.HoverHandOver(2, 6);
        Assert.Equal("Block_Blank", lab.Cell(6, 6).GameObject.Name);
        Assert.False(lab.Cell(6, 6).isHighlighted);
        Assert.Equal(hand.Pieces[0].colorThisPiece, lab.Cell(2, 6).GameObject.Name);
    }

    [Theory]
    [InlineData("potion")]
    [InlineData("bonus")]
    public void While_the_gate_is_closed_the_shape_cannot_be_taken(string closedBy)
    {
        var lab = GameWith("Block_04");
        switch (closedBy)
        {
            // Either flag alone must close the gate; the hover below is the same one that carries
            // the shape in the other tests.
            case "potion": lab.Game.potion_Blue_WasPicked = true; break;
            default: lab.Game.bonusRef.bonusMenuIsActive = true; break;
        }
        var hand = lab.Hand;
        var rest = hand.GameObject.Position;
        lab.HoverHandOver(5, 5);
        Assert.False(hand.isDraging);
        Assert.Equal(rest, hand.GameObject.Position);
    }

    [Fact]
    public void While_the_game_is_over_a_release_drops_nothing_and_returns_nothing()
    {
        var lab = GameWith("Block_04");
        var hand = lab.Hand;
        lab.HoverHandOver(5, 5);
        // The fit is asserted first, so that the refused drop can only be due to the game being
        // over and not to a lack of room.
        Assert.True(hand.wholeShapeCollidesWithTable);
        lab.Game.gameIsOver = true;
        hand.OnTouchEnd();
        Assert.True(hand.isActive);
        Assert.True(hand.isDraging);
        // Neither outcome of a release happens: the shape hangs where it was held, and the cell
        // below stays empty.
        Assert.Equal(new Vector3(5, 5, 0), hand.GameObject.Position);
        Assert.True(lab.Cell(5, 5).isEmpty);
    }
}
