/*
 * Covers the shapes themselves: how the seeded draws colour and deal them, how they turn, and how
 * a drop writes their pieces into the table. The dealing test replays the draws on a second
 * GameRandom with the same seed and compares the outcome with a started game, so it fixes the
 * order of the draws as well as their results. The other tests start from seed 2 and work on the
 * hand or waiting shape, and the drop test runs over the whole catalogue, unturned and turned.
 */
using PetriLab.Engine;
using PetriLab.Field;
using PetriLab.Rules;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Shapes;

[Collection(SceneCollection.Name)]
public sealed class ShapeTests
{
    /// <summary>
    /// Replays the draws for one piece: first the colour, then the number that decides on a virus.
    /// Both are drawn even when the result is a plain colour; a second draw of 0 or 1 gives the
    /// virus key, 2 or more the colour key.
    /// </summary>
    private static string Key(GameRandom random)
    {
        int c = random.Range(0, 8);
        int v = random.Range(0, 15);
        return v < 2 ? ColourNames.CellOrder[c].VirusKey : ColourNames.CellOrder[c].ColourKey;
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(42UL)]
    public void Shapes_are_coloured_and_dealt_by_the_seeded_draws_in_order(ulong seed)
    {
        var replay = new GameRandom(seed);
        // ToArray and ToList run these lazy queries at once. Left lazy, the draws would happen
        // later or more than once, and the replay would fall out of step with the game.
        var created = ShapeCatalogue.All.Select(kind => Enumerable.Range(0, kind.PieceCount).Select(_ => Key(replay)).ToArray()).ToList();
        var idle = ShapeCatalogue.All.Select(k => k.Name).ToList();
        string waiting = idle[replay.Range(0, 9)];
        idle.Remove(waiting);
        // The waiting shape is coloured anew after it is picked, and these draws come before the
        // pick of the hand. The hand shape draws no new keys and keeps those from its creation,
        // hence created[handIndex] below.
        var waitingKeys = Enumerable.Range(0, ShapeCatalogue.All.Single(k => k.Name == waiting).PieceCount).Select(_ => Key(replay)).ToArray();
        string hand = idle[replay.Range(0, 9)];

        var lab = new LabHarness(seed);
        lab.StartGame();
        Assert.Equal(waiting, lab.Pool.go_waitingBlockShape!.Name);
        Assert.Equal(waitingKeys, lab.Waiting!.Pieces.Select(p => p.colorThisPiece));
        Assert.Equal(hand, lab.Pool.go_activeBlockShape!.Name);
        int handIndex = ShapeCatalogue.All.ToList().FindIndex(k => k.Name == hand);
        Assert.Equal(created[handIndex], lab.Hand.Pieces.Select(p => p.colorThisPiece));
        Assert.All(lab.Hand.Pieces, p => Assert.Equal(ColourNames.IsVirusKey(p.colorThisPiece), p.thisBlockIsVirus));
    }

    [Fact]
    public void A_hidden_piece_keeps_its_key_through_a_colour_draw()
    {
        var lab = new LabHarness(seed: 2);
        lab.StartGame();
        lab.PutInHand("Block_02");
        var shape = lab.Hand;
        shape.blocks_childList[1].SetActive(false);
        // "kept" is no colour key, so a single overwrite in the twenty draws would show.
        shape.Pieces[1].colorThisPiece = "kept";
        for (int i = 0; i < 20; i++) shape.GenerationNewShape();
        Assert.Equal("kept", shape.Pieces[1].colorThisPiece);
        Assert.NotEqual("kept", shape.Pieces[0].colorThisPiece);
    }

    [Fact]
    public void A_quarter_turn_moves_the_pieces_round_the_middle_and_keeps_their_pictures_upright()
    {
        var lab = new LabHarness(seed: 2);
        lab.StartGame();
        lab.PutInHand("Block_05");
        var shape = lab.Hand;
        var centre = shape.GameObject.Position;
        var before = shape.Pieces.Select(p => p.GameObject.Position - centre).ToList();
        lab.Game.TurnActiveBlockShape();
        lab.Frame();
        var after = shape.Pieces.Select(p => p.GameObject.Position - centre).ToList();
        for (int k = 0; k < before.Count; k++)
        {
            // A turn takes (x, y) to (-y, x): a piece one unit right of the middle, at (1, 0),
            // ends up one unit above it, at (0, 1).
            Assert.Equal(-before[k].Y, after[k].X, 4);
            Assert.Equal(before[k].X, after[k].Y, 4);
            Assert.Equal(0f, shape.Pieces[k].GameObject.RotationZ);
        }
        Assert.Equal(1, lab.PlayCount("rotation"));
    }

    [Fact]
    public void The_rotation_button_turns_once_per_spin_of_ten_fixed_steps()
    {
        var lab = new LabHarness(seed: 2);
        lab.StartGame();
        var hand = lab.Pool.go_activeBlockShape!;
        lab.Game.TurnActiveBlockShape();
        lab.Frames(5);
        // Pressed five frames into the first spin, so the angle stays at 90.
        lab.Input.PressKey(GameKey.Rotate);
        lab.Frame();
        Assert.Equal(90f, hand.LocalRotationZ);
        lab.Frames(4);
        // Five, one and four frames make ten, so the spin is over and this press turns the shape
        // on to 180.
        lab.Input.PressKey(GameKey.Rotate);
        lab.Frame();
        Assert.Equal(180f, hand.LocalRotationZ);
        Assert.Equal(2, lab.PlayCount("rotation"));
    }

    [Fact]
    public void Pieces_of_shapes_out_of_hand_never_count_as_on_the_table()
    {
        var lab = new LabHarness(seed: 2);
        lab.StartGame();
        var waiting = lab.Waiting!;
        // Sets the flag from outside; one frame must clear it again, because the shape is not in
        // the hand.
        waiting.Pieces[0].SetOverFreeCell(true);
        lab.Frame();
        Assert.False(waiting.Pieces[0].thisPieceIsColided);
    }

    /// <summary>
    /// Built from the catalogue, so a new kind of shape is tested both ways without a change here.
    /// </summary>
    public static TheoryData<string, bool> EveryKind()
    {
        var data = new TheoryData<string, bool>();
        foreach (var kind in ShapeCatalogue.All)
        {
            data.Add(kind.Name, false);
            data.Add(kind.Name, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void A_dropped_shape_fills_exactly_its_own_cells_with_its_keys(string kind, bool turned)
    {
        var lab = new LabHarness(seed: 2);
        lab.StartGame();
        lab.PutInHand(kind);
        if (turned)
        {
            lab.Game.TurnActiveBlockShape();
            // Twelve frames outlast the spin of ten steps, so the shape is not dropped in
            // mid-turn.
            lab.Frames(12);
        }
        int count = lab.Hand.Pieces.Count;
        var under = lab.DropHandOn(4, 5);
        var filled = lab.Table.blocks_PlayableArea.Select(c => c.RequireComponent<TableBlock>()).Where(c => !c.isEmpty)
            .Select(c => (c.column, c.row, c.tableBlockName)).OrderBy(c => c).ToList();
        // Checked against the piece count as well, since a piece missing from both sorted lists
        // would pass the comparison below.
        Assert.Equal(count, filled.Count);
        Assert.Equal(under.OrderBy(c => c), filled);
    }
}
