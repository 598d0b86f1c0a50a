namespace PetriLab.Autoplay;

/// <summary>The kinds of move a player can make.</summary>
public enum ActionKind { Placement, Cure, PotionBlock, Research }
