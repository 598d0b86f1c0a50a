using System.Numerics;

namespace PetriLab.Engine;

/// <summary>One touch: its position in window pixels (origin top-left) and its phase this frame.</summary>
public readonly record struct Touch(Vector2 Position, TouchPhase Phase);
