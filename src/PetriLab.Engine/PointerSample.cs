using System.Numerics;

namespace PetriLab.Engine;

/// <summary>The state of the pointer (left mouse button or first finger) as read for one frame.</summary>
public readonly record struct PointerSample(bool Down, Vector2 ScreenPosition);
