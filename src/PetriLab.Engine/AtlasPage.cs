namespace PetriLab.Engine;

/// <summary>One atlas page: its size, cropped to the shelves it uses, and the pictures placed on it.</summary>
public sealed record AtlasPage(int Width, int Height, IReadOnlyList<AtlasPlace> Places);
