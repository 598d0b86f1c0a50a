using PetriLab.Engine;
using PetriLab.Scenes;

namespace PetriLab.Tests.Desktop;

/// <summary>A window far larger than the art's design size gets the art painted again for its pixels.</summary>
[Collection(WindowCollection.Name)]
public sealed class SharpArtWindowTests : IDisposable
{
    // Full screen on a 4K display stood upright: a block is 2.8 times its design pixels across.
    private const int Width = 2160, Height = 3840;

    private readonly ProgramRun run = new() { Screen = (Width + 100, Height + 100) };

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_4K_window_repaints_the_art_at_its_scale_and_edges_stay_a_pixel_or_two_wide()
    {
        if (!OperatingSystem.IsLinux()) return; // a display of its own comes from xvfb-run
        Directory.CreateDirectory(run.DataDir);
        File.WriteAllText(Path.Combine(run.DataDir, "settings.json"),
            $$"""{ "WINDOW_WIDTH": {{Width}}, "WINDOW_HEIGHT": {{Height}}, "WINDOW_X": 0, "WINDOW_Y": 0 }""");
        string shot = Path.Combine(run.Folder, "last.png");

        // A scripted run opens a window of its own size, so this one runs unscripted and stays on the main menu.
        using var program = run.Start("--seed", "7", "--screenshot", shot);
        if (!program.WaitForLogLine(l => l.StartsWith("art painted at scale", StringComparison.Ordinal), out string line))
            Assert.Fail("the art was never painted again: " + program.WaitForExit().Stderr);
        program.Signal(15);
        var result = program.WaitForExit();

        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.Equal("art painted at scale 2.875 (was 1)", line);
        var image = PngImage.Load(shot);
        Assert.Equal((Width, Height), (image.Width, image.Height));
        // The top edge of NEW GAME, a painted button light on the dark floor, down its middle.
        var letterbox = new Letterbox();
        letterbox.SetWindowSize(Width, Height);
        var button = MenuLayout.MainNewGame;
        var above = letterbox.CanvasToScreen(new System.Numerics.Vector2(button.Centre.X, button.Y - 40f));
        // Above the lettering, which is drawn sharp at any scale.
        var below = letterbox.CanvasToScreen(new System.Numerics.Vector2(button.Centre.X, button.Y + 30f));
        var (contrast, width) = TopEdge(image, (int)above.X, (int)above.Y, (int)below.Y);
        Assert.True(contrast > 40, $"the button does not stand out from the floor (contrast {contrast:0})");
        // The button is stretched to four window pixels a design pixel down; art painted for a window
        // less than half this size would leave its edge over four pixels wide.
        Assert.InRange(width, 0.5f, 3f);
    }

    /// <summary>
    /// The top edge met going down column <paramref name="x"/> from <paramref name="top"/> to <paramref name="bottom"/>:
    /// its contrast (luminance across a few pixels about its steepest step) and its width in pixels (that contrast over the step).
    /// </summary>
    private static (float Contrast, float Width) TopEdge(PngImage image, int x, int top, int bottom)
    {
        float Step(int y) => MathF.Abs(Luminance(image, x, y + 1) - Luminance(image, x, y));
        int steepest = top;
        for (int y = top; y < bottom; y++)
            if (Step(y) > Step(steepest)) steepest = y;
        float contrast = MathF.Abs(Luminance(image, x, steepest - 2) - Luminance(image, x, steepest + 3));
        return (contrast, Step(steepest) > 0f ? contrast / Step(steepest) : float.PositiveInfinity);
    }

    private static float Luminance(PngImage image, int x, int y)
    {
        uint rgba = image.Pixel(x, y);
        return 0.3f * (rgba >> 24) + 0.59f * ((rgba >> 16) & 255) + 0.11f * ((rgba >> 8) & 255);
    }
}
