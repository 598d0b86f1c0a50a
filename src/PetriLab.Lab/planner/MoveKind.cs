namespace PetriLab.Planner;

/// <summary>What a planned move does.</summary>
public enum MoveKind { None, Place, Cure, PotionBlock, Research }
