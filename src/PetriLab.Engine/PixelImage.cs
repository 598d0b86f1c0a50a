namespace PetriLab.Engine;

/// <summary>A straight-alpha RGBA8 picture, row 0 at the top. Art is made into these once at start-up.</summary>
public sealed class PixelImage
{
    public int Width { get; }
    public int Height { get; }
    /// <summary>Width × Height × 4 bytes: R, G, B, A per pixel, rows top to bottom; empty once dropped.</summary>
    public byte[] Rgba { get; private set; }

    /// <summary>False once <see cref="DropPixels"/> has let go of the pixels.</summary>
    public bool HasPixels => Rgba.Length > 0;

    public PixelImage(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "an image needs a positive size");
        Width = width;
        Height = height;
        Rgba = new byte[width * height * 4];
    }

    /// <summary>
    /// Lets go of the pixels once they live elsewhere (on the GPU), keeping the size: a window keeps
    /// every picture it shows for the whole run, and a second copy of them all is memory it never reads.
    /// </summary>
    public void DropPixels() => Rgba = [];

    public void SetPixel(int x, int y, byte r, byte g, byte b, byte a)
    {
        int i = (y * Width + x) * 4;
        Rgba[i] = r; Rgba[i + 1] = g; Rgba[i + 2] = b; Rgba[i + 3] = a;
    }
}
