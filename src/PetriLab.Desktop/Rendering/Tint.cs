using Microsoft.Xna.Framework;
using PetriLab.Engine;

namespace PetriLab.Desktop.Rendering;

/// <summary>Tints go to the GPU premultiplied, matching the premultiplied atlas pages and glyphs.</summary>
public static class Tint
{
    public static Color Premultiplied(RgbaColor c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Color(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }
}
