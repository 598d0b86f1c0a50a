/*
 * Drives a carried shape over an empty table and compares three lists of column, row and colour
 * name: the cells framed during the hover, the cells filled after release, and the cells expected
 * from the shape's own layout or from its pieces' positions. GameWith starts a game and Deal puts
 * a chosen shape in hand. The lists are sorted the same way, so they can be compared directly.
 * Later tests turn the shape while it is being carried.
 */
using System.Numerics;
using PetriLab.Engine;
using PetriLab.Field;
using PetriLab.Persistence;
using PetriLab.Rules;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Shapes;

/// <summary>
/// Where a carried shape lands: the frames show the cells nearest to its pieces, a release fills
/// exactly those, and a shape hanging over the edge shows nothing and goes back.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class AimTests
{
    // No two pieces share a colour, so a drop on an empty table never makes a match.
    private static readonly string[] Keys = ["red", "blue_virus", "green", "yellow"];

    private static LabHarness GameWith(string kind, bool fingerLift = false)
    {
        var lab = new LabHarness(seed: 2, presetSettings: fingerLift ? s => s.SetString(StoredSettings.FingerLift, "true") : null);
        lab.StartGame();
        Deal(lab, kind);
        return lab;
    }

    /// <summary>
    /// Also called between releases to clear the table and refill the hand. Pieces take keys by
    /// index, so a shape with more than four pieces would fail here.
    /// </summary>
    private static void Deal(LabHarness lab, string kind)
    {
        Board.Apply(lab, Board.Empty);
        lab.PutInHand(kind);
        lab.SetHandKeys(Keys[..lab.Hand.Pieces.Count]);
    }

    /// <summary>
    /// A cell counts as framed when its hover marker's renderer is enabled, whatever else the cell
    /// shows.
    /// </summary>
    private static bool Framed(TableBlock cell) => cell.GameObject.GetChild(CellChildren.HoverMarker).RequireComponent<SpriteRenderer>().Enabled;

    /// <summary>Every framed cell with the name it took, by column and row.</summary>
    private static List<(int column, int row, string name)> Frames(LabHarness lab) =>
        lab.Table.blocks_PlayableArea.Select(o => o.RequireComponent<TableBlock>()).Where(Framed)
            .Select(c => (c.column, c.row, c.tableBlockName)).OrderBy(c => c.column).ThenBy(c => c.row).ToList();

    private static List<(int column, int row, string name)> Filled(LabHarness lab) =>
        lab.Table.blocks_PlayableArea.Select(o => o.RequireComponent<TableBlock>()).Where(c => !c.isEmpty)
            .Select(c => (c.column, c.row, c.tableBlockName)).OrderBy(c => c.column).ThenBy(c => c.row).ToList();

    /// <summary>
    /// Adds the shape's unturned offsets to the given cell, so it only fits a hand that has not
    /// been rotated. An offset of (1, 0) at column 4, row 5 gives (5, 5), with the name of the
    /// piece at the same index.
    /// </summary>
    private static List<(int column, int row, string name)> Cells(string kind, int column, int row) =>
        ShapeCatalogue.ByName(kind)!.Orientations[0].Cells.Select((c, k) => (column + c.dx, row + c.dy, Keys[k]))
            .OrderBy(c => c.Item1).ThenBy(c => c.Item2).ToList();

    /// <summary>
    /// Stays within half a cell and avoids exactly 0.5, where two cells would be equally near.
    /// </summary>
    private static readonly float[] Offsets = [-0.45f, -0.35f, -0.25f, -0.15f, -0.05f, 0.05f, 0.15f, 0.25f, 0.35f, 0.45f];

    public static TheoryData<string, float> Sweep()
    {
        var data = new TheoryData<string, float>();
        // Only the sideways offset becomes a row. The test loops over the vertical ones itself, so
        // each shape is dropped at 100 positions.
        foreach (var kind in ShapeCatalogue.All)
            foreach (var x in Offsets) data.Add(kind.Name, x);
        return data;
    }

    [Theory]
    [MemberData(nameof(Sweep))]
    public void Every_release_within_half_a_cell_lands_on_the_cells_the_frames_showed(string kind, float offsetX)
    {
        var lab = GameWith(kind);
        var expected = Cells(kind, 4, 5);
        foreach (var offsetY in Offsets)
        {
            lab.HoverHandAt(new Vector2(4 + offsetX, 5 + offsetY));
            // The expected cells stay the same across the loop: 4.45 and 3.55 are both nearest to
            // column 4.
            Assert.Equal(expected, Frames(lab));
            lab.Release();
            Assert.Equal(expected, Filled(lab));
            // The drop has to be worked through before the table is overwritten, or its remaining
            // steps would run on the new deal.
            lab.SecondsUntil(() => lab.Game.Gate.HintMayShow);
            Deal(lab, kind);
        }
    }

    /// <summary>
    /// The limits lie where rounding changes. Block_07 reaches one column to the right, so 8.45
    /// rounds to 8 and fits, while 8.55 rounds to 9 and puts a piece in column 10. Block_01 reaches
    /// three rows down, so 2.6 fits and 2.4 does not.
    /// </summary>
    [Theory]
    [InlineData("Block_07", 8.45f, 5f, true)]
    [InlineData("Block_07", 8.55f, 5f, false)]
    [InlineData("Block_07", 9f, 5f, false)]
    [InlineData("Block_01", 3f, 2.6f, true)]
    [InlineData("Block_01", 3f, 2.4f, false)]
    [InlineData("Block_04", -0.45f, 9.45f, true)]
    [InlineData("Block_04", -0.55f, 5f, false)]
    public void A_shape_with_a_piece_nearest_a_cell_off_the_table_shows_no_frames_and_goes_back(string kind, float x, float y, bool lands)
    {
        var lab = GameWith(kind);
        var hand = lab.Hand;
        lab.HoverHandAt(new Vector2(x, y));
        Assert.Equal(lands, Frames(lab).Count > 0);
        Assert.Equal(lands, hand.wholeShapeCollidesWithTable);
        lab.Release();
        if (lands)
        {
            Assert.Equal(hand.Pieces.Count, Filled(lab).Count);
            return;
        }
        // A refused shape stays playable, returns to the hand area, leaves the table empty and
        // makes no drop sound.
        Assert.True(hand.isActive);
        Assert.Equal(lab.Pool.go_playerHandsArea.Position, hand.GameObject.Position);
        Assert.Equal(Board.Empty, Board.Read(lab));
        Assert.Equal(0, lab.PlayCount("drop"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_turn_while_carrying_keeps_the_point_held_under_the_pointer_and_lands_on_the_nearest_cells(int direction)
    {
        var lab = GameWith("Block_05");
        var hand = lab.Hand;
        var shape = hand.GameObject;
        // Held by its last piece, off its middle, and carried a little off the cells.
        lab.HoverHandAt(new Vector2(4.3f, 5.2f), pieceIndex: 3);
        var pointer = lab.Pointer;
        // The held point in the shape's own coordinates. If the same local point lies under the
        // pointer after the turn, the shape has turned about the pointer and not about its middle.
        var held = shape.InverseTransformPoint(new Vector3(pointer, 0));

        if (direction > 0) lab.Game.TurnActiveBlockShape();
        else lab.Game.TurnActiveBlockShapeBack();
        lab.Frames(3);

        var under = shape.InverseTransformPoint(new Vector3(pointer, 0));
        Assert.Equal(held.X, under.X, 1e-4f);
        Assert.Equal(held.Y, under.Y, 1e-4f);
        // Computed from where the pieces really are after the turn, since Cells only knows the
        // unturned layout.
        var nearest = hand.Pieces.Select((p, k) => ((int)MathF.Round(p.GameObject.Position.X), (int)MathF.Round(p.GameObject.Position.Y), Keys[k]))
            .OrderBy(c => c.Item1).ThenBy(c => c.Item2).ToList();
        Assert.Equal(nearest, Frames(lab));
        lab.Release();
        Assert.Equal(nearest, Filled(lab));
    }

    [Fact]
    public void With_the_finger_lift_a_turn_while_carrying_still_turns_the_shape_about_its_middle()
    {
        var lab = GameWith("Block_05", fingerLift: true);
        var hand = lab.Hand;
        lab.HoverHandAt(new Vector2(4, 5), pieceIndex: 3);
        var middle = hand.GameObject.Position;
        lab.Game.TurnActiveBlockShape();
        lab.Frames(3);
        // With the lift on, the position must not move at all, although the shape is held by its
        // last piece, and all four pieces must still have a frame.
        Assert.Equal(middle, hand.GameObject.Position);
        Assert.Equal(4, Frames(lab).Count);
    }
}
