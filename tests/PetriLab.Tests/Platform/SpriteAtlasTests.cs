using PetriLab.Platform;

namespace PetriLab.Tests.Platform;

public class SpriteAtlasTests
{
    private static Sprite Sized(string name, int width, int height) => new(name, new PixelImage(width, height), 100);

    private static List<Sprite> Set()
    {
        var sprites = new List<Sprite>();
        // Enough wide and tall pieces to fill several shelves and spill onto a second page.
        for (int i = 0; i < 6; i++) sprites.Add(Sized("wide" + i, 900, 300 + i * 7));
        for (int i = 0; i < 20; i++) sprites.Add(Sized("small" + i, 37 + i, 41 + i % 5));
        sprites.Add(Sized("huge", 2048, 1200));
        sprites.Add(Sized("dot", 1, 1));
        return sprites;
    }

    [Fact]
    public void Sprites_are_packed_a_padding_apart_on_pages_cropped_to_them()
    {
        var sprites = Set();
        var atlas = new SpriteAtlas(sprites);

        Assert.True(atlas.Pages.Count >= 2);
        Assert.Equal(sprites.Select(s => s.name).Order(), atlas.Pages.SelectMany(p => p.Sprites).Select(s => s.name).Order());
        for (int p = 0; p < atlas.Pages.Count; p++)
        {
            var page = atlas.Pages[p];
            Assert.InRange(page.Width, 1, SpriteAtlas.PageSize);
            Assert.InRange(page.Height, 1, SpriteAtlas.PageSize);
            foreach (var s in page.Sprites)
            {
                Assert.Equal(p, s.atlasPage);
                Assert.True(s.atlasX >= 0 && s.atlasY >= 0 && s.atlasX + s.image.Width <= page.Width && s.atlasY + s.image.Height <= page.Height, s.name);
            }
            Assert.Equal(page.Width, page.Sprites.Max(s => s.atlasX + s.image.Width));
            Assert.Equal(page.Height, page.Sprites.Max(s => s.atlasY + s.image.Height));
        }
        const int gap = SpriteAtlas.Padding;
        foreach (var a in sprites)
            foreach (var b in sprites)
            {
                if (ReferenceEquals(a, b) || a.atlasPage != b.atlasPage) continue;
                bool apart = a.atlasX + a.image.Width + gap <= b.atlasX || b.atlasX + b.image.Width + gap <= a.atlasX
                    || a.atlasY + a.image.Height + gap <= b.atlasY || b.atlasY + b.image.Height + gap <= a.atlasY;
                Assert.True(apart, $"{a.name} is not a padding away from {b.name}");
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
        Assert.Throws<InvalidOperationException>(() => new SpriteAtlas([Sized("giant", 2049, 10)]));
    }
}
