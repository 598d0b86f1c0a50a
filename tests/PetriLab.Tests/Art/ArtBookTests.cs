/*
 * Checks the pictures an ArtBook draws: the exact set of names and sizes, that they are visible
 * and distinct, and that a second drawing matches the first. xUnit builds a new test object for
 * each test but hands it the same fixture, so the tests share one book and must only read its
 * pixel data. Pictures are found by names built from the colour keys, and pixels are read as four
 * bytes each, with alpha last. The limits are shares of a picture's area, or fixed counts, so
 * small redraws pass while lost or copied art fails.
 */
using PetriLab.Art.Pictures;
using PetriLab.Engine;

namespace PetriLab.Tests.Art;

public sealed class ArtBookTests : IClassFixture<ArtBookFixture>
{
    /// <summary>
    /// These spellings are part of the picture names, "perple" included: a key changed only here
    /// makes the lookups fail.
    /// </summary>
    private static readonly string[] Keys = ["yellow", "white", "red", "orange", "perple", "light_blue", "green", "blue"];

    private readonly IReadOnlyDictionary<string, PixelImage> images;

    public ArtBookTests(ArtBookFixture fixture) => images = fixture.Book.Images;

    /// <summary>
    /// Gives 22 names for each of the 8 keys and 26 single ones, 202 in all. Adding or dropping a
    /// picture in the book means changing this list too.
    /// </summary>
    private static IEnumerable<(string Name, int Width, int Height)> Required()
    {
        foreach (var key in Keys)
        {
            yield return ($"block_{key}", 64, 64);
            yield return ($"potion_block_{key}", 64, 64);
            for (int f = 0; f < 7; f++) yield return ($"virus_{key}_{f}", 64, 64);
            for (int f = 0; f < 6; f++) yield return ($"expl_{key}_{f}", 96, 96);
            yield return ($"flask_{key}", 64, 96);
            yield return ($"score_plus5_{key}", 96, 64);
            yield return ($"score_plus50_{key}", 128, 64);
            yield return ($"potion_plus1_{key}", 128, 96);
            yield return ($"potion_plus5_{key}", 128, 96);
            yield return ($"bonus_potion_{key}", 256, 256);
            yield return ($"symbol_{key}", 64, 64);
        }
        yield return ("cell_empty", 64, 64);
        yield return ("cell_frame", 64, 64);
        yield return ("table_back", 640, 640);
        foreach (var doctor in new[] { "doctor_01", "doctor_01_blink", "doctor_02", "doctor_02_blink" })
            yield return (doctor, 192, 256);
        yield return ("bubble", 256, 128);
        yield return ("button", 256, 96);
        yield return ("button_round", 128, 128);
        yield return ("button_silhouette", 256, 96);
        yield return ("round_silhouette", 128, 128);
        yield return ("icon_rotate", 96, 96);
        yield return ("icon_research", 96, 96);
        yield return ("icon_menu", 96, 96);
        yield return ("eng_button", 128, 128);
        yield return ("rus_button", 128, 128);
        yield return ("panel", 256, 256);
        yield return ("logo", 720, 200);
        yield return ("crown", 96, 72);
        yield return ("window_icon", 64, 64);
        yield return ("arrow", 64, 64);
        yield return ("research_plus5", 128, 96);
        yield return ("bonus_research", 256, 256);
        yield return ("banner", 1080, 160);
        yield return ("pixel", 1, 1);
    }

    [Fact]
    public void Exactly_the_required_pictures_are_drawn_at_their_sizes()
    {
        var required = Required().ToList();
        foreach (var (name, width, height) in required)
        {
            Assert.True(images.TryGetValue(name, out var image), $"'{name}' was not drawn");
            Assert.Equal((width, height), (image.Width, image.Height));
            Assert.Equal(width * height * 4, image.Rgba.Length);
        }
        // The loop above finds only missing or wrongly sized pictures; comparing the sorted names
        // also catches a surplus picture and a name listed twice.
        Assert.Equal(required.Select(r => r.Name).Order(), images.Keys.Order());
    }

    [Fact]
    public void No_picture_is_blank_or_a_single_colour()
    {
        // The one-pixel fill has a single colour by design, so it would fail here; it has its own
        // test.
        foreach (var (name, image) in images.Where(p => p.Key != "pixel"))
        {
            Assert.True(PictureChecks.DistinctColours(image) >= 16, $"'{name}' is flat");
            // Every fourth byte, from index 3, is an alpha. A 64 x 64 picture needs more than 4096
            // / 50 = 81 pixels with alpha 48 or higher.
            int visible = image.Rgba.Where((a, i) => i % 4 == 3 && a >= 48).Count();
            Assert.True(visible > image.Width * image.Height / 50, $"'{name}' is hardly visible");
        }
    }

