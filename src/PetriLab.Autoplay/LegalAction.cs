using PetriLab.Rules;

namespace PetriLab.Autoplay;

/// <summary>One move the game accepts: a placement (orientation at an anchor), a potion of a colour on a cell, or research.</summary>
public sealed record LegalAction(ActionKind Kind, int Column = 0, int Row = 0, GameColour? Colour = null, ShapeOrientation? Orientation = null);
