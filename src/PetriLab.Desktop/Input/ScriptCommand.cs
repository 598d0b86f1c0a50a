using System.Numerics;
using PetriLab.Engine;

namespace PetriLab.Desktop.Input;

/// <summary>One scripted input: what happens at which frame, where on the canvas, or which key.</summary>
public readonly record struct ScriptCommand(int Frame, ScriptAction Action, Vector2? CanvasPoint, GameKey Key);
