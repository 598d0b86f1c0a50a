/*
 * Checks the portrait and landscape arrangements of the play screen and the switch between them.
 * Playing starts a game in a window of a given size, and Resize changes that window while the game
 * runs. Some tests compare two scenes of the same seed, one in each arrangement; others resize one
 * scene while something is being carried. The table's cells keep their world positions throughout,
 * while the camera, hand, waiting area, potion slots and widgets move.
 */
using System.Numerics;
using PetriLab.Engine;
using PetriLab.Rules;
using PetriLab.Scenes;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Scenes;

[Collection(SceneCollection.Name)]
public sealed class ArrangementTests
{
    /// <summary>
    /// The window gets its size before the game starts, so the first shape is dealt into the
    /// arrangement under test. The seed is fixed, so two scenes made here with equal seeds are
    /// dealt the same shapes.
    /// </summary>
    private static LabHarness Playing(int width, int height, ulong seed = 3)
    {
        var lab = new LabHarness(seed);
        lab.Scene.Camera.Letterbox.SetWindowSize(width, height);
        lab.StartGame();
        return lab;
    }

    /// <summary>
    /// The frames after the size change give the scene time to rearrange itself; a check made
    /// straight after SetWindowSize could see the old places.
    /// </summary>
    private static void Resize(LabHarness lab, int width, int height)
    {
        lab.Scene.Camera.Letterbox.SetWindowSize(width, height);
        lab.Frames(2);
    }

