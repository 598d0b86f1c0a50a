/*
 * Checks how raw pad samples become presses, repeats, an unplug signal and key presses. A sample
 * put in input.Pad stays there until a test replaces it, so running more frames means holding the
 * button and setting another sample means letting go. The scene reads the sample while it runs a
 * frame, so the results are checked after RunFrame.
 */
using System.Numerics;
using PetriLab.Engine;

namespace PetriLab.Tests.Platform;

public sealed class PadInputTests
{
    // A binary fraction of a second, so the held time adds up exactly.
    private const double Dt = 1.0 / 64.0;

    /// <summary>
    /// Builds a connected sample with both triggers at rest. A default sample stands for no pad at
    /// all, so releasing the buttons takes Held(PadButton.None) instead.
    /// </summary>
    private static PadSample Held(PadButton buttons, Vector2 stick = default) => new(true, buttons, stick, 0f, 0f);

    /// <summary>The frames, counted from 1, in which <paramref name="button"/> counted as pressed while the sample was held.</summary>
    private static List<int> PressedFrames(PadSample sample, PadButton button, int frames)
    {
        var scene = TestScenes.Create(out var input);
        input.Pad = sample;
        var pressed = new List<int>();
        for (int frame = 1; frame <= frames; frame++)
        {
            scene.RunFrame(Dt);
            if (scene.Pad.WasPressed(button)) pressed.Add(frame);
        }
        return pressed;
    }

    /// <summary>
    /// The repeats fall due at frames 23.4, 29.8 and 36.2 and fire in the next whole frame: 24, 30
    /// and 37. They are counted from the due time, since 6.4 frames after frame 24 would give 31.
    /// The next one, at 42.6, lies past the 40 frames run.
    /// </summary>
    [Fact]
    public void A_held_direction_repeats_after_a_first_delay_then_at_a_steady_rate()
    {
        // 0.35 s after the press is frame 23.4 of 1/64 s, then every 0.1 s: 6.4 frames.
        Assert.Equal([1, 24, 30, 37], PressedFrames(Held(PadButton.Right), PadButton.Right, 40));
        Assert.Equal([1, 24, 30, 37], PressedFrames(Held(PadButton.None, new Vector2(0f, -0.9f)), PadButton.Down, 40));
    }

    [Fact]
    public void A_held_button_presses_once()
    {
        Assert.Equal([1], PressedFrames(Held(PadButton.A), PadButton.A, 40));
        // A right trigger pulled to 0.8 counts as a button and, like A, doesn't repeat.
        Assert.Equal([1], PressedFrames(new PadSample(true, PadButton.None, default, 0f, 0.8f), PadButton.RightTrigger, 40));
    }

    /// <summary>
    /// A lean of 0.45 is still inside the dead zone. Past it the longer axis wins, even when it is
    /// close: -0.55 against 0.5 gives Left alone.
    /// </summary>
    [Theory]
    [InlineData(0.45f, 0f, PadButton.None)]
    [InlineData(0.6f, 0.3f, PadButton.Right)]
    [InlineData(-0.55f, 0.5f, PadButton.Left)]
    [InlineData(0.3f, 0.8f, PadButton.Up)]
    [InlineData(-0.2f, -0.9f, PadButton.Down)]
    public void The_stick_leans_one_way_past_its_dead_zone(float x, float y, PadButton direction)
    {
        var scene = TestScenes.Create(out var input);
        input.Pad = Held(PadButton.None, new Vector2(x, y));
        scene.RunFrame(Dt);
        // Comparing the whole Pressed value also proves that no second direction is set beside the
        // expected one.
        Assert.Equal(direction, scene.Pad.Pressed);
    }

    [Fact]
    public void An_unplug_is_told_once_and_a_pad_never_connected_tells_none()
    {
        var scene = TestScenes.Create(out var input);
        scene.RunFrame(Dt);
        Assert.False(scene.Pad.Unplugged);
        input.Pad = Held(PadButton.A);
        scene.RunFrame(Dt);
        input.Pad = default;
        scene.RunFrame(Dt);
        Assert.True(scene.Pad.Unplugged);
        Assert.False(scene.Pad.AnyPressed);
        scene.RunFrame(Dt);
        Assert.False(scene.Pad.Unplugged);
    }

    [Fact]
    public void The_pad_is_in_use_from_its_press_until_a_key_or_the_pointer_moves()
    {
        var scene = TestScenes.Create(out var input);
        scene.RunFrame(Dt);
        input.Pad = Held(PadButton.B);
        scene.RunFrame(Dt);
        Assert.True(scene.PadInUse);
        // Letting go of the button isn't a change of device, so the pad stays in use.
        input.Pad = Held(PadButton.None);
        scene.RunFrame(Dt);
        Assert.True(scene.PadInUse);
        input.PressKey(GameKey.Up);
        scene.RunFrame(Dt);
        Assert.False(scene.PadInUse);

        input.Pad = Held(PadButton.A);
        scene.RunFrame(Dt);
        Assert.True(scene.PadInUse);
        // Moving the pointer is enough to take over, without a press, even though A is still held.
        input.ScreenPosition += new Vector2(3f, 0f);
        scene.RunFrame(Dt);
        Assert.False(scene.PadInUse);
    }

    [Fact]
    public void A_mapped_button_presses_its_key_in_the_same_frame()
    {
        var scene = TestScenes.Create(out var input);
        scene.PadKeys = new PadKeyMap((PadButton.A, GameKey.Enter), (PadButton.Up, GameKey.Up));
        input.Pad = Held(PadButton.A | PadButton.Up);
        scene.RunFrame(Dt);
        Assert.True(scene.Keys.WasPressed(GameKey.Enter) && scene.Keys.WasPressed(GameKey.Up));
        // Both buttons are still held, but a held A doesn't repeat and Up's first repeat isn't due
        // yet, so no key is pressed.
        scene.RunFrame(Dt);
        Assert.False(scene.Keys.AnyPressed);
    }
}
