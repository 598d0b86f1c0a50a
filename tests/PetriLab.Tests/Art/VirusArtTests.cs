/*
 * Holds the seven pictures of each colour's virus to the way they are played and to the block they
 * are painted on. The loop tests read the order of play from ArtBook.VirusLoop and measure how far
 * each picture is from the next. The other tests list the pixels that differ between two pictures
 * and require them to be numerous enough to notice and to stay within a fixed area.
 */
using PetriLab.Art.Pictures;
using PetriLab.Engine;

namespace PetriLab.Tests.Art;

public sealed class VirusArtTests(ArtBookFixture fixture) : IClassFixture<ArtBookFixture>
{
    private static readonly string[] Keys = ["yellow", "white", "red", "orange", "perple", "light_blue", "green", "blue"];
    /// <summary>The blink picture and the pose it shuts the eyes of.</summary>
    private const int Blink = 6, BlinkPose = 3;

    private readonly IReadOnlyDictionary<string, PixelImage> images = fixture.Book.Images;

    private PixelImage Virus(string key, int picture) => images[$"virus_{key}_{picture}"];

    [Fact]
    public void The_loop_plays_every_picture_and_starts_at_rest()
    {
        var loop = ArtBook.VirusLoop;
        Assert.Equal(0, loop[0]);
        // Sorted and without repeats, the loop must equal 0, 1, 2 and so on, so no picture is left
        // out and no number falls outside the range. Poses may recur; the blink may not.
        Assert.Equal(Enumerable.Range(0, ArtBook.VirusFrames), loop.Distinct().Order());
        Assert.Single(loop, f => f == Blink);
    }

    [Fact]
    public void Every_step_of_the_loop_moves_and_the_step_back_to_the_start_is_no_jump()
    {
        var loop = ArtBook.VirusLoop;
        foreach (var key in Keys)
        {
            // Each entry is paired with the next, and the modulo pairs the last with the first.
            // Steps into and out of the blink are dropped, because only the eyes change there and
            // the distance would fall far below the others.
            var steps = Enumerable.Range(0, loop.Count)
                .Select(i => (from: loop[i], to: loop[(i + 1) % loop.Count]))
                .Where(s => s.from != Blink && s.to != Blink)
                .Select(s => PictureChecks.Distance(Virus(key, s.from), Virus(key, s.to))).ToList();
            // The middle step of the sorted list sets the scale, so one odd step cannot shift it
            // much. With a typical step of 90,000, the others must lie between 60,000 and 120,000.
            long typical = steps.Order().ElementAt(steps.Count / 2);
            // A seam shows as a wrap-around step well beyond the loop's usual step; a pose repeated, as none at all.
            Assert.All(steps, s => Assert.InRange(s, typical * 2 / 3, typical * 4 / 3));
        }
    }

    [Fact]
    public void A_virus_is_its_colours_block_with_the_creature_inside_the_rim()
    {
        // On a 64-pixel picture this leaves columns and rows 5 to 58 free to change.
        const int rim = 5;
        foreach (var key in Keys)
        {
            var block = images[$"block_{key}"];
            for (int f = 0; f < ArtBook.VirusFrames; f++)
            {
                var changed = PictureChecks.Differences(block, Virus(key, f)).ToList();
                // That is more than 819 of the 4,096 pixels.
                Assert.True(changed.Count > 64 * 64 / 5, $"virus_{key}_{f} hardly shows its creature");
                Assert.All(changed, p => Assert.True(p.X is >= rim and < 64 - rim && p.Y is >= rim and < 64 - rim, $"virus_{key}_{f} changes its block's rim at ({p.X}, {p.Y})"));
            }
        }
    }

    [Fact]
    public void The_blink_shuts_the_eyes_of_its_pose_and_changes_nothing_else()
    {
        foreach (var key in Keys)
        {
            var changed = PictureChecks.Differences(Virus(key, BlinkPose), Virus(key, Blink)).ToList();
            Assert.True(changed.Count > 60, $"{key}: the blink hardly shows");
            Assert.All(changed, p => Assert.True(p.X is >= 18 and <= 46 && p.Y is >= 22 and <= 38, $"{key}: the blink changed ({p.X}, {p.Y})"));
        }
    }
}
