namespace PetriLab.Engine;

/// <summary>
/// A named picture; its world size is its pixel size over <see cref="PixelsPerUnit"/>, fixed when it is
/// made. An atlas may hold a finer or coarser painting of the same picture in its place.
/// </summary>
public sealed class Sprite(string name, PixelImage image, float pixelsPerUnit)
{
    public string Name { get; } = name;
    public PixelImage Image { get; } = image;
    public float PixelsPerUnit { get; } = pixelsPerUnit;
    public float WorldWidth { get; } = image.Width / pixelsPerUnit;
    public float WorldHeight { get; } = image.Height / pixelsPerUnit;
    /// <summary>Drawn over this sprite while the scene shows overlays; set once, when the art is registered.</summary>
    public SpriteOverlay? Overlay { get; set; }
    /// <summary>This picture's outline filled in flat white, the same size, so a ring can follow its shape; set once, when the art is registered.</summary>
    public Sprite? Silhouette { get; set; }
}
