/*
 * Checks the mapping between window pixels, the 1080 by 1920 canvas and world units. Letterbox
 * fits the canvas into the window with equal bars on opposite sides, and Camera adds the step to
 * world space from its centre and WorldHeight.
 */
using System.Numerics;
using PetriLab.Engine;

namespace PetriLab.Tests.Platform;

public class CameraTests
{
    [Theory]
    [InlineData(540, 960, 0.5f, 0f, 0f)]
    [InlineData(1920, 1080, 0.5625f, 656.25f, 0f)]
    [InlineData(1000, 1000, 1000f / 1920, 218.75f, 0f)]
    [InlineData(300, 1200, 300f / 1080, 0f, 1000f / 3)]
    public void The_canvas_is_scaled_uniformly_and_centred_between_bars(int width, int height, float scale, float barX, float barY)
    {
        var box = new Letterbox();
        box.SetWindowSize(width, height);

        // The scale is the smaller of the two ratios. For 1920 by 1080 it is 1080 / 1920 = 0.5625,
        // so the canvas is 607.5 pixels wide and leaves (1920 - 607.5) / 2 = 656.25 on each side.
        Assert.Equal(scale, box.Scale, 5);
        AssertNear(new Vector2(barX, barY), box.CanvasToScreen(Vector2.Zero));
        AssertNear(new Vector2(width - barX, height - barY), box.CanvasToScreen(new Vector2(Letterbox.CanvasWidth, Letterbox.CanvasHeight)));
    }

    [Fact]
    public void The_default_window_is_540_by_960_with_no_bars()
    {
        var box = new Letterbox();
        var fresh = new Letterbox();
        fresh.SetWindowSize(540, 960);

        Assert.Equal((fresh.Scale, fresh.Offset), (box.Scale, box.Offset));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(300, 1200)]
    public void Canvas_screen_and_world_points_map_back_and_forth(int width, int height)
    {
        var camera = new Camera { Centre = new Vector2(3, -2), WorldHeight = 12 };
        camera.Letterbox.SetWindowSize(width, height);
        Vector2[] canvasPoints = [new(0, 0), new(1080, 1920), new(540, 960), new(123.5f, 1700)];

        // Each point goes out and back, and the direct screen-to-world path must agree with the
        // one through the canvas, bars included.
        foreach (var canvas in canvasPoints)
        {
            AssertNear(canvas, camera.Letterbox.ScreenToCanvas(camera.Letterbox.CanvasToScreen(canvas)));
            var world = camera.CanvasToWorld(canvas);
            AssertNear(canvas, camera.WorldToCanvas(world));
            AssertNear(world, camera.ScreenToWorld(camera.Letterbox.CanvasToScreen(canvas)));
            AssertNear(camera.Letterbox.CanvasToScreen(canvas), camera.WorldToScreen(world));
        }
        // Holds for every window shape, because the bars are equal on both sides.
        AssertNear(camera.Centre, camera.ScreenToWorld(new Vector2(width / 2f, height / 2f)));
    }

    [Fact]
    public void The_canvas_corners_are_the_edges_of_the_camera_view()
    {
        // 10 world units tall; the 9:16 canvas is 5.625 wide. Canvas y runs down, world y up.
        var camera = new Camera();

        // The untouched letterbox has no bars, so window corners and canvas corners coincide.
        AssertNear(new Vector2(-2.8125f, 5), camera.ScreenToWorld(Vector2.Zero));
        AssertNear(new Vector2(2.8125f, -5), camera.ScreenToWorld(new Vector2(540, 960)));
    }

    /// <summary>
    /// Scaling in float loses a little on the way, so points are compared by distance, not exactly.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
