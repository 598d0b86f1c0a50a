namespace PetriLab.Platform;

/// <summary>
/// Packs every sprite into a few pages by shelves, once at start-up, so drawing binds few textures.
/// Only the layout is kept here: the renderer copies each sprite to its place as it uploads, so
/// no page-sized picture is ever held in memory.
/// </summary>
public sealed class SpriteAtlas
{
    public const int PageSize = 2048;

    /// <summary>Sprites on a page are at least this far apart, so filtering at an edge never reaches a neighbour.</summary>
    public const int Padding = 1;

    public IReadOnlyList<AtlasPage> Pages { get; }

    public SpriteAtlas(IEnumerable<Sprite> sprites)
    {
        var pages = new List<AtlasPage>();
        var placed = new List<Sprite>();
        int x = 0, y = 0, shelf = 0, width = 0, height = 0;
        void ClosePage()
        {
            pages.Add(new AtlasPage(width, height, placed.ToArray()));
            placed.Clear();
            x = y = shelf = width = height = 0;
        }
        // Tallest first keeps shelves tight; ties in name order keep the layout the same every run.
        foreach (var sprite in sprites.OrderByDescending(s => s.Image.Height).ThenBy(s => s.Name, StringComparer.Ordinal))
        {
            var img = sprite.Image;
            if (img.Width > PageSize || img.Height > PageSize)
                throw new InvalidOperationException($"sprite '{sprite.Name}' is larger than an atlas page");
            if (x + img.Width > PageSize) { x = 0; y += shelf + Padding; shelf = 0; }
            if (y + img.Height > PageSize) ClosePage();
            sprite.AtlasPage = pages.Count;
            sprite.AtlasX = x;
            sprite.AtlasY = y;
            placed.Add(sprite);
            x += img.Width + Padding;
            shelf = Math.Max(shelf, img.Height);
            width = Math.Max(width, x - Padding);
            height = Math.Max(height, y + img.Height);
        }
        if (placed.Count > 0) ClosePage();
        Pages = pages;
    }
}
