using PetriLab.Rules;

namespace PetriLab.Autoplay;

/// <summary>One move the game accepts: a placement (orientation at an anchor), a potion of a colour on a cell, or research.</summary>
public sealed record LegalAction(ActionKind kind, int column = 0, int row = 0, GameColour? colour = null, ShapeOrientation? orientation = null);
