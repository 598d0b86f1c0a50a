/*
 * Checks cues on the play screen and the main menu by position and colour. RectOf gives a widget's
 * rectangle on the canvas and Overlap compares two of them, which is how the doctor's bubble is
 * kept off the controls and the table. The refused research is followed frame by frame from a
 * recorded resting state back to that same state. The Tab test reads which widget the canvas focus
 * has marked.
 */
using System.Numerics;
using PetriLab.Engine;
using PetriLab.Frontend;
using PetriLab.Rules;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Frontend;

/// <summary>What the play screen and the menus tell the player: a research refused, the doctor's bubble clear of the controls, the first Tab.</summary>
[Collection(SceneCollection.Name)]
public sealed class FrontEndCueTests
{
    /// <summary>
    /// Single fails on a missing name and on a repeated one, so a test cannot measure the wrong
    /// widget unnoticed.
    /// </summary>
    private static CanvasRect RectOf(LabHarness lab, string name) =>
        lab.Scene.AllObjects.Single(o => o.Name == name).RequireComponent<WidgetRect>().GetCanvasRect();

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one from 0
    /// to 10 and one starting at 10 are clear of each other.
    /// </summary>
    private static bool Overlap(CanvasRect a, CanvasRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    [Fact]
    public void Research_with_no_points_shakes_the_button_flashes_red_and_buzzes_but_researches_nothing()
    {
        var lab = new LabHarness(seed: 2);
        lab.StartGame();
        var cm = lab.Lab.CanvasManager;
        var hand = lab.Pool.go_activeBlockShape;
        var button = cm.buttonResearch.RequireComponent<WidgetRect>();
        var rest = button.AnchoredPosition;
        // A delegate, so each call reads the colour of that moment; calm keeps the value from
        // before the click.
        var look = () => cm.playerResearchPoints.Color;
        var calm = look();

        lab.Click(RectOf(lab, "ResearchButton_Widget"));
        var moved = new List<float>();
        // The shift is sampled over several frames because a shake passes through its resting
        // point, where a single sample could miss it.
        for (int step = 0; step < 6; step++)
        {
            lab.Frame();
            moved.Add(button.AnchoredPosition.X - rest.X);
        }

        Assert.Equal(1, lab.PlayCount(ResearchRefusal.Sound));
        Assert.Equal(0, lab.PlayCount("research"));
        Assert.Same(hand, lab.Pool.go_activeBlockShape);
        Assert.True(look().R > 0.9f && look().G < 0.5f, $"{look()}");
        Assert.Contains(moved, x => MathF.Abs(x) > 3f);
        // After the full length of the refusal the position and colour must equal the recorded
        // ones exactly, or repeated refusals would let the button drift.
        lab.Frames(ResearchRefusal.Steps);
        Assert.Equal(rest, button.AnchoredPosition);
        Assert.Equal(calm, look());
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void The_doctors_bubble_covers_no_counter_no_button_and_not_the_table(int width, int height)
    {
        var lab = new LabHarness(seed: 2);
        // The window size is set before the game starts, so the rectangles are read under that
        // shape: one upright window and two wide ones.
        lab.Scene.Camera.Letterbox.SetWindowSize(width, height);
        lab.StartGame();
        var bubble = RectOf(lab, "Bubble_Wonderful");
        string[] controls = ["ScoreLabel", "ScoreValue", "KillsLabel", "KillsValue", "MenuButton_GameMode", "RotationButton_Widget", "ResearchButton_Widget", "ResearchPoints"];
        foreach (var name in controls)
            Assert.False(Overlap(bubble, RectOf(lab, name)), $"the bubble {bubble} covers {name} {RectOf(lab, name)}");
        var camera = lab.Scene.Camera;
        // Cells are centred on whole world coordinates, so the table's edge lies half a cell
        // beyond the first and last. World y grows upwards and canvas y downwards, hence the top
        // left corner takes the largest y.
        var topLeft = camera.WorldToCanvas(new Vector2(-0.5f, TableSize.Last + 0.5f));
        var bottomRight = camera.WorldToCanvas(new Vector2(TableSize.Last + 0.5f, -0.5f));
        var table = new CanvasRect(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
        Assert.False(Overlap(bubble, table), $"the bubble {bubble} reaches into the table {table}");
    }

    [Fact]
    public void The_first_tab_on_the_main_menu_lands_on_new_game_also_with_a_record_to_reset()
    {
        // A stored record brings up the reset button, a further widget on which the first Tab
        // might land.
        var lab = new LabHarness(seed: 2, presetSettings: s => s.SetInt("HighScore", 40));
        lab.Frames(2);
        Assert.True(lab.Lab.CanvasManager.ResetRecord_Button.ActiveSelf);

        lab.Input.PressKey(GameKey.Tab);
        lab.Frame();

        Assert.Equal(lab.Lab.CanvasManager.Start_Button, lab.Scene.Canvas!.Focus.Marked?.GameObject);
    }
}
