using System.Diagnostics.CodeAnalysis;

namespace PetriLab.Engine;

/// <summary>
/// Packs sprites' pictures into a few pages by shelves, so drawing binds few textures. Only the
/// layout is kept here: the renderer copies each picture to its place as it uploads, so no
/// page-sized picture is ever held in memory. An atlas is never changed once packed, so a new one
/// (the same sprites painted at another scale) can be packed on any thread while the old one draws.
/// </summary>
public sealed class SpriteAtlas
{
    public const int PageSize = 2048;

    /// <summary>Pictures on a page are at least this far apart, so filtering at an edge never reaches a neighbour.</summary>
    public const int Padding = 1;

    private readonly Dictionary<Sprite, AtlasPlace> places = new(ReferenceEqualityComparer.Instance);

    public IReadOnlyList<AtlasPage> Pages { get; }

    /// <summary>The sprites with the pictures they were made with.</summary>
    public SpriteAtlas(IEnumerable<Sprite> sprites) : this(sprites.Select(s => (s, s.Image))) { }

    public SpriteAtlas(IEnumerable<(Sprite Sprite, PixelImage Image)> pictures)
    {
        var pages = new List<AtlasPage>();
        var placed = new List<AtlasPlace>();
        int x = 0, y = 0, shelf = 0, width = 0, height = 0;
        void ClosePage()
        {
            pages.Add(new AtlasPage(width, height, placed.ToArray()));
            placed.Clear();
            x = y = shelf = width = height = 0;
        }
        // Tallest first keeps shelves tight; ties in name order keep the layout the same every run.
        foreach (var (sprite, img) in pictures.OrderByDescending(p => p.Image.Height).ThenBy(p => p.Sprite.Name, StringComparer.Ordinal))
        {
            if (img.Width > PageSize || img.Height > PageSize)
                throw new InvalidOperationException($"sprite '{sprite.Name}' is larger than an atlas page");
            if (x + img.Width > PageSize) { x = 0; y += shelf + Padding; shelf = 0; }
            if (y + img.Height > PageSize) ClosePage();
            var place = new AtlasPlace(sprite, img, pages.Count, x, y);
            if (!places.TryAdd(sprite, place)) throw new InvalidOperationException($"sprite '{sprite.Name}' is packed twice");
            placed.Add(place);
            x += img.Width + Padding;
            shelf = Math.Max(shelf, img.Height);
            width = Math.Max(width, x - Padding);
            height = Math.Max(height, y + img.Height);
        }
        if (placed.Count > 0) ClosePage();
        Pages = pages;
    }

    /// <summary>Where the sprite's picture is; false for a sprite this atlas was not packed with.</summary>
    public bool TryFind(Sprite sprite, [NotNullWhen(true)] out AtlasPlace? place) => places.TryGetValue(sprite, out place);
}
