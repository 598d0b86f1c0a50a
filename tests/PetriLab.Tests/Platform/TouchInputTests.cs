/*
 * Checks how the raw pointer and key state of a headless scene becomes touch phases and key
 * presses. Tests change the input first and then run a frame, which compares the new state with
 * that of the frame before.
 */
using System.Numerics;
using PetriLab.Engine;

namespace PetriLab.Tests.Platform;

public class TouchInputTests
{
    [Fact]
    public void A_press_runs_began_stationary_moved_ended_then_nothing()
    {
        var scene = TestScenes.Create(out var input);
        var seen = new List<string>();
        void Frame(bool down, float x, float y)
        {
            input.Down = down;
            input.ScreenPosition = new Vector2(x, y);
            scene.RunFrame(1.0 / 60);
            if (scene.Touch.TouchCount == 0) { seen.Add("none"); return; }
            var touch = scene.Touch.GetTouch(0);
            seen.Add($"{touch.Phase} {touch.Position.X},{touch.Position.Y}");
        }

        Frame(false, 10, 10);
        Frame(true, 10, 10);
        Frame(true, 10, 10);
        Frame(true, 20, 10);
        Frame(true, 20, 10);
        // The pointer moves and is released in the same frame: the touch reports Ended, not Moved,
        // but with the new position 25,10.
        Frame(false, 25, 10);
        Frame(false, 25, 10);
        Frame(true, 30, 30);

        Assert.Equal(
            ["none", "Began 10,10", "Stationary 10,10", "Moved 20,10", "Stationary 20,10", "Ended 25,10", "none", "Began 30,30"],
            seen);
    }

    [Fact]
    public void GetTouch_without_a_touch_throws()
    {
        var scene = TestScenes.Create();
        scene.RunFrame(1.0 / 60);

        // Callers have to look at TouchCount first, since index 0 is out of range without a touch.
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Touch.GetTouch(0));
    }

    [Fact]
    public void Keys_last_for_the_frame_they_are_pressed_in()
    {
        var scene = TestScenes.Create(out var input);
        // Both keys are pressed before the same frame, and neither may replace the other.
        input.PressKey(GameKey.Rotate);
        input.PressKey(GameKey.Escape);
        scene.RunFrame(1.0 / 60);
        Assert.True(scene.Keys.WasPressed(GameKey.Rotate));
        Assert.True(scene.Keys.WasPressed(GameKey.Escape));
        Assert.False(scene.Keys.WasPressed(GameKey.Enter));

        scene.RunFrame(1.0 / 60);
        Assert.False(scene.Keys.WasPressed(GameKey.Rotate));
    }
}
