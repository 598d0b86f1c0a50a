using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace PetriLab.Desktop.Rendering;

/// <summary>Saves what the back buffer holds now, at the window's size, as a PNG.</summary>
public static class ScreenCapture
{
    public static void SavePng(GraphicsDevice device, string path)
    {
        int width = device.PresentationParameters.BackBufferWidth;
        int height = device.PresentationParameters.BackBufferHeight;
        var pixels = new Color[width * height];
        device.GetBackBufferData(pixels);
        // Blending leaves partial alpha in the back buffer; the window shows it opaque, and so should the picture.
        for (int i = 0; i < pixels.Length; i++) pixels[i].A = 255;
        using var texture = new Texture2D(device, width, height, false, SurfaceFormat.Color);
        texture.SetData(pixels);
        using var file = File.Create(path);
        texture.SaveAsPng(file, width, height);
    }
}
