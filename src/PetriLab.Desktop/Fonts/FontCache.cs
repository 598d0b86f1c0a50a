using FontStashSharp;

namespace PetriLab.Desktop.Fonts;

/// <summary>The game's one typeface, with a sized font kept for every whole pixel size asked for.</summary>
public sealed class FontCache : IDisposable
{
    private readonly FontSystem system = new();
    private readonly Dictionary<int, DynamicSpriteFont> bySize = new();

    public FontCache(byte[] fontBytes) => system.AddFont(fontBytes);

    public DynamicSpriteFont AtPixelSize(float pixels)
    {
        int size = Math.Max(1, (int)MathF.Round(pixels));
        if (!bySize.TryGetValue(size, out var font))
        {
            font = system.GetFont(size);
            bySize.Add(size, font);
        }
        return font;
    }

    public void Dispose() => system.Dispose();
}
