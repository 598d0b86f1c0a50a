/*
 * Checks the layout that SpriteAtlas makes: where sprites land, how far apart they are and how
 * pages are sized. Set supplies a fixed mix of sizes, and the tests read the result from Pages and
 * their Places. The pixels stay blank because the layout is judged by size and position alone.
 */
using PetriLab.Engine;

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
        // A width of 2048 still fits on a page. Two wide pieces fit side by side, so the six need
        // three rows, at least 963 high together; with the 1200 of this one that is more than
        // 2048, which forces a second page.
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
        // Comparing the sorted names shows that no sprite is lost or placed twice.
        Assert.Equal(sprites.Select(s => s.Name).Order(), atlas.Pages.SelectMany(p => p.Places).Select(s => s.Sprite.Name).Order());
        for (int p = 0; p < atlas.Pages.Count; p++)
        {
            var page = atlas.Pages[p];
            Assert.InRange(page.Width, 1, SpriteAtlas.PageSize);
            Assert.InRange(page.Height, 1, SpriteAtlas.PageSize);
            foreach (var s in page.Places)
            {
                Assert.Equal(p, s.Page);
                Assert.True(atlas.TryFind(s.Sprite, out var found) && found == s, s.Sprite.Name);
                Assert.True(s.X >= 0 && s.Y >= 0 && s.X + s.Image.Width <= page.Width && s.Y + s.Image.Height <= page.Height, s.Sprite.Name);
            }
            // The page ends exactly at the furthest sprite edge, so no padding is added on the
            // right or at the bottom.
            Assert.Equal(page.Width, page.Places.Max(s => s.X + s.Image.Width));
            Assert.Equal(page.Height, page.Places.Max(s => s.Y + s.Image.Height));
        }
        const int gap = SpriteAtlas.Padding;
        var places = atlas.Pages.SelectMany(p => p.Places).ToList();
        foreach (var a in places)
            foreach (var b in places)
            {
                if (ReferenceEquals(a, b) || a.Page != b.Page) continue;
                // A gap along one axis is enough. A sprite at x 0 and 37 wide lets its neighbour
                // start at 37 plus the padding, or anywhere in x if they are that far apart in y.
                bool apart = a.X + a.Image.Width + gap <= b.X || b.X + b.Image.Width + gap <= a.X
                    || a.Y + a.Image.Height + gap <= b.Y || b.Y + b.Image.Height + gap <= a.Y;
                Assert.True(apart, $"{a.Sprite.Name} is not a padding away from {b.Sprite.Name}");
            }
    }

    [Fact]
    public void The_layout_does_not_depend_on_the_order_sprites_arrive_in()
    {
        var forward = Set();
        var backward = Set();
        backward.Reverse();
        // Sorting by name takes the order within the pages out of the comparison, so what is
        // compared is each sprite's page and position.
        static IEnumerable<(string, int, int, int)> Layout(SpriteAtlas atlas) =>
            atlas.Pages.SelectMany(p => p.Places).Select(s => (s.Sprite.Name, s.Page, s.X, s.Y)).OrderBy(p => p.Item1, StringComparer.Ordinal);

        Assert.Equal(Layout(new SpriteAtlas(forward)), Layout(new SpriteAtlas(backward)));
    }

    [Fact]
    public void A_sprite_larger_than_a_page_is_refused()
    {
        // One pixel wider than the widest sprite in Set; splitting or shrinking it is not an
        // option, so the constructor throws.
        Assert.Throws<InvalidOperationException>(() => new SpriteAtlas([Sized("giant", 2049, 10)]));
    }
}
