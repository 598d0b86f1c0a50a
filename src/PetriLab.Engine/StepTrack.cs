using System.Numerics;

namespace PetriLab.Engine;

/// <summary>
/// The fixed step that last moved a drawn value, so the value can be drawn one step behind the
/// clock between where it stood before that step and where the step left it. Its owner keeps the
/// value before the step whenever <see cref="NoteMove"/> says a step begins moving it.
/// </summary>
internal struct StepTrack
{
    private long stepTicks;
    private bool stepped;

    /// <summary>
    /// Notes a move of the value. True when it is the first move of the running fixed step: the
    /// owner then keeps the value it had before. A move outside the steps, or of a value not drawn
    /// (no <paramref name="drawnIn"/> scene), ends the track, so the value is drawn where it is at once.
    /// </summary>
    public bool NoteMove(Scene? drawnIn)
    {
        if (drawnIn is not { InFixedStep: true } scene)
        {
            stepped = false;
            return false;
        }
        // A second move within the same step keeps where the step began.
        if (stepped && stepTicks == scene.Clock.FixedTicks) return false;
        stepped = true;
        stepTicks = scene.Clock.FixedTicks;
        return true;
    }

    /// <summary>Drawn where it is from now on, whatever step moved it last.</summary>
    public void End() => stepped = false;

    /// <summary>Whether a frame drawn at <paramref name="drawTicks"/> shows the value short of where it is.</summary>
    public readonly bool IsUnderWay(long drawTicks) => stepped && drawTicks < stepTicks;

    public readonly Vector2 Drawn(Vector2 before, Vector2 after, long drawTicks) =>
        IsUnderWay(drawTicks) ? Vector2.Lerp(before, after, Along(drawTicks)) : after;

    public readonly Vector3 Drawn(Vector3 before, Vector3 after, long drawTicks) =>
        IsUnderWay(drawTicks) ? Vector3.Lerp(before, after, Along(drawTicks)) : after;

    /// <summary>How far the step had gone at <paramref name="drawTicks"/>: the step ran from one step before its tick to its tick.</summary>
    private readonly float Along(long drawTicks)
    {
        long since = drawTicks - (stepTicks - GameClock.FixedStepTicks);
        return since <= 0 ? 0f : (float)since / GameClock.FixedStepTicks;
    }
}
