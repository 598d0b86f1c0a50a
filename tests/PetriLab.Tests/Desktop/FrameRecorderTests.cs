/*
 * Checks when FrameRecorder reports that a frame has changed, and what its picture holds. The
 * constructor builds a small scene with one of each kind of drawn thing and runs a frame; the
 * tests then alter one part and record again. Record compares the scene with the picture last
 * shown and returns whether they differ, and Show makes the recorded picture the shown one.
 * DrawnFrame does both in that order, so a test calls Record alone where it wants a frame left
 * undrawn.
 */
using System.Numerics;
using PetriLab.Desktop.Rendering;
using PetriLab.Engine;
using PetriLab.Tests.Harness;
using PetriLab.Tests.Platform;

namespace PetriLab.Tests.Desktop;

[Collection(SceneCollection.Name)]
public sealed class FrameRecorderTests
{
    private static Sprite Picture(string name) => new(name, new PixelImage(4, 4), 100);

    private static readonly Sprite[] Idle = [Picture("idle0"), Picture("idle1")];

    private readonly Scene scene = TestScenes.Create();
    private readonly FrameRecorder recorder = new();
    private readonly SpriteRenderer virus;
    private readonly SpriteRenderer held;
    private readonly WorldText label;
    private readonly UiImage panel;
    private readonly UiText score;

    /// <summary>An animated sprite, a world text, a held sprite over the canvas, and a canvas with a panel and its text.</summary>
    public FrameRecorderTests()
    {
        var obj = scene.CreateObject("virus");
        obj.LocalPosition = new Vector3(1, 2, 0);
        virus = obj.AddComponent<SpriteRenderer>();
        // The animation takes this sprite's place during the first frame, which is why the tests
        // expect \"idle0\" and not \"still\" in the picture.
        virus.Sprite = Picture("still");
        obj.AddComponent<AnimationPlayer>().RuntimeAnimatorController = new AnimationController("virus", Idle, 10, "IsBlinking", Idle);
        label = scene.CreateObject("label").AddComponent<WorldText>();
        label.Text = "x 3";
        held = scene.CreateObject("held").AddComponent<SpriteRenderer>();
        held.Sprite = Picture("block");
        held.DrawOverCanvas = true;
        var canvas = scene.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        var widget = scene.CreateObject("panel", canvas);
        widget.AddComponent<WidgetRect>().SetFixed(100, 100, 300, 120);
        panel = widget.AddComponent<UiImage>();
        score = widget.AddComponent<UiText>();
        score.Text = "SCORE";
        scene.RunFrame(0.02);
    }

    /// <summary>Records the frame and shows it, as a drawn frame does; true when it had changed.</summary>
    private bool DrawnFrame()
    {
        // The answer is kept before Show, since from then on this frame is the one that later ones
        // are compared with.
        bool changed = recorder.Record(scene);
        recorder.Show();
        return changed;
    }

    [Fact]
    public void The_same_scene_recorded_again_is_not_drawn_again()
    {
        Assert.True(DrawnFrame());

        // The animation has now run 0.04 seconds, short of the tenth of a second at which its
        // picture changes, so time has passed but nothing looks different.
        scene.RunFrame(0.02);

        Assert.False(recorder.Record(scene));
        Assert.False(recorder.Record(scene));
    }

    public static TheoryData<string> Changes() => ["moved sprite", "tint", "text", "widget text", "animation frame", "window size", "hidden widget", "flipped sprite"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_what_the_frame_shows_draws_it_once(string change)
    {
        DrawnFrame();

        // Apart from the animation case no frame is run here, so Record must read these values
        // from the scene as they stand. There is no default case: a name without one changes
        // nothing and fails the first check below.
        switch (change)
        {
            case "moved sprite": held.GameObject.LocalPosition = new Vector3(0.01f, 0, 0); break;
            case "tint": virus.Color = new RgbaColor(1, 1, 1, 0.5f); break;
            case "text": label.Text = "x 4"; break;
            case "widget text": score.Text = "SCORF"; break;
            // Ten frames a second: a tenth of a second later the animation shows its next frame.
            case "animation frame": scene.RunFrame(0.1); break;
            // One pixel wider than the 540 by 960 window the scene starts with.
            case "window size": scene.Camera.Letterbox.SetWindowSize(541, 960); break;
            case "hidden widget": panel.Enabled = false; break;
            case "flipped sprite": held.GameObject.LocalScale = new Vector3(-1, 1, 1); break;
        }

        Assert.True(DrawnFrame(), change);
        // The second frame must be unchanged, which shows that the new picture has replaced the
        // old one as the measure.
        Assert.False(DrawnFrame(), change);
    }

    [Fact]
    public void A_frame_is_compared_with_the_picture_last_shown_not_the_one_last_recorded()
    {
        DrawnFrame();

        label.Text = "x 4";
        Assert.True(recorder.Record(scene));
        // That frame was left undrawn: the screen still shows the old text, so putting it back is no change.
        label.Text = "x 3";
        Assert.False(recorder.Record(scene));
        label.Text = "x 4";
        // Still a change, although the same text was recorded two steps ago: nothing has been
        // shown in between.
        Assert.True(recorder.Record(scene));
    }

    [Fact]
    public void The_picture_holds_the_world_then_the_widgets_then_what_goes_over_them()
    {
        DrawnFrame();
        var shown = recorder.Shown;

        var order = new List<string>();
        // Each command is named by what identifies it: a text by its words, a picture by its
        // sprite's name, and a command without a sprite, such as the panel's, as \"flat\".
        for (int i = 0; i < shown.Count; i++)
            order.Add(shown[i].Kind == DrawKind.Text ? shown[i].Text! : shown[i].Sprite?.Name ?? "flat");

        // \"block\" was created before the canvas yet comes last, because DrawOverCanvas puts it
        // above the widgets.
        Assert.Equal(["idle0", "x 3", "flat", "SCORE", "block"], order);
        Assert.Equal((540, 960), (shown.WindowWidth, shown.WindowHeight));
    }

    [Fact]
    public void A_text_that_would_show_nothing_is_left_out()
    {
        // The two texts of the scene vanish in different ways, one by having no letters and one by
        // a colour with zero alpha, so no text command may remain.
        label.Text = "";
        score.Color = new RgbaColor(1, 1, 1, 0);

        DrawnFrame();

        for (int i = 0; i < recorder.Shown.Count; i++) Assert.NotEqual(DrawKind.Text, recorder.Shown[i].Kind);
    }
}
