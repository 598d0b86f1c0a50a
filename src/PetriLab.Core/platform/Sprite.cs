namespace PetriLab.Platform;

/// <summary>A named picture and its place in the atlas; its world size is its pixel size over <see cref="pixelsPerUnit"/>.</summary>
public sealed class Sprite(string name, PixelImage image, float pixelsPerUnit)
{
    public string name { get; } = name;
    public PixelImage image { get; } = image;
    public float pixelsPerUnit { get; } = pixelsPerUnit;
    public int atlasPage { get; internal set; } = -1;
    public int atlasX { get; internal set; }
    public int atlasY { get; internal set; }

    public float worldWidth => image.Width / pixelsPerUnit;
    public float worldHeight => image.Height / pixelsPerUnit;
}
