/*
 * Checks how a touch made by KeyFinger shares the game's single touch with the real pointer. The
 * constructor builds one headless scene and keeps its input, so a test can drive either source. A
 * change made through the finger or the input becomes visible when the next frame is run, which is
 * why the tests alternate changes with calls to Frame and compare the strings it returns.
 */
using System.Numerics;
using PetriLab.Engine;
using PetriLab.Engine.Headless;

namespace PetriLab.Tests.Platform;

public class KeyFingerTests
{
    private readonly Scene scene;
    private readonly HeadlessInput input;

    public KeyFingerTests() => scene = TestScenes.Create(out input);

    private KeyFinger Finger => scene.KeyFinger;

    /// <summary>Runs a frame and tells the game's touch as "Phase x,y" in world units, or "none".</summary>
    private string Frame()
    {
        scene.RunFrame(1.0 / 60);
        if (scene.Touch.TouchCount == 0) return "none";
        var t = scene.Touch.GetTouch(0);
        // The position goes back through the camera to world units and is rounded, so float error
        // from the round trip can't break the string comparison.
        var w = scene.Camera.ScreenToWorld(t.Position);
        return $"{t.Phase} {MathF.Round(w.X)},{MathF.Round(w.Y)}";
    }

    [Fact]
    public void The_finger_makes_a_whole_touch_where_it_is_put()
    {
        Assert.True(Finger.Press(new Vector2(2, 3)));
        var seen = new List<string> { Frame() };
        Finger.MoveTo(new Vector2(4, 3));
        seen.Add(Frame());
        // Nothing moved since the last frame, so the phase falls back from Moved to Stationary.
        seen.Add(Frame());
        Finger.Lift();
        seen.Add(Frame());
        seen.Add(Frame());

        Assert.Equal(["Began 2,3", "Moved 4,3", "Stationary 4,3", "Ended 4,3", "none"], seen);
    }

    [Fact]
    public void A_pointer_held_across_the_lift_counts_only_from_its_next_press_and_a_held_pointer_keeps_the_finger_up()
    {
        input.ScreenPosition = scene.Camera.WorldToScreen(new Vector2(-1, -1));
        input.Down = true;
        Frame();
        // The pointer is already down, so the press is refused and the finger stays up.
        Assert.False(Finger.Press(new Vector2(2, 3)));
        input.Down = false;
        Frame();

        Assert.True(Finger.Press(new Vector2(2, 3)));
        Frame();
        // The pointer goes down at -1,-1 while the finger holds the touch; the touch stays at 2,3.
        input.Down = true;
        Assert.Equal("Stationary 2,3", Frame());
        Finger.Lift();
        Assert.Equal("Ended 2,3", Frame());
        // The pointer is still down here, but a hold that began under the finger gives no touch
        // until it is released and pressed again.
        Assert.Equal("none", Frame());
        input.Down = false;
        Frame();
        input.Down = true;
        Assert.Equal("Began -1,-1", Frame());
    }

    [Fact]
    public void Buttons_take_clicks_from_the_real_pointer_only()
    {
        var canvas = scene.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        var obj = scene.CreateObject("button", canvas);
        // The button is as large as the canvas, so a missing click comes from the touch's source
        // and not from its place.
        obj.AddComponent<WidgetRect>().SetFixed(0, 0, Letterbox.CanvasWidth, Letterbox.CanvasHeight);
        obj.AddComponent<UiImage>();
        int clicks = 0;
        obj.AddComponent<UiButton>().OnClick = () => clicks++;
        Frame();

        Finger.Press(new Vector2(2, 3));
        Frame();
        Finger.Lift();
        Frame();
        Assert.Equal(0, clicks);

        input.Down = true;
        Frame();
        input.Down = false;
        Frame();
        Assert.Equal(1, clicks);
    }
}
