using System.Numerics;

namespace PetriLab.Engine;

/// <summary>
/// A touch the keys make. While it is down it stands in for the pointer, so whatever a pointer can
/// drag the keys drag the same way, through the same code and rules. When it lifts, the touch ends
/// where the finger was; a pointer held down across the hand-over counts only from its next press,
/// so a touch never jumps from one to the other. Buttons still take the real pointer's clicks.
/// </summary>
public sealed class KeyFinger
{
    private bool lifting;
    private bool pointerHeldOver;
    private bool pointerWasDown;

    public bool IsDown { get; private set; }
    /// <summary>Where the finger is, in world units.</summary>
    public Vector2 WorldPoint { get; private set; }

    /// <summary>Puts the finger down at a world point from the next frame on; refused while the pointer is held or the last lift has not been read.</summary>
    public bool Press(Vector2 world)
    {
        if (IsDown || lifting || pointerWasDown || pointerHeldOver) return false;
        IsDown = true;
        WorldPoint = world;
        return true;
    }

    /// <summary>Moves a finger that is down; the touch sees it move at the next frame.</summary>
    public void MoveTo(Vector2 world)
    {
        if (IsDown) WorldPoint = world;
    }

    /// <summary>Lifts the finger: the next frame's touch ends at its point.</summary>
    public void Lift()
    {
        if (!IsDown) return;
        IsDown = false;
        lifting = true;
    }

    /// <summary>The pointer reading the game's touch takes this frame: the finger's while it is down or lifting, else the pointer's.</summary>
    internal PointerSample StandIn(PointerSample pointer, Camera camera)
    {
        pointerWasDown = pointer.Down;
        if (IsDown || lifting)
        {
            pointerHeldOver |= pointer.Down;
            var sample = new PointerSample(IsDown, camera.WorldToScreen(WorldPoint));
            lifting = false;
            return sample;
        }
        if (pointerHeldOver)
        {
            if (pointer.Down) return new PointerSample(false, pointer.ScreenPosition);
            pointerHeldOver = false;
        }
        return pointer;
    }
}
