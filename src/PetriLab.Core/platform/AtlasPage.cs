namespace PetriLab.Platform;

/// <summary>One atlas page: its size, cropped to the shelves it uses, and the sprites placed on it.</summary>
public sealed record AtlasPage(int Width, int Height, IReadOnlyList<Sprite> Sprites);
