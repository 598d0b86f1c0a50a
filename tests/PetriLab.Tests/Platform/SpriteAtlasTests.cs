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
        Assert.Equal(sprites.Select(s => s.Name).Order(), atlas.Pages.SelectMany(p => p.Sprites).Select(s => s.Name).Order());
        for (int p = 0; p < atlas.Pages.Count; p++)
        {
            var page = atlas.Pages[p];
            Assert.InRange(page.Width, 1, SpriteAtlas.PageSize);
            Assert.InRange(page.Height, 1, SpriteAtlas.PageSize);
            foreach (var s in page.Sprites)
            {
                Assert.Equal(p, s.AtlasPage);
                Assert.True(s.AtlasX >= 0 && s.AtlasY >= 0 && s.AtlasX + s.Image.Width <= page.Width && s.AtlasY + s.Image.Height <= page.Height, s.Name);
            }
            Assert.Equal(page.Width, page.Sprites.Max(s => s.AtlasX + s.Image.Width));
            Assert.Equal(page.Height, page.Sprites.Max(s => s.AtlasY + s.Image.Height));
        }
        const int gap = SpriteAtlas.Padding;
        foreach (var a in sprites)
            foreach (var b in sprites)
            {
                if (ReferenceEquals(a, b) || a.AtlasPage != b.AtlasPage) continue;
                bool apart = a.AtlasX + a.Image.Width + gap <= b.AtlasX || b.AtlasX + b.Image.Width + gap <= a.AtlasX
                    || a.AtlasY + a.Image.Height + gap <= b.AtlasY || b.AtlasY + b.Image.Height + gap <= a.AtlasY;
                Assert.True(apart, $"{a.Name} is not a padding away from {b.Name}");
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
            forward.Select(s => (s.Name, s.AtlasPage, s.AtlasX, s.AtlasY)).OrderBy(p => p.Name, StringComparer.Ordinal),
            backward.Select(s => (s.Name, s.AtlasPage, s.AtlasX, s.AtlasY)).OrderBy(p => p.Name, StringComparer.Ordinal));
    }

    [Fact]
    public void A_sprite_larger_than_a_page_is_refused()
    {
        Assert.Throws<InvalidOperationException>(() => new SpriteAtlas([Sized("giant", 2049, 10)]));
    }
}
