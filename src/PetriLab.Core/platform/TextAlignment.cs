/*
 * Horizontal placements for a UiText, which starts out at Center.
 */
namespace PetriLab.Platform;

public enum TextAlignment { Left, Center, Right }
