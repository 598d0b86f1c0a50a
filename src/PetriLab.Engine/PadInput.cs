using System.Numerics;

namespace PetriLab.Engine;

/// <summary>
/// The gamepad's presses this frame. A button counts in the frame it goes down; a direction held
/// (d-pad or stick) counts again after <see cref="FirstRepeatSeconds"/>, then every
/// <see cref="RepeatSeconds"/>, as a held arrow key walks on. The stick counts as the one direction
/// it leans most towards, once past <see cref="StickDeadZone"/>; a trigger counts as a button once
/// pulled past <see cref="TriggerPoint"/>.
/// </summary>
public sealed class PadInput
{
    public const double FirstRepeatSeconds = 0.35, RepeatSeconds = 0.1;
    public const float StickDeadZone = 0.5f, TriggerPoint = 0.5f;
    private const PadButton Directions = PadButton.Up | PadButton.Down | PadButton.Left | PadButton.Right;

    private PadButton held;
    private PadButton pressed;
    private double heldSeconds;
    private double repeatAt;

    public bool WasPressed(PadButton button) => (pressed & button) != 0;

    /// <summary>The buttons pressed this frame, repeats of held directions among them.</summary>
    public PadButton Pressed => pressed;

    public bool AnyPressed => pressed != PadButton.None;

    public bool Connected { get; private set; }

    /// <summary>The pad was connected last frame and is not now.</summary>
    public bool Unplugged { get; private set; }

    internal void Read(PadSample sample, double dtSeconds)
    {
        Unplugged = Connected && !sample.Connected;
        Connected = sample.Connected;
        var now = sample.Connected ? sample.Held | StickDirection(sample.Stick) | Triggers(sample) : PadButton.None;
        pressed = now & ~held;
        var directions = now & Directions;
        if ((pressed & Directions) != 0 || directions == PadButton.None)
        {
            heldSeconds = 0;
            repeatAt = FirstRepeatSeconds;
        }
        else
        {
            heldSeconds += dtSeconds;
            if (heldSeconds >= repeatAt)
            {
                pressed |= directions;
                repeatAt += RepeatSeconds;
            }
        }
        held = now;
    }

    /// <summary>A frame that reads no input: nothing is pressed, what is held stays held.</summary>
    internal void Withhold() => pressed = PadButton.None;

    private static PadButton StickDirection(Vector2 stick)
    {
        float x = MathF.Abs(stick.X), y = MathF.Abs(stick.Y);
        if (MathF.Max(x, y) < StickDeadZone) return PadButton.None;
        if (x > y) return stick.X > 0 ? PadButton.Right : PadButton.Left;
        return stick.Y > 0 ? PadButton.Up : PadButton.Down;
    }

    private static PadButton Triggers(PadSample sample) =>
        (sample.LeftTrigger >= TriggerPoint ? PadButton.LeftTrigger : PadButton.None)
        | (sample.RightTrigger >= TriggerPoint ? PadButton.RightTrigger : PadButton.None);
}
