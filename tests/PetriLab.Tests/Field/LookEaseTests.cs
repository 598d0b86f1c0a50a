/*
 * Samples sprite sizes frame by frame to check the easing of pieces, dealt shapes and revealed
 * cells. Each test records a list of samples while it steps the clock, then finds the frame where
 * the change happens and judges the stretches before and after it. Growth must start at no more
 * than 80 percent of the rest size and end exactly on it; for pieces and revealed cells it must
 * also overshoot on the way.
 */
using PetriLab.Engine;
using PetriLab.Scenes;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Field;

[Collection(SceneCollection.Name)]
public sealed class LookEaseTests
{
    private const double Step = 0.01;
    /// <summary>
    /// Rounded up, so a partly used last frame still counts as growing; the fade length below does
    /// the same.
    /// </summary>
    private static readonly int GrowFrames = (int)Math.Ceiling(LookEase.GrowSeconds / Step);
    private static readonly int FadeFrames = (int)Math.Ceiling(LookEase.FadeSeconds / Step);

    private record struct Seen(bool Filled, float Size, bool Fading, float FadeSize, float FadeAlpha, string? FadeSprite);

    [Fact]
    public void A_dropped_piece_grows_into_its_cell_and_a_cleared_one_fades_out_on_a_stand_in()
    {
        var lab = new LabHarness(3);
        lab.StartGame();
        lab.PutInHand("Block_02");
        // Three reds in a line match by themselves, so this one drop shows both the growing and
        // the clearing.
        lab.Hand.LoadBlockShape("Block_02", "red", "red", "red", null);
        var (column, row, _) = lab.DropHandOn(3, 5)[0];
        var cell = lab.Cell(column, row);
        var filled = cell.table_FilledBlock_Sprite;
        // The rest size comes from the empty block's sprite, because the filled one may already be
        // at its small starting size.
        var rest = cell.table_EmptyBlock_Sprite.Size!.Value.X;
        var fading = cell.GameObject.GetChild(cell.GameObject.ChildCount - 1).RequireComponent<SpriteRenderer>();
        var seen = new List<Seen>();
        // The sample is taken before the frame is stepped, so entry 0 shows the state right after
        // the drop.
        for (int i = 0; i < 100; i++, lab.Frame(Step))
            seen.Add(new(cell.go_filled_Block.ActiveSelf, filled.Size!.Value.X, fading.Enabled, fading.Size!.Value.X, fading.Color.A, fading.Sprite?.Name));

        int shown = seen.FindIndex(s => s.Filled), gone = seen.FindIndex(shown, s => !s.Filled);
        // The clearing must come after the growth has ended, or the stretch checked for the rest
        // size would be empty and prove nothing.
        Assert.True(shown >= 0 && gone > shown + GrowFrames, "the cell was not filled and then cleared");
        Assert.InRange(seen[shown].Size, 0, rest * 0.8f);
        Assert.Contains(seen.Skip(shown).Take(GrowFrames), s => s.Size > rest);
        Assert.All(seen.Skip(shown + GrowFrames).Take(gone - shown - GrowFrames), s => Assert.Equal(rest, s.Size));

        var fade = seen.Skip(gone).Take(FadeFrames).ToList();
        Assert.All(fade, s => Assert.Equal(("block_red", true), (s.FadeSprite, s.Fading)));
        for (int i = 1; i < fade.Count; i++)
            Assert.True(fade[i].FadeAlpha < fade[i - 1].FadeAlpha && fade[i].FadeSize < fade[i - 1].FadeSize, $"the stand-in does not fade at frame {i}");
        Assert.All(seen.Skip(gone + FadeFrames + 1), s => Assert.False(s.Fading));
        Assert.All(seen.Take(gone), s => Assert.False(s.Fading));
    }

    [Fact]
    public void A_newly_dealt_shape_grows_in_while_the_shape_moving_into_the_hand_keeps_its_size()
    {
        var lab = new LabHarness(3);
        lab.StartGame();
        var moving = lab.Waiting!.colorBlockSprite;
        float rest = moving[0].Size!.Value.X;
        lab.DropHandOn(0, 9);
        var sizes = new List<(float moving, float? dealt)>();
        for (int i = 0; i < 250; i++, lab.Frame(Step))
        {
            var waiting = lab.Waiting;
            // A newly dealt shape is recognised by having a different sprite list from the one
            // that moves into the hand; until then the value is null.
            var dealt = waiting is not null && waiting.colorBlockSprite != moving ? waiting.colorBlockSprite[0].Size!.Value.X : (float?)null;
            // Taking the smallest piece means that a single shrinking one is enough to fail.
            sizes.Add((moving.Min(r => r.Size!.Value.X), dealt));
        }

        Assert.Same(moving, lab.Hand.colorBlockSprite);
        Assert.All(sizes, s => Assert.Equal(rest, s.moving));
        int dealtAt = sizes.FindIndex(s => s.dealt is not null);
        Assert.True(dealtAt >= 0, "no new waiting shape was dealt");
        Assert.InRange(sizes[dealtAt].dealt!.Value, 0, rest * 0.8f);
        // A shape shown for the first time starts growing at the frame after, once its pieces have started.
        Assert.All(sizes.Skip(dealtAt + GrowFrames + 1), s => Assert.Equal(rest, s.dealt));
    }

    /// <summary>
    /// The first, a middle and the last of the 100 cells.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(45)]
    [InlineData(99)]
    public void A_cell_revealed_by_the_sweep_grows_in_to_its_rest_size(int index)
    {
        var lab = new LabHarness(3);
        lab.Table.GameObject.SetActive(true);
        // A frame of zero length runs the table's first update without using up any time.
        lab.Frame(0);
        var cell = lab.Table.blocks_PlayableArea[index].RequireComponent<PetriLab.Field.TableBlock>();
        var seen = new List<(bool revealed, float size)>();
        for (int i = 0; i < 300; i++, lab.Frame(Step))
            seen.Add((cell.go_empty_Block.ActiveSelf, cell.table_EmptyBlock_Sprite.Size!.Value.X));

        // The last sample, 3 s in, serves as the rest size and is itself checked against 0.94 at
        // the end.
        float rest = seen[^1].size;
        int shown = seen.FindIndex(s => s.revealed);
        Assert.True(shown >= 0 && seen.Skip(shown).All(s => s.revealed), "the cell was not revealed for good");
        Assert.InRange(seen[shown].size, 0, rest * 0.8f);
        Assert.Contains(seen.Skip(shown).Take(GrowFrames), s => s.size > rest);
        Assert.All(seen.Skip(shown + GrowFrames + 1), s => Assert.Equal(rest, s.size));
        Assert.Equal(0.94f, rest, 1e-6f);
    }
}
