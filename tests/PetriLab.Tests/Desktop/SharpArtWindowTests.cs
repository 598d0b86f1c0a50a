using System.Text.Json;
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
    public void A_4K_window_repaints_the_art_at_its_scale_and_block_edges_stay_a_pixel_or_two_wide()
    {
        if (!OperatingSystem.IsLinux()) return; // a display of its own comes from xvfb-run
        Directory.CreateDirectory(run.DataDir);
        File.WriteAllText(Path.Combine(run.DataDir, "settings.json"),
            $$"""{ "WINDOW_WIDTH": {{Width}}, "WINDOW_HEIGHT": {{Height}}, "WINDOW_X": 0, "WINDOW_Y": 0 }""");
        string shot = Path.Combine(run.Folder, "last.png");
        string dump = Path.Combine(run.Folder, "state.json");

        using var program = run.Start("--seed", "7", "--screenshot", shot, "--dump-state", dump);
        if (!program.WaitForLine(l => l.StartsWith("art painted at scale", StringComparison.Ordinal), out string line))
            Assert.Fail("the art was never painted again: " + program.WaitForExit().Stderr);
        program.Signal(15);
        var result = program.WaitForExit();

        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.Equal("art painted at scale 2.875 (was 1)", line);
        var image = PngImage.Load(shot);
        Assert.Equal((Width, Height), (image.Width, image.Height));
        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        // A piece in the hand is under a world unit across, so its right edge is within this reach of its centre.
        float reach = 0.6f * LabLayout.CanvasUnitsPerWorldUnit * Height / 1920f;
        // The piece that stands out most from the dark floor shows its edge best.
        var (contrast, width) = state.RootElement.GetProperty("hand").GetProperty("pieces").EnumerateArray()
            .Select(p => RightEdge(image, p.GetProperty("window"), (int)reach)).MaxBy(e => e.Contrast);
        Assert.True(contrast > 40, $"no piece stands out from the floor (contrast {contrast:0})");
        Assert.InRange(width, 0.5f, 2.5f);
    }

    /// <summary>
    /// The right edge of the piece centred at <paramref name="at"/>: its contrast (luminance across a
    /// few pixels about its steepest step) and its width in pixels (that contrast over the step).
    /// </summary>
    private static (float Contrast, float Width) RightEdge(PngImage image, JsonElement at, int reach)
    {
        int cx = (int)at.GetProperty("x").GetDouble(), cy = (int)at.GetProperty("y").GetDouble();
        int end = cx + reach;
        int steepest = cx;
        for (int x = cx; x < end; x++)
            if (MathF.Abs(Luminance(image, x + 1, cy) - Luminance(image, x, cy)) > MathF.Abs(Luminance(image, steepest + 1, cy) - Luminance(image, steepest, cy)))
                steepest = x;
        float step = MathF.Abs(Luminance(image, steepest + 1, cy) - Luminance(image, steepest, cy));
        float contrast = MathF.Abs(Luminance(image, steepest - 2, cy) - Luminance(image, steepest + 3, cy));
        return (contrast, step > 0f ? contrast / step : float.PositiveInfinity);
    }

    private static float Luminance(PngImage image, int x, int y)
    {
        uint rgba = image.Pixel(x, y);
        return 0.3f * (rgba >> 24) + 0.59f * ((rgba >> 16) & 255) + 0.11f * ((rgba >> 8) & 255);
    }
}
