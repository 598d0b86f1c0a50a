using PetriLab.Engine;

namespace PetriLab.Desktop.Rendering;

/// <summary>
/// Whether each sprite's pixels are all fully opaque, worked out once per sprite: learnt before its
/// pixels are dropped, and a sprite whose pixels are gone unlearnt counts as not opaque.
/// </summary>
public sealed class OpaqueSprites
{
    private readonly Dictionary<Sprite, bool> known = new();

    public bool IsOpaque(Sprite sprite)
    {
        if (known.TryGetValue(sprite, out bool opaque)) return opaque;
        var rgba = sprite.Image.Rgba;
        opaque = rgba.Length > 0;
        for (int i = 3; i < rgba.Length && opaque; i += 4) opaque = rgba[i] == 255;
        known.Add(sprite, opaque);
        return opaque;
    }
}
