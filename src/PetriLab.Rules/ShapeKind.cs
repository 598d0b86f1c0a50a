namespace PetriLab.Rules;

/// <summary>A shape kind: its name, its number of pieces and every orientation it can take.</summary>
public sealed record ShapeKind(string name, int pieceCount, IReadOnlyList<ShapeOrientation> orientations);
