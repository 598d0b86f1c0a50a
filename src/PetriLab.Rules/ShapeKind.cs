namespace PetriLab.Rules;

/// <summary>A shape kind: its name, its number of pieces and every orientation it can take.</summary>
public sealed record ShapeKind(string Name, int PieceCount, IReadOnlyList<ShapeOrientation> Orientations);
