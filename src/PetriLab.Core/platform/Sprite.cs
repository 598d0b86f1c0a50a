namespace PetriLab.Platform;

/// <summary>A named picture and its place in the atlas; its world size is its pixel size over <see cref="PixelsPerUnit"/>.</summary>
public sealed class Sprite(string name, PixelImage image, float pixelsPerUnit)
{
    public string Name { get; } = name;
    public PixelImage Image { get; } = image;
    public float PixelsPerUnit { get; } = pixelsPerUnit;
    public int AtlasPage { get; internal set; } = -1;
    public int AtlasX { get; internal set; }
    public int AtlasY { get; internal set; }
    /// <summary>Drawn over this sprite while the scene shows overlays; set once, when the art is registered.</summary>
    public SpriteOverlay? Overlay { get; set; }

    public float WorldWidth => Image.Width / PixelsPerUnit;
    public float WorldHeight => Image.Height / PixelsPerUnit;
}
