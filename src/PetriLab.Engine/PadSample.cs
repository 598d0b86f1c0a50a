using System.Numerics;

namespace PetriLab.Engine;

/// <summary>
/// The gamepad as the host read it this frame: whether one is connected, the buttons held (the
/// d-pad among them), the left stick (-1 to 1 each way, y up) and the triggers (0 to 1).
/// </summary>
public readonly record struct PadSample(bool Connected, PadButton Held, Vector2 Stick, float LeftTrigger, float RightTrigger);
