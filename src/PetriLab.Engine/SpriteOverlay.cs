namespace PetriLab.Engine;

/// <summary>
/// A small picture drawn over a sprite wherever the sprite is drawn, while the scene shows overlays
/// (<see cref="Scene.ShowSpriteOverlays"/>): centred on (<see cref="X"/>, <see cref="Y"/>) and
/// <see cref="Size"/> wide in the sprite's own pixels, measured from its top-left corner. It moves
/// with the sprite but stays upright when the sprite turns, so a mark reads the same on a turned piece.
/// </summary>
public sealed record SpriteOverlay(Sprite Sprite, float X, float Y, float Size);
