/*
 * Checks two calculations Overdraw makes on draw commands: FirstSeen, the index of the command
 * from which drawing may start because it hides what came before, and PixelsCovered, the area a
 * command fills on the canvas. Frames names each case with its expected index and Commands builds
 * the matching list, so a case needs an entry in both. An expected 0 means that nothing can be
 * skipped.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PetriLab.Desktop.Rendering;
using PetriLab.Engine;

namespace PetriLab.Tests.Desktop;

public sealed class OverdrawTests
{
    private static readonly Rectangle Window = new(0, 0, 540, 960);
    private static readonly Color Opaque = Color.White;
    /// <summary>
    /// Multiplying a Color scales its alpha as well, here to 247 of 255, so about 3% of what lies
    /// beneath shows through.
    /// </summary>
    private static readonly Color Dim = new Color(7, 14, 27) * (247f / 255f);

    /// <summary>
    /// The hole is the single pixel (1, 1), so withHole needs a picture of at least 2 x 2.
    /// </summary>
    private static Sprite Picture(int width, int height, bool withHole = false)
    {
        var image = new PixelImage(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++) image.SetPixel(x, y, 200, 100, 50, withHole && x == 1 && y == 1 ? (byte)0 : (byte)255);
        return new Sprite("picture", image, 100);
    }

    private static DrawCommand Fill(Rectangle target, Color tint) => DrawCommand.Stretched(null, target, tint);

    private static DrawCommand Small => DrawCommand.Turned(Picture(4, 4), new Vector2(100, 100), Opaque, 0f, new Vector2(4, 4), SpriteEffects.None);

    private static DrawCommand Label => DrawCommand.Line("SCORE", 20, new Vector2(270, 40), 0.5f, Opaque);

    /// <summary>
    /// The numbers are zero-based places in the list; with covers at 0 and 3, the later one wins.
    /// </summary>
    public static TheoryData<string, int> Frames => new()
    {
        { "an opaque fill over the canvas", 1 },
        { "a fill that lets 3% through", 0 },
        { "an opaque fill a pixel short of the canvas", 0 },
        { "an opaque picture stretched just over the canvas", 0 },
        { "an opaque picture reaching past the canvas by more than its rim", 1 },
        { "a picture over the canvas with one clear pixel", 0 },
        { "an opaque sprite reaching past the canvas", 1 },
        { "the same sprite turned", 0 },
        { "two covers", 3 },
    };

    /// <summary>
    /// The sprite of 560 x 980 centred on (270, 480) reaches 10 pixels past the canvas on each
    /// side. Turned by 0.01 its edges shift by about 5 pixels at the corners and it would still
    /// cover the canvas, yet 0 is expected: a turned sprite doesn't count as a cover.
    /// </summary>
    private static DrawCommand[] Commands(string frame) => frame switch
    {
        "an opaque fill over the canvas" => [Small, Fill(Window, Opaque), Label],
        "a fill that lets 3% through" => [Small, Fill(Window, Dim), Label],
        "an opaque fill a pixel short of the canvas" => [Small, Fill(new Rectangle(0, 0, 540, 959), Opaque), Label],
        "an opaque picture stretched just over the canvas" => [Small, DrawCommand.Stretched(Picture(54, 96), Window, Opaque), Label],
        "an opaque picture reaching past the canvas by more than its rim" => [Small, DrawCommand.Stretched(Picture(54, 96), new Rectangle(-10, -10, 560, 980), Opaque), Label],
        "a picture over the canvas with one clear pixel" => [Small, DrawCommand.Stretched(Picture(54, 96, withHole: true), new Rectangle(-10, -10, 560, 980), Opaque), Label],
        "an opaque sprite reaching past the canvas" => [Small, DrawCommand.Turned(Picture(56, 98), new Vector2(270, 480), Opaque, 0f, new Vector2(560, 980), SpriteEffects.None)],
        "the same sprite turned" => [Small, DrawCommand.Turned(Picture(56, 98), new Vector2(270, 480), Opaque, 0.01f, new Vector2(560, 980), SpriteEffects.None)],
        "two covers" => [Fill(Window, Opaque), Small, Label, Fill(Window, Opaque), Small],
        _ => throw new ArgumentOutOfRangeException(nameof(frame)),
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Drawing_starts_at_the_last_command_that_hides_the_whole_canvas(string frame, int first)
    {
        var list = new DrawList();
        list.Begin(Window.Width, Window.Height, Window);
        foreach (var command in Commands(frame)) list.Add(command);

        Assert.Equal(first, Overdraw.FirstSeen(list, new OpaqueSprites()));
    }

    /// <summary>
    /// IsOpaque is called for its side effect: the answer is remembered and outlives the pixels.
    /// Without it there is nothing left to inspect, and the cover counts as not opaque, so drawing
    /// starts at 0.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_cover_whose_pixels_were_dropped_hides_the_canvas_only_if_its_opacity_was_learnt_first(bool learnt, int first)
    {
        var cover = Picture(54, 96);
        var opaque = new OpaqueSprites();
        if (learnt) opaque.IsOpaque(cover);
        cover.Image.DropPixels();
        var list = new DrawList();
        list.Begin(Window.Width, Window.Height, Window);
        foreach (var command in new[] { Small, DrawCommand.Stretched(cover, new Rectangle(-10, -10, 560, 980), Opaque), Label }) list.Add(command);

        Assert.Equal(first, Overdraw.FirstSeen(list, opaque));
    }

    [Fact]
    public void Covered_pixels_are_clipped_and_count_a_turned_sprite_by_its_upright_bounds()
    {
        // Throws when called, so the test also shows that the measuring callback is left alone for
        // fills and sprites.
        static Rectangle NoText(DrawCommand _) => throw new InvalidOperationException("no text here");
        var canvas = new Rectangle(0, 100, 540, 760);

        Assert.Equal(540L * 760, Overdraw.PixelsCovered(Fill(Window, Opaque), canvas, NoText));
        // x from -50 to 50 keeps 50 pixels and y from 60 to 140 keeps 40, as the canvas starts at
        // x 0 and y 100.
        Assert.Equal(50L * 40, Overdraw.PixelsCovered(Fill(new Rectangle(-50, 60, 100, 80), Opaque), canvas, NoText));
        // A 10 x 10 square a quarter turn round covers 10 x 10; an eighth of a turn, the square around its diagonal.
        var square = Picture(10, 10);
        Assert.Equal(100L, Overdraw.PixelsCovered(DrawCommand.Turned(square, new Vector2(200, 200), Opaque, MathF.PI / 2, new Vector2(10, 10), SpriteEffects.None), canvas, NoText));
        // The diagonal is 10 times the root of 2, about 14.14, and its square is 200.
        Assert.Equal(200L, Overdraw.PixelsCovered(DrawCommand.Turned(square, new Vector2(200, 200), Opaque, MathF.PI / 4, new Vector2(10, 10), SpriteEffects.None), canvas, NoText));
        Assert.Equal(0L, Overdraw.PixelsCovered(DrawCommand.Turned(square, new Vector2(200, 50), Opaque, 0f, new Vector2(10, 10), SpriteEffects.None), canvas, NoText));
        // The area comes from the callback's rectangle; the label's own position at y 40 lies
        // above the canvas.
        Assert.Equal(30L * 12, Overdraw.PixelsCovered(Label, canvas, _ => new Rectangle(255, 100, 30, 12)));
    }
}
