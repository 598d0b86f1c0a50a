using PetriLab.Platform;

namespace PetriLab.Tests.Platform;

public class SpriteAtlasTests
{
    /// <summary>A picture whose every pixel tells which sprite and which spot it came from.</summary>
    private static Sprite Patterned(string name, int width, int height, byte id)
    {
        var image = new PixelImage(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                image.SetPixel(x, y, id, (byte)x, (byte)y, 255);
        return new Sprite(name, image, 100);
    }

    private static List<Sprite> Set()
    {
        var sprites = new List<Sprite>();
        byte id = 1;
        // Enough wide and tall pieces to fill several shelves and spill onto a second page.
        for (int i = 0; i < 6; i++) sprites.Add(Patterned("wide" + i, 900, 300 + i * 7, id++));
        for (int i = 0; i < 20; i++) sprites.Add(Patterned("small" + i, 37 + i, 41 + i % 5, id++));
        sprites.Add(Patterned("huge", 2048, 1200, id++));
        sprites.Add(Patterned("dot", 1, 1, id));
        return sprites;
    }

    [Fact]
    public void Sprites_are_packed_without_overlap_and_their_pixels_copied()
    {
        var sprites = Set();
        var atlas = new SpriteAtlas(sprites);

        Assert.True(atlas.Pages.Count >= 2);
        foreach (var s in sprites)
        {
            Assert.InRange(s.atlasPage, 0, atlas.Pages.Count - 1);
            Assert.True(s.atlasX >= 0 && s.atlasY >= 0 && s.atlasX + s.image.Width <= SpriteAtlas.PageSize && s.atlasY + s.image.Height <= SpriteAtlas.PageSize, s.name);
            var page = atlas.Pages[s.atlasPage];
            for (int y = 0; y < s.image.Height; y++)
                for (int x = 0; x < s.image.Width; x++)
                {
                    int from = (y * s.image.Width + x) * 4, to = ((s.atlasY + y) * page.Width + s.atlasX + x) * 4;
                    if (!s.image.Rgba.AsSpan(from, 4).SequenceEqual(page.Rgba.AsSpan(to, 4)))
                        Assert.Fail($"{s.name} pixel ({x},{y}) was not copied");
                }
        }
        foreach (var a in sprites)
            foreach (var b in sprites)
            {
                if (ReferenceEquals(a, b) || a.atlasPage != b.atlasPage) continue;
                bool apart = a.atlasX + a.image.Width <= b.atlasX || b.atlasX + b.image.Width <= a.atlasX
                    || a.atlasY + a.image.Height <= b.atlasY || b.atlasY + b.image.Height <= a.atlasY;
                Assert.True(apart, $"{a.name} overlaps {b.name}");
            }
    }

    [Fact]
    public void The_layout_does_not_depend_on_the_order_sprites_arrive_in()
    {
        var forward = Set();
        var backward = Set();
        backward.Reverse();
        _ = new SpriteAtlas(forward);
        _ = new SpriteAtlas(backward);

        Assert.Equal(
            forward.Select(s => (s.name, s.atlasPage, s.atlasX, s.atlasY)).OrderBy(p => p.name, StringComparer.Ordinal),
            backward.Select(s => (s.name, s.atlasPage, s.atlasX, s.atlasY)).OrderBy(p => p.name, StringComparer.Ordinal));
    }

    [Fact]
    public void A_sprite_larger_than_a_page_is_refused()
    {
        Assert.Throws<InvalidOperationException>(() => new SpriteAtlas([Patterned("giant", 2049, 10, 1)]));
    }
}
