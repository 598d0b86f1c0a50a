namespace PetriLab.Platform;

/// <summary>Packs every sprite into a few square pages by shelves, once at start-up, so drawing binds few textures.</summary>
public sealed class SpriteAtlas
{
    public const int PageSize = 2048;
    private const int Padding = 1;

    public IReadOnlyList<PixelImage> Pages { get; }

    public SpriteAtlas(IEnumerable<Sprite> sprites)
    {
        var pages = new List<PixelImage>();
        // Tallest first keeps shelves tight; ties in name order keep the layout the same every run.
        var ordered = sprites.OrderByDescending(s => s.image.Height).ThenBy(s => s.name, StringComparer.Ordinal).ToList();
        int x = 0, y = 0, shelf = 0;
        foreach (var sprite in ordered)
        {
            var img = sprite.image;
            if (img.Width > PageSize || img.Height > PageSize)
                throw new InvalidOperationException($"sprite '{sprite.name}' is larger than an atlas page");
            if (pages.Count == 0) pages.Add(new PixelImage(PageSize, PageSize));
            if (x + img.Width > PageSize) { x = 0; y += shelf + Padding; shelf = 0; }
            if (y + img.Height > PageSize) { pages.Add(new PixelImage(PageSize, PageSize)); x = 0; y = 0; shelf = 0; }
            Blit(img, pages[^1], x, y);
            sprite.atlasPage = pages.Count - 1;
            sprite.atlasX = x;
            sprite.atlasY = y;
            x += img.Width + Padding;
            shelf = Math.Max(shelf, img.Height);
        }
        Pages = pages;
    }

    private static void Blit(PixelImage source, PixelImage page, int px, int py)
    {
        int rowBytes = source.Width * 4;
        for (int row = 0; row < source.Height; row++)
            Buffer.BlockCopy(source.Rgba, row * rowBytes, page.Rgba, ((py + row) * page.Width + px) * 4, rowBytes);
    }
}
