/*
 * Checks how a button's drawing answers to the pointer, by the rectangles, tints and text sizes
 * recorded for a frame. The constructor builds a one-button scene for each test, and Drawn sets
 * the pointer, runs a frame and returns what was recorded. Calls to Drawn build on each other,
 * since scene and input live on between them: a press follows a frame with the pointer already
 * over the button.
 */
using System.Numerics;
using PetriLab.Desktop.Rendering;
using PetriLab.Engine;
using PetriLab.Engine.Headless;
using PetriLab.Tests.Harness;
using PetriLab.Tests.Platform;

namespace PetriLab.Tests.Desktop;

[Collection(SceneCollection.Name)]
public sealed class ButtonFeedbackDrawTests
{
    private readonly Scene scene;
    private readonly HeadlessInput input;
    private readonly FrameRecorder recorder = new();

    /// <summary>A grey button with a caption on a canvas in a window of the canvas's own size.</summary>
    public ButtonFeedbackDrawTests()
    {
        scene = TestScenes.Create(out input);
        // With the window as large as the canvas, one canvas unit is one pixel, so the numbers
        // below can be compared with the drawn ones directly.
        scene.Camera.Letterbox.SetWindowSize(1080, 1920);
        var canvas = scene.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        var button = scene.CreateObject("button", canvas);
        button.AddComponent<WidgetRect>().SetFixed(100, 300, 400, 200);
        button.AddComponent<UiImage>().Color = new RgbaColor(0.5f, 0.5f, 0.5f, 1f);
        button.AddComponent<UiButton>();
        var caption = scene.CreateObject("caption", button);
        caption.AddComponent<WidgetRect>().SetFixed(0, 0, 400, 200);
        var text = caption.AddComponent<UiText>();
        text.Text = "GO";
        text.FontSize = 100;
    }

    /// <summary>The button's drawn rectangle, its tint's red and its caption's pixel size, with the pointer as given.</summary>
    private (int width, int x, byte red, float textSize) Drawn(bool down, Vector2 at)
    {
        // The pointer has to be set before the frame runs, and the frame has to run before it is
        // recorded; otherwise the result shows the previous state.
        input.Down = down;
        input.ScreenPosition = at;
        scene.RunFrame(1.0 / 60);
        recorder.Record(scene);
        var shown = recorder.Show();
        // Entries come in drawing order: the button's image first, then its child, the caption.
        var picture = shown[0];
        var caption = shown[1];
        return (picture.Target.Width, picture.Target.X, picture.Tint.R, caption.PixelSize);
    }

    [Fact]
    public void Under_the_pointer_a_button_grows_and_lights_and_pressed_it_shrinks_and_darkens_about_its_centre()
    {
        // The button covers x 100 to 500 and y 300 to 500, so this point lies outside and (300,
        // 400) is its centre.
        var away = Drawn(false, new Vector2(900, 1800));
        var over = Drawn(false, new Vector2(300, 400));
        var pressed = Drawn(true, new Vector2(300, 400));
        var released = Drawn(false, new Vector2(900, 1800));

        // The grey of 0.5 becomes 127 in a byte, as 127.5 loses its fraction.
        Assert.Equal((400, 100, 127, 100f), away);
        Assert.True(over.width > away.width && over.red > away.red && over.textSize > away.textSize, $"{over}");
        // The left edge is checked as well: a width of 380 would move x from 100 to 110, half of
        // the 20 lost, with one pixel allowed for rounding.
        Assert.True(pressed.width < away.width && pressed.red < away.red && pressed.textSize < away.textSize, $"{pressed}");
        // About the centre: the left edge moves by half the change of width.
        Assert.InRange(pressed.x - away.x - (away.width - pressed.width) / 2, -1, 1);
        // One frame with the pointer up and away is enough to bring back the resting look exactly.
        Assert.Equal(away, released);
    }

    [Fact]
    public void With_motion_reduced_a_button_under_the_pointer_and_pressed_keeps_its_size_and_only_its_light_changes()
    {
        scene.ReducedMotion = true;
        var away = Drawn(false, new Vector2(900, 1800));
        var over = Drawn(false, new Vector2(300, 400));
        var pressed = Drawn(true, new Vector2(300, 400));

        Assert.Equal((away.width, away.x, away.textSize), (over.width, over.x, over.textSize));
        Assert.Equal((away.width, away.x, away.textSize), (pressed.width, pressed.x, pressed.textSize));
        Assert.True(over.red > away.red && pressed.red < away.red, $"{over} {pressed}");
    }
}
