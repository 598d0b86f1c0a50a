using Microsoft.Xna.Framework;
using PetriLab.Platform;

namespace PetriLab.Desktop.Rendering;

/// <summary>Tints go to the GPU premultiplied, matching the premultiplied atlas pages and glyphs.</summary>
public static class Tint
{
    public static Color Premultiplied(RgbaColor c)
    {
        float a = Math.Clamp(c.a, 0f, 1f);
        return new Color(Math.Clamp(c.r, 0f, 1f) * a, Math.Clamp(c.g, 0f, 1f) * a, Math.Clamp(c.b, 0f, 1f) * a, a);
    }
}
