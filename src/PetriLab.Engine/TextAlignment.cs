/*
 * Gives the horizontal placements a UiText can take.
 */
namespace PetriLab.Engine;

/// <summary>
/// An unset value is Left, though UiText starts at Center.
/// </summary>
public enum TextAlignment { Left, Center, Right }