    /// <summary>
    /// The border is the square: 1000 x 1000 is still portrait, and one pixel more of width makes
    /// it landscape.
    /// </summary>
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(800, 1280, false)]
    [InlineData(1000, 1000, false)]
    [InlineData(1001, 1000, true)]
    [InlineData(1280, 800, true)]
    [InlineData(1920, 1080, true)]
    public void The_window_shape_chooses_the_arrangement(int width, int height, bool landscape)
    {
        var lab = Playing(width, height);

        Assert.Equal(landscape, lab.Scene.Camera.Letterbox.Landscape);
        Assert.Equal(landscape ? LandscapeLayout.HandArea : LabLayout.HandArea, lab.Pool.go_playerHandsArea.Position);
        // The pick-up position is checked apart from the hand area because a shape that is put
        // back must go to the new place, not to the one it was taken from.
        Assert.Equal(landscape ? LandscapeLayout.HandArea : LabLayout.HandArea, lab.Hand.positionPlayerPickUp);
        Assert.Equal(landscape ? LandscapeLayout.WaitingArea : LabLayout.WaitingArea, lab.Waiting!.GameObject.Position);
        for (int i = 0; i < 8; i++)
            Assert.Equal(landscape ? LandscapeLayout.PotionSlot(i) : LabLayout.PotionSlot(i), lab.Game.potionsList[i].RequireComponent<PetriLab.Potions.Potion>().startPotision);
    }

    /// <summary>
    /// The sizes run from 16:9 down to 1100 x 1000, which is barely landscape and leaves the panel
    /// beside the table the least room.
    /// </summary>
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(1366, 768)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(1100, 1000)]
    public void The_table_keeps_its_world_units_and_stands_at_the_left_at_the_full_height_it_allows(int width, int height)
    {
        var portrait = Playing(540, 960);
        var landscape = Playing(width, height);

        // Drops and rules work in world units, so a cell that moved between arrangements would
        // change which cells a shape lands on.
        for (int x = 0; x < TableSize.Cells; x++)
            for (int y = 0; y < TableSize.Cells; y++)
                Assert.Equal(portrait.Table.allBlocks[x, y].Position, landscape.Table.allBlocks[x, y].Position);
        var camera = landscape.Scene.Camera;
        // Cells are centred on whole coordinates, so the table's outer edges lie half a unit
        // beyond the first and last cell. World y grows upwards and screen y downwards, so the top
        // edge has the smaller screen value.
        var top = camera.WorldToScreen(new Vector2(-0.5f, TableSize.Last + 0.5f));
        var bottom = camera.WorldToScreen(new Vector2(TableSize.Last + 0.5f, -0.5f));
        float tableHeight = bottom.Y - top.Y, tableRight = bottom.X;
        // As tall as the panel beside it leaves room for, and never less than 80% of a 16:9 window's height.
        Assert.True(tableHeight >= height * (width * 9 >= height * 16 ? 0.8f : 0.5f), $"the table is {tableHeight} px tall in a {width} x {height} window");
        Assert.True(top.X > 0 && top.Y > 0 && bottom.Y < height, $"the table is not inside the window: {top} to {bottom}");
        // Every play-screen widget stands beside the table, the banner in its strip under it and under
        // every menu, inside the window.
        var letterbox = camera.Letterbox;
        // Widget rectangles are in canvas units and the table's corners in screen pixels, so both
        // are brought to pixels before they are compared. The one exception is the banner's check
        // against MenusBottom, which stays in canvas units.
        foreach (var place in PlayScreenWidgets(landscape))
        {
            var rect = place.GetCanvasRect();
            var topLeft = letterbox.CanvasToScreen(new Vector2(rect.X, rect.Y));
            var bottomRight = letterbox.CanvasToScreen(new Vector2(rect.X + rect.Width, rect.Y + rect.Height));
            bool clear = place.GameObject.Name == "Banner" ? topLeft.Y >= bottom.Y && rect.Y > MenuLayout.MenusBottom : topLeft.X >= tableRight;
            Assert.True(clear && topLeft.X >= 0 && topLeft.Y >= 0 && bottomRight.X <= width && bottomRight.Y <= height,
                $"{place.GameObject.Name} stands at {topLeft} to {bottomRight}, on the table (to {bottom}) or out of the window");
        }
    }

    /// <summary>
    /// Looks the widgets up by name under three parents: the play panel, its PlayerButtons child,
    /// and the panel's own parent for the banner. A renamed or moved widget fails here with a null
    /// reference, so a widget new to the play screen has to be listed here to be checked.
    /// </summary>
    private static IEnumerable<WidgetRect> PlayScreenWidgets(LabHarness lab)
    {
        var play = lab.Lab.CanvasManager.go_GameMode_Panel;
        var buttons = play.FindChild("PlayerButtons")!;
        foreach (var name in new[] { "ScoreLabel", "ScoreValue", "KillsLabel", "KillsValue", "MenuButton_GameMode", "Bubble_Wonderful", "Hint_CureVirus" })
            yield return play.FindChild(name)!.RequireComponent<WidgetRect>();
        foreach (var name in new[] { "RotationButton_Widget", "ResearchButton_Widget", "ResearchPoints" })
            yield return buttons.FindChild(name)!.RequireComponent<WidgetRect>();
        yield return play.Parent!.FindChild("Banner")!.RequireComponent<WidgetRect>();
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void A_drop_fills_the_same_cells_in_either_arrangement(int width, int height)
    {
        // Both scenes use seed 5 and so hold the same shape, which makes the two lists of filled
        // cells comparable.
        var portrait = Playing(540, 960, seed: 5);
        var landscape = Playing(width, height, seed: 5);

        var inPortrait = portrait.DropHandOn(4, 6);
        var inLandscape = landscape.DropHandOn(4, 6);

        Assert.Equal(inPortrait, inLandscape);
        // Equal lists only show that the two drops agree; this also reads the table to see that
        // the reported colours really lie there.
        Assert.All(inLandscape, cell => Assert.Equal(cell.key, landscape.Cell(cell.column, cell.row).tableBlockName));
    }

    [Fact]
    public void Crossing_the_square_puts_a_carried_shape_back_in_the_hand_first()
    {
        var lab = Playing(540, 960);
        lab.HoverHandOver(4, 4);
        Assert.True(lab.Hand.isDraging);

        Resize(lab, 1280, 800);

        Assert.False(lab.Hand.isDraging);
        Assert.Equal(LandscapeLayout.HandArea, lab.Hand.GameObject.Position);
        // The pointer was still held during the resize. Letting go now must not drop the shape, so
        // the whole playable area has to be blank.
        lab.Release();
        Assert.All(lab.Table.blocks_PlayableArea, cell => Assert.Equal(ColourNames.BlockBlank, cell.RequireComponent<PetriLab.Field.TableBlock>().tableBlockName));
    }

    /// <summary>
    /// A shape carried by the keys is put back by another path than one under the pointer, and it
    /// needs time to get home, hence the 20 further frames before the checks.
    /// </summary>
    [Fact]
    public void Crossing_the_square_sends_a_shape_the_keys_carry_home_to_the_new_hand_place()
    {
        var lab = Playing(540, 960);
        lab.Input.PressKey(GameKey.Up);
        lab.Frames(5);
        // Makes sure that the key press picked the shape up; otherwise the checks after the resize
        // would hold without testing anything.
        Assert.True(lab.Lab.KeyboardCursor.IsCarrying);

        Resize(lab, 1366, 768);
        lab.Frames(20);

        Assert.False(lab.Lab.KeyboardCursor.IsCarrying);
        Assert.False(lab.Hand.isDraging);
        Assert.Equal(LandscapeLayout.HandArea, lab.Hand.GameObject.Position);
        Assert.All(lab.Table.blocks_PlayableArea, cell => Assert.Equal(ColourNames.BlockBlank, cell.RequireComponent<PetriLab.Field.TableBlock>().tableBlockName));
    }

    /// <summary>
    /// Crosses from landscape to portrait, the other way from the two tests above.
    /// </summary>
    [Fact]
    public void Crossing_the_square_puts_a_carried_potion_back_on_its_shelf_with_its_count()
    {
        var lab = Playing(1280, 800);
        var potion = lab.Slot(ColourNames.Red);
        // PotionCount returns a reference into the progress, so this assignment sets the stored
        // count. It must still be 2 at the end: a potion taken off the shelf but not used costs
        // nothing.
        lab.Progress.PotionCount(ColourNames.Red) = 2;
        lab.TakePotion(potion);
        lab.CarryPotionTo(potion, 3, 3);
        Assert.True(potion.isDraging);

        Resize(lab, 540, 960);
        lab.Release();
        lab.Frames(2);

        Assert.False(potion.isDraging);
        // Both the remembered start place and the actual one must be the portrait slot. With the
        // old start place left in, the next return would carry the potion to where the landscape
        // shelf stood.
        Assert.Equal(LabLayout.PotionSlot(0), potion.startPotision);
        Assert.Equal(LabLayout.PotionSlot(0), potion.GameObject.Position);
        Assert.Equal(2, lab.Progress.PotionCount(ColourNames.Red));
    }

    [Fact]
    public void Back_in_portrait_every_widget_and_object_stands_where_it_was_built()
    {
        var lab = Playing(540, 960);
        // ToList takes the rectangles now; a lazy query would be evaluated after the resizes and
        // compare the widgets with themselves.
        var widgets = PlayScreenWidgets(lab).Select(w => w.GetCanvasRect()).ToList();
        var fonts = lab.Lab.CanvasManager.go_GameMode_Panel.FindChild("ScoreValue")!.RequireComponent<UiText>().FontSize;

        Resize(lab, 1920, 1080);
        // Shows that landscape really moved the widgets, without which the return to equal
        // rectangles would prove nothing.
        Assert.NotEqual(widgets, PlayScreenWidgets(lab).Select(w => w.GetCanvasRect()).ToList());
        Resize(lab, 540, 960);

        Assert.Equal(widgets, PlayScreenWidgets(lab).Select(w => w.GetCanvasRect()).ToList());
        Assert.Equal(fonts, lab.Lab.CanvasManager.go_GameMode_Panel.FindChild("ScoreValue")!.RequireComponent<UiText>().FontSize);
        Assert.Equal((LabLayout.CameraCentre, LabLayout.WorldHeight), (lab.Scene.Camera.Centre, lab.Scene.Camera.WorldHeight));
        Assert.Equal(LabLayout.HandArea, lab.Hand.GameObject.Position);
        Assert.Equal(LabLayout.WaitingArea, lab.Waiting!.GameObject.Position);
    }

    /// <summary>
    /// Potions and research points fly from a cleared cell to their slot or button. A target
    /// further off than a flight can cover would not be reached, so moving a landscape slot or the
    /// research button has to keep to this bound.
    /// </summary>
    [Fact]
    public void Every_pop_up_target_in_landscape_is_within_a_flight_of_every_cell()
    {
        // A flight takes 41 steps of 0.5 units.
        const float reach = 20f;
        // Eight slots and the research button make nine targets. The 41 steps of 0.5 cover 20.5
        // units, so the limit of 20 leaves half a unit to spare.
        Vector3[] targets = [.. Enumerable.Range(0, 8).Select(LandscapeLayout.PotionSlot), LandscapeLayout.ResearchButton];
        foreach (var target in targets)
            for (int x = 0; x < TableSize.Cells; x++)
                for (int y = 0; y < TableSize.Cells; y++)
                    Assert.True(Vector3.Distance(new Vector3(x, y, 0), target) <= reach, $"{target} is beyond a flight from ({x}, {y})");
    }
}
