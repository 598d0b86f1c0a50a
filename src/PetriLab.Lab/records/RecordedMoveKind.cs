namespace PetriLab.Records;

/// <summary>What a line of a record did: placed a shape, used a potion on a cell, researched, chose a reward card, or continued the game after an exit.</summary>
public enum RecordedMoveKind { Shape, Potion, Research, Bonus, Continue }
