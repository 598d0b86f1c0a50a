using System.Numerics;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Shapes;

[Collection(SceneCollection.Name)]
public sealed class DragTests
{
    private static LabHarness GameWith(string kind)
    {
        var lab = new LabHarness(seed: 2);
        lab.StartGame();
        lab.PutInHand(kind);
        return lab;
    }

    [Fact]
    public void A_touch_on_the_shape_lifts_it_one_unit_and_a_moving_finger_carries_it_two_units_above()
    {
        var lab = GameWith("Block_04");
        var hand = lab.Hand;
        var rest = hand.GameObject.Position;
        lab.Press(new Vector2(rest.X, rest.Y));
        Assert.Equal(rest.Y + 1, hand.GameObject.Position.Y, 4);
        var drag = hand.GameObject.RequireComponent<PetriLab.Shapes.BlockFingerMoveOffset>();
        Assert.Equal((0f, -1f), (drag.deltaX, MathF.Round(drag.deltaY, 4)));
        lab.MoveTo(new Vector2(2, 1));
        lab.Frame();
        Assert.Equal(new Vector3(2, 3, 0), hand.GameObject.Position);
        Assert.True(hand.isDraging);
        Assert.Equal(new Vector3(2), hand.GameObject.LocalScale);
        Assert.True(lab.Game.go_doc_02.ActiveSelf);
        Assert.False(lab.Game.go_doc_01.ActiveSelf);
    }

    [Fact]
    public void A_piece_over_an_occupied_cell_stops_the_drop_and_the_shape_goes_back_to_the_hand()
    {
        var lab = GameWith("Block_03");
        Board.Apply(lab, ["..........", "..........", "..........", "..........", "..........", "..........", "..........", "..........", "....G.....", ".........."]);
        var occupied = lab.Cell(4, 1);
        var hand = lab.Hand;
        lab.Press(new Vector2(hand.GameObject.Position.X, hand.GameObject.Position.Y));
        lab.MoveTo(new Vector2(hand.GameObject.Position.X, hand.GameObject.Position.Y - 0.9f));
        var offset = hand.Pieces.Select(p => p.GameObject.Position - hand.GameObject.Position).ToList();
        var middle = new Vector2(4, 1) - new Vector2(offset[0].X, offset[0].Y) * 2f / 1.85f;
        lab.MoveTo(middle - new Vector2(0, 2));
        lab.Frames(3);
        Assert.Equal(occupied.redColor, occupied.table_EmptyBlock_Sprite.Color);
        Assert.False(hand.wholeShapeCollidesWithTable);
        lab.Release();
        Assert.Same(hand.GameObject, lab.Pool.go_activeBlockShape);
        Assert.True(hand.isActive);
        Assert.False(hand.isDraging);
        Assert.Equal(lab.Pool.go_playerHandsArea.Position, hand.GameObject.Position);
        lab.Frames(2);
        Assert.Equal(occupied.colorDefault, occupied.table_EmptyBlock_Sprite.Color);
        Assert.Equal(["..........", "..........", "..........", "..........", "..........", "..........", "..........", "..........", "....G.....", ".........."], Board.Read(lab));
        Assert.Equal(0, lab.PlayCount("drop"));
    }

    [Fact]
    public void A_piece_leaving_an_empty_cell_gives_it_back_its_empty_name()
    {
        var lab = GameWith("Block_04");
        var hand = lab.Hand;
        lab.LiftHandTo(new Vector2(6, 4));
        lab.Frames(2);
        Assert.Equal(hand.Pieces[0].colorThisPiece, lab.Cell(6, 6).GameObject.Name);
        Assert.Equal(lab.Cell(6, 6).blackColor, lab.Cell(6, 6).table_EmptyBlock_Sprite.Color);
        lab.MoveTo(new Vector2(2, 4));
        lab.Frames(2);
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
            case "potion": lab.Game.potion_Blue_WasPicked = true; break;
            default: lab.Game.bonusRef.bonusMenuIsActive = true; break;
        }
        var hand = lab.Hand;
        var rest = hand.GameObject.Position;
        lab.LiftHandTo(new Vector2(5, 3));
        lab.Frames(3);
        Assert.False(hand.isDraging);
        Assert.Equal(rest, hand.GameObject.Position);
    }

    [Fact]
    public void While_the_game_is_over_a_release_drops_nothing_and_returns_nothing()
    {
        var lab = GameWith("Block_04");
        var hand = lab.Hand;
        lab.LiftHandTo(new Vector2(5, 3));
        lab.Frames(3);
        Assert.True(hand.wholeShapeCollidesWithTable);
        lab.Game.gameIsOver = true;
        hand.OnTouchEnd();
        Assert.True(hand.isActive);
        Assert.True(hand.isDraging);
        Assert.Equal(new Vector3(5, 5, 0), hand.GameObject.Position);
        Assert.True(lab.Cell(5, 5).isEmpty);
    }
}
