namespace PetriLab.Field;

/// <summary>One of the eight colours with every name and index the game knows it by.</summary>
public sealed record GameColour(
    string colourKey,
    string virusKey,
    string potionName,
    string animationController,
    int cellOrder,
    int virusOrder,
    int potionOrder,
    int explosionChild,
    int potionBlockChild);
