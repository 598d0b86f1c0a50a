using PetriLab.Engine;

namespace PetriLab.Art.Pictures;

/// <summary>The window's icon painted at any pixel size, for the icon files the player archives carry.</summary>
public static class AppIcon
{
    /// <summary>The icon, <paramref name="size"/> pixels square, drawn as finely as that size allows.</summary>
    public static PixelImage Paint(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        float density = (float)size / IconPainter.WindowIconSize;
        var canvas = new PaintCanvas(size, size, density, density);
        IconPainter.PaintWindow(canvas);
        return canvas.ToImage();
    }
}
