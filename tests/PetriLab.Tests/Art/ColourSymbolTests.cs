/*
 * Checks the white-on-dark symbols that stand for the eight colours, first as pictures and then as
 * badges laid over the game's sprites. The picture tests reduce each symbol to its white pixels
 * with Mark, then compare two such marks or probe round them. The sprite test registers the lab's
 * art in a library of its own and holds the overlays it finds there against the names that Marked
 * lists. The pictures come from one art book, which xUnit builds once for the class and hands to
 * the new instance made for each test.
 */
using PetriLab.Engine;
using PetriLab.Scenes;

namespace PetriLab.Tests.Art;

public sealed class ColourSymbolTests : IClassFixture<ArtBookFixture>
{
    /// <summary>
    /// These go straight into picture names such as "symbol_perple", so the spelling must match the
    /// art book's keys.
    /// </summary>
    private static readonly string[] Keys = ["yellow", "white", "red", "orange", "perple", "light_blue", "green", "blue"];

    private readonly ArtBookFixture fixture;

    public ColourSymbolTests(ArtBookFixture fixture) => this.fixture = fixture;

    private PixelImage Symbol(string key) => fixture.Book.Images["symbol_" + key];

    private static bool IsWhite(PixelImage image, int x, int y)
    {
        // All three channels must be high, so a bright yellow such as (255, 220, 90) fails on its
        // blue, and a white pixel less than half opaque does not count.
        var (r, g, b, a) = PictureChecks.At(image, x, y);
        return a >= 128 && r >= 200 && g >= 200 && b >= 200;
    }

    /// <summary>The white part of a symbol, which is what the eye reads.</summary>
    private static bool[] Mark(PixelImage image)
    {
        // Row by row in one flat array, so the same index means the same pixel in two symbols of
        // equal size.
        var mark = new bool[image.Width * image.Height];
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                mark[y * image.Width + x] = IsWhite(image, x, y);
        return mark;
    }

    [Fact]
    public void Every_two_symbols_differ_in_a_third_of_their_marks()
    {
        var tooAlike = new List<string>();
        for (int i = 0; i < Keys.Length; i++)
            for (int j = i + 1; j < Keys.Length; j++)
            {
                bool[] a = Mark(Symbol(Keys[i])), b = Mark(Symbol(Keys[j]));
                int either = a.Zip(b).Count(p => p.First || p.Second);
                int onlyOne = a.Zip(b).Count(p => p.First != p.Second);
                // The share is taken of the pixels white in at least one of the two, with
                // whole-number division: of 100 such pixels 33 may differ and pass, 32 fail. Two
                // blank marks would give 0 of 0 and pass; the size check in the rim test is what
                // rejects a blank symbol.
                if (onlyOne < either / 3) tooAlike.Add($"{Keys[i]} and {Keys[j]} differ in {onlyOne} of {either} pixels");
            }
        Assert.Empty(tooAlike);
    }

    /// <summary>A dark rim all round the white keeps a symbol readable on the white and yellow faces too.</summary>
    [Fact]
    public void The_white_of_every_symbol_lies_inside_its_dark_rim()
    {
        foreach (var key in Keys)
        {
            var image = Symbol(key);
            // A symbol with no white would give the loop below nothing to check and pass, so more
            // than an eighth of the picture must be white: over 512 pixels if it is 64 by 64.
            Assert.True(Mark(image).Count(m => m) > image.Width * image.Height / 8, $"the {key} symbol is too small");
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                {
                    if (!IsWhite(image, x, y)) continue;
                    // The pixel and its eight neighbours must be at least half opaque. A neighbour
                    // may be white itself, so only the outermost white pixels really test the rim.
                    for (int dy = -1; dy <= 1; dy++)
                        for (int dx = -1; dx <= 1; dx++)
                            Assert.True(PictureChecks.At(image, x + dx, y + dy).A >= 128, $"the {key} symbol's white touches the outside at ({x}, {y})");
                }
        }
    }

    /// <summary>
    /// The names of the sprites that must carry a symbol, 15 for each colour and so 120 in all. A
    /// new coloured sprite with an overlay has to be added here, or the exact comparison below
    /// fails.
    /// </summary>
    private static IEnumerable<string> Marked(string key)
    {
        yield return $"block_{key}";
        yield return $"potion_block_{key}";
        for (int f = 0; f < 7; f++) yield return $"virus_{key}_{f}";
        yield return $"flask_{key}";
        yield return $"potion_plus1_{key}";
        yield return $"potion_plus5_{key}";
        yield return $"bonus_potion_{key}";
        yield return $"score_plus5_{key}";
        yield return $"score_plus50_{key}";
    }

    [Fact]
    public void Exactly_the_coloured_pictures_carry_their_colour_s_symbol_on_themselves()
    {
        var library = new SpriteLibrary();
        LabArt.Register(library, fixture.Book);

        var marked = library.AllSprites.Where(s => s.Overlay is not null).Select(s => s.Name).Order(StringComparer.Ordinal);
        // Both sides are sorted ordinally, so the order of registration does not matter, while a
        // missing, extra or doubled name still fails.
        Assert.Equal(Keys.SelectMany(Marked).Order(StringComparer.Ordinal), marked);
        foreach (var key in Keys)
            foreach (var name in Marked(key))
            {
                var sprite = library.Sprite(name);
                var overlay = sprite.Overlay!;
                Assert.Equal("symbol_" + key, overlay.Sprite.Name);
                var image = sprite.Image;
                // Size is measured in the picture's own pixels: on a picture 64 high it may run
                // from 7.68 to 38.4.
                Assert.InRange(overlay.Size, image.Height * 0.12f, image.Height * 0.6f);
                if (name.StartsWith("score_", StringComparison.Ordinal))
                {
                    // After the number, level with it.
                    Assert.True(overlay.X > image.Width * 0.75f, $"{name}: the symbol covers the number");
                    Assert.InRange(overlay.Y, image.Height * 0.25f, image.Height * 0.75f);
                }
                else
                {
                    // X and Y are the overlay's centre, so it reaches half its size each way. At
                    // size 20 on a picture 64 wide, X may run from 10 to 54.
                    float half = overlay.Size / 2f;
                    Assert.True(overlay.X - half >= 0 && overlay.Y - half >= 0 && overlay.X + half <= image.Width && overlay.Y + half <= image.Height,
                        $"{name}: the symbol reaches out of the picture");
                    // A virus is drawn elsewhere and may change; its badge is only held to the cell.
                    if (!name.StartsWith("virus_", StringComparison.Ordinal))
                        Assert.True(PictureChecks.At(image, (int)overlay.X, (int)overlay.Y).A == 255, $"{name}: the symbol sits off the picture");
                }
            }
    }
}
