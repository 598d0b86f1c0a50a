using System.Numerics;
using PetriLab.Engine;

namespace PetriLab.Desktop.Input;

/// <summary>One scripted input: what happens at which frame, where on the canvas, which key, or which pad button or stick lean.</summary>
public readonly record struct ScriptCommand(int Frame, ScriptAction Action, Vector2? CanvasPoint, GameKey Key, PadButton Pad = PadButton.None, Vector2 Stick = default);
