/*
 * Checks that painting the art at a finer scale changes only its sharpness, not its look, its
 * world size or the place of its symbol marks. The design book is the yardstick; the other fixture
 * supplies the same pictures at double scale and at the finest scale. Double-size pictures are
 * shrunk by Halved and measured against the design by Compare, both working on premultiplied
 * values from 0 to 1. The sprite tests register both books in separate libraries and compare
 * sprites by name.
 */
using PetriLab.Art.Pictures;
using PetriLab.Engine;
using PetriLab.Scenes;

namespace PetriLab.Tests.Art;

public sealed class ArtScaleTests(ArtBookFixture design, FineArtFixture fine) : IClassFixture<ArtBookFixture>, IClassFixture<FineArtFixture>
{
    [Fact]
    public void Every_picture_painted_at_twice_the_size_shrinks_back_to_the_design_picture()
    {
        var failures = new List<string>();
        foreach (var (name, small) in design.Book.Images)
        {
            var large = fine.Double.Images[name];
            // Halving merges 2 x 2 blocks, so it can only be compared with the design when the
            // picture really was painted at scale 2.
            if (fine.Double.ScaleOf(name) != 2f) continue;
            Assert.Equal((small.Width * 2, small.Height * 2), (large.Width, large.Height));
            var (mean, worst) = Compare(small, Halved(large));
            // Only the edges differ: at twice the size they are half as soft in design pixels, most along
            // a row that runs down a straight edge of a picture stamped into another.
            if (mean > 0.01f || worst.Difference > 0.04f) failures.Add($"{name}: mean {mean:0.0000}, worst row {worst.Row} {worst.Difference:0.0000}");
        }
        // Failures are gathered first so that one run names every picture that is off, with its
        // worst row.
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void Only_a_picture_too_large_for_an_atlas_page_is_painted_coarser_and_then_at_an_eighth_that_fits()
    {
        foreach (var (name, image) in fine.Finest.Images)
        {
            var small = design.Book.Images[name];
            float scale = fine.Finest.ScaleOf(name);
            // A picture fits when its longer side at the finest scale is no more than a page.
            // Otherwise the largest eighth that fits is expected: on a page of 4096, say, a side
            // of 1080 gives 32768 / 1080 = 30.3, floored to 30, so scale 3.75 and 4050 pixels.
            bool fits = Math.Max(small.Width, small.Height) * ArtBook.MaxScale <= SpriteAtlas.PageSize;
            // The one-pixel fill is a whole number of pixels at any scale.
            if (small.Width == 1) Assert.Equal((scale, scale), (image.Width, image.Height));
            else if (fits) Assert.Equal(ArtBook.MaxScale, scale);
            else Assert.Equal(MathF.Floor(SpriteAtlas.PageSize * 8f / Math.Max(small.Width, small.Height)) / 8f, scale);
            // The comparison is exact, so a scale that leaves a fraction of a pixel on either side
            // fails.
            Assert.Equal((small.Width * scale, small.Height * scale), (image.Width, image.Height));
        }
        // Makes sure at least one picture takes the coarser branch above; without it that rule
        // could go untested.
        Assert.True(fine.Finest.ScaleOf("banner") < ArtBook.MaxScale, "the banner was expected to be too wide for a page at the finest scale");
    }

    [Fact]
    public void Sprites_keep_their_world_size_at_any_scale_and_one_atlas_holds_them_all_at_the_finest()
    {
        var library = new SpriteLibrary();
        LabArt.Register(library, design.Book);
        var finer = new SpriteLibrary();
        LabArt.Register(finer, fine.Finest);
        foreach (var sprite in library.AllSprites)
        {
            var other = finer.Sprite(sprite.Name);
            Assert.True((sprite.WorldWidth, sprite.WorldHeight) == (other.WorldWidth, other.WorldHeight),
                $"{sprite.Name}: {sprite.WorldWidth} x {sprite.WorldHeight} at scale 1, {other.WorldWidth} x {other.WorldHeight} finer");
        }

        // The atlas is built from the design sprites with the finest images swapped in, so the
        // lookups below use the design sprites yet must return the finest book's own image
        // objects.
        var atlas = new SpriteAtlas(LabArt.Repainted(library.AllSprites, fine.Finest));
        foreach (var sprite in library.AllSprites)
        {
            Assert.True(atlas.TryFind(sprite, out var place), sprite.Name);
            Assert.Same(fine.Finest.Images[sprite.Name], place.Image);
        }
    }

    [Fact]
    public void Every_symbol_mark_sits_at_the_same_place_and_size_on_its_sprite_at_any_scale()
    {
        var library = new SpriteLibrary();
        LabArt.Register(library, design.Book);
        var finer = new SpriteLibrary();
        LabArt.Register(finer, fine.Finest);
        // Without this an empty set of places would let the loop pass with nothing checked.
        Assert.NotEmpty(design.Book.SymbolPlaces);
        foreach (var name in design.Book.SymbolPlaces.Keys)
        {
            Sprite coarse = library.Sprite(name), sharp = finer.Sprite(name);
            // Both sprites must have an overlay, as a missing one throws on the first use below.
            SpriteOverlay a = coarse.Overlay!, b = sharp.Overlay!;
            // In world units from the sprite's corner, and the mark's own world size.
            Assert.Equal(a.X / coarse.PixelsPerUnit, b.X / sharp.PixelsPerUnit, 4);
            Assert.Equal(a.Y / coarse.PixelsPerUnit, b.Y / sharp.PixelsPerUnit, 4);
            Assert.Equal(a.Size / coarse.PixelsPerUnit, b.Size / sharp.PixelsPerUnit, 4);
            Assert.Equal(a.Sprite.Name, b.Sprite.Name);
        }
    }

    [Fact]
    public void Painting_again_at_the_same_scale_gives_the_same_pictures()
    {
        var again = new ArtBook(2f);
        foreach (var (name, image) in fine.Double.Images)
            Assert.True(image.Rgba.AsSpan().SequenceEqual(again.Images[name].Rgba), $"'{name}' came out different");
    }

    [Theory]
    [InlineData(ArtBook.MinScale - 0.125f)]
    [InlineData(ArtBook.MaxScale + 0.125f)]
    [InlineData(float.NaN)]
    public void A_scale_outside_what_a_book_is_painted_at_is_refused(float scale)
    {
        // NaN is tried as well because each ordered comparison with it is false, so a plain "below
        // minimum or above maximum" test would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => new ArtBook(scale));
    }

    /// <summary>Each 2 x 2 block of pixels averaged into one, alpha weighted, as a screen shows it shrunk.</summary>
    private static float[] Halved(PixelImage large)
    {
        // An odd last row or column would be dropped here; the caller has already asserted that
        // the sides are exactly doubled.
        int w = large.Width / 2, h = large.Height / 2;
        var result = new float[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                for (int dy = 0; dy < 2; dy++)
                    for (int dx = 0; dx < 2; dx++)
                    {
                        var p = Premultiplied(large, 2 * x + dx, 2 * y + dy);
                        // Averaging after premultiplying keeps the colour of clear pixels out: one
                        // opaque white pixel and three clear red ones give 0.25 in all four
                        // channels, with no red tint.
                        for (int c = 0; c < 4; c++) result[(y * w + x) * 4 + c] += p[c] / 4f;
                    }
        return result;
    }

    /// <summary>The mean difference over every channel of every pixel, and the worst mean of a row.</summary>
    private static (float Mean, (int Row, float Difference) Worst) Compare(PixelImage small, float[] halved)
    {
        float total = 0f;
        (int Row, float Difference) worst = (0, 0f);
        for (int y = 0; y < small.Height; y++)
        {
            float row = 0f;
            for (int x = 0; x < small.Width; x++)
            {
                var p = Premultiplied(small, x, y);
                for (int c = 0; c < 4; c++) row += MathF.Abs(p[c] - halved[(y * small.Width + x) * 4 + c]);
            }
            // Turns the row's sum into a mean per channel value. Rows are equally wide, so the
            // mean of these row means, returned below, is also the mean over the whole picture.
            row /= small.Width * 4;
            total += row;
            // The strict comparison keeps the first of equally bad rows, and identical pictures
            // report row 0 with difference 0.
            if (row > worst.Difference) worst = (y, row);
        }
        return (total / small.Height, worst);
    }

    /// <summary>
    /// Scales the bytes to 0 to 1 and multiplies colour by alpha, so differences in unseen colour
    /// count for nothing: bytes 255, 0, 0, 51 become 0.2, 0, 0, 0.2.
    /// </summary>
    private static float[] Premultiplied(PixelImage image, int x, int y)
    {
        int i = (y * image.Width + x) * 4;
        float a = image.Rgba[i + 3] / 255f;
        return [image.Rgba[i] / 255f * a, image.Rgba[i + 1] / 255f * a, image.Rgba[i + 2] / 255f * a, a];
    }
}
