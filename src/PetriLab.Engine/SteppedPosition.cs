using System.Numerics;

namespace PetriLab.Engine;

/// <summary>
/// What an object drawn between steps keeps of its last move in a fixed step: where it stood
/// before, and that step. Only such objects carry one, so the rest stay as small as they were.
/// </summary>
internal sealed class SteppedPosition
{
    public Vector3 Before;
    public StepTrack Track;
}
