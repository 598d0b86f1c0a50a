namespace PetriLab.Engine;

/// <summary>
/// One touch as the game sees it, derived from the pointer each frame: pressed this frame = began,
/// held and moved = moved, held still = stationary, released = ended (still counted in the frame it ends).
/// </summary>
public sealed class TouchInput
{
    private bool wasDown;
    private Touch touch;

    public int TouchCount { get; private set; }

    public Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index), "only the first touch exists");
        return touch;
    }

    internal void Read(PointerSample sample)
    {
        if (sample.Down)
        {
            var phase = !wasDown ? TouchPhase.Began
                : sample.ScreenPosition != touch.Position ? TouchPhase.Moved
                : TouchPhase.Stationary;
            touch = new Touch(sample.ScreenPosition, phase);
            TouchCount = 1;
        }
        else if (wasDown)
        {
            touch = new Touch(sample.ScreenPosition, TouchPhase.Ended);
            TouchCount = 1;
        }
        else TouchCount = 0;
        wasDown = sample.Down;
    }

    /// <summary>No touch this frame; the next reading goes on from the last one.</summary>
    internal void Withhold() => TouchCount = 0;
}