    [Fact]
    public void The_pixel_is_opaque_white()
    {
        Assert.Equal(new byte[] { 255, 255, 255, 255 }, images["pixel"].Rgba);
    }

    [Theory]
    [InlineData("virus", 7)]
    [InlineData("expl", 6)]
    public void Every_animation_frame_differs_from_every_other(string prefix, int frames)
    {
        foreach (var key in Keys)
            for (int a = 0; a < frames; a++)
                for (int b = a + 1; b < frames; b++)
                {
                    var first = images[$"{prefix}_{key}_{a}"];
                    int changed = PictureChecks.Differences(first, images[$"{prefix}_{key}_{b}"]).Count();
                    // For a 96 x 96 explosion frame the limit is 9216 / 50 = 184, so at least 185
                    // differences are needed.
                    Assert.True(changed > first.Width * first.Height / 50, $"{prefix}_{key} frames {a} and {b} look alike");
                }
    }

    [Theory]
    [InlineData("doctor_01")]
    [InlineData("doctor_02")]
    public void A_blink_frame_changes_the_eyes_and_nothing_else(string pose)
    {
        var changed = PictureChecks.Differences(images[pose], images[pose + "_blink"]).ToList();
        // Needed because Assert.All passes on an empty list, so a blink identical to its pose
        // would otherwise go unnoticed.
        Assert.NotEmpty(changed);
        // The eye area spans columns 64 to 128 and rows 74 to 106, ends included; moving the eyes
        // in the art means moving these bounds.
        Assert.All(changed, p => Assert.True(p.X is >= 64 and <= 128 && p.Y is >= 74 and <= 106, $"{pose} blink changed ({p.X}, {p.Y})"));
    }

    [Fact]
    public void The_two_doctor_poses_differ()
    {
        Assert.True(PictureChecks.Differences(images["doctor_01"], images["doctor_02"]).Count() > 2000);
    }

    [Fact]
    public void Each_colour_key_gets_its_own_recognisable_colour()
    {
        var centres = Keys.ToDictionary(k => k, k => PictureChecks.At(images[$"block_{k}"], 32, 40));
        foreach (var a in Keys)
            foreach (var b in Keys.Where(b => string.CompareOrdinal(a, b) < 0))
            {
                // The ordinal comparison lets each pair through once, 28 for 8 keys, and keeps a
                // key from being compared with itself at distance 0.
                var (p, q) = (centres[a], centres[b]);
                // Straight-line distance in RGB: channels 30 apart in two places give about 42.4
                // and pass, while 40 apart in only one gives exactly 40 and fails.
                double distance = Math.Sqrt(Math.Pow(p.R - q.R, 2) + Math.Pow(p.G - q.G, 2) + Math.Pow(p.B - q.B, 2));
                Assert.True(distance > 40, $"{a} and {b} blocks look the same colour");
            }
        var perple = centres["perple"];
        Assert.True(perple.R > perple.G && perple.B > perple.G, "perple should be purple");
        var lightBlue = centres["light_blue"];
        Assert.True(lightBlue.B > lightBlue.R && lightBlue.G > lightBlue.R, "light_blue should be cyan-ish");
    }

    [Fact]
    public void Potion_blocks_stand_out_from_plain_blocks()
    {
        foreach (var key in Keys)
            Assert.True(PictureChecks.Differences(images[$"block_{key}"], images[$"potion_block_{key}"]).Count() > 64 * 64 / 10, key);
    }

    [Fact]
    public void The_empty_cell_is_mostly_white_so_tints_read_true()
    {
        var cell = images["cell_empty"];
        // Keeps the byte offset of each fully opaque pixel's red value, so green and blue follow
        // at i + 1 and i + 2 below.
        var opaque = Enumerable.Range(0, 64 * 64).Select(i => i * 4).Where(i => cell.Rgba[i + 3] == 255).ToList();
        // More than 3072 of the 4096 pixels must be opaque. Checking this first also keeps Average
        // from throwing on an empty list.
        Assert.True(opaque.Count > 64 * 64 * 3 / 4);
        Assert.True(opaque.Average(i => (cell.Rgba[i] + cell.Rgba[i + 1] + cell.Rgba[i + 2]) / 3.0) > 230);
    }

    [Fact]
    public void Drawing_is_repeatable()
    {
        // A separate book is required here, as the shared one would only be compared with itself.
        var again = new ArtBook().Images;
        foreach (var (name, image) in images)
            Assert.True(image.Rgba.AsSpan().SequenceEqual(again[name].Rgba), $"'{name}' came out differently");
    }
}
