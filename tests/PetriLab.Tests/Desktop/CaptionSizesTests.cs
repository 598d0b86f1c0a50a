/*
 * Fills a draw list with five captions of 60 and checks the size CaptionSizes gives each, looked
 * up by the order they were added. The expected shared size comes from fitting the longest caption
 * alone with the same TextPainter.
 */
using Microsoft.Xna.Framework;
using PetriLab.Desktop.Fonts;
using PetriLab.Desktop.Rendering;

namespace PetriLab.Tests.Desktop;

/// <summary>The buttons of one screen draw their captions alike: at the size the longest of them fits.</summary>
public sealed class CaptionSizesTests
{
    [Fact]
    public void Captions_of_one_size_and_width_are_drawn_at_the_size_the_longest_fits()
    {
        using var fonts = new FontCache(FontFinder.FindGameFont()!.Value.Bytes);
        var painter = new TextPainter(fonts);
        var picture = new DrawList();
        picture.Begin(800, 1280, new Rectangle(0, 0, 800, 1280));
        picture.AddText("В ИГРУ", 60f, new Vector2(400, 100), 0.5f, Color.White, fitWidth: 300);
        picture.AddText("ГЛАВНОЕ МЕНЮ", 60f, new Vector2(400, 200), 0.5f, Color.White, fitWidth: 300);
        picture.AddText("ВЫХОД", 60f, new Vector2(400, 300), 0.5f, Color.White, fitWidth: 300);
        // Has another fit width than the three above, so their shrunken size must not reach it.
        picture.AddText("ДАЛЕЕ", 60f, new Vector2(400, 400), 0.5f, Color.White, fitWidth: 500);
        picture.AddText("СЧЕТ", 60f, new Vector2(400, 500), 0f, Color.White);

        var captions = new CaptionSizes(painter);
        captions.Measure(picture, 0);

        float longest = painter.Fit("ГЛАВНОЕ МЕНЮ", 60f, 300, out _).FontSize;
        // If the long caption fitted at 60, all sizes would be equal and the test would prove
        // nothing.
        Assert.True(longest < 60f, "the long caption must be one that is shrunk to fit");
        Assert.Equal([longest, longest, longest], [captions[0], captions[1], captions[2]]);
        Assert.Equal(60f, captions[3]);
        // Added without a fit width, so it keeps the size it asked for.
        Assert.Equal(60f, captions[4]);
    }
}
