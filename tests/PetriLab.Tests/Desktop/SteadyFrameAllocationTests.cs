/*
 * Measures the bytes allocated on the calling thread while frames are run and recorded, at rest
 * and during a drag, in a portrait and a landscape window. Each test sets the window size first,
 * brings the harness to the state it wants and hands over an action to run before each frame. The
 * same number of frames runs unmeasured first, so that one-time costs do not count.
 */
using System.Numerics;
using PetriLab.Desktop.Rendering;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Desktop;

/// <summary>A steady frame, run and recorded as the window does, allocates nothing on the game thread.</summary>
[Collection(SceneCollection.Name)]
public sealed class SteadyFrameAllocationTests
{
    private const int Measured = 120;

    private readonly LabHarness harness = new();
    private readonly FrameRecorder recorder = new();

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    public void The_main_menu_at_rest_allocates_nothing(int width, int height)
    {
        harness.Scene.Camera.Letterbox.SetWindowSize(width, height);
        Assert.Equal(0, AllocatedOverFrames(() => { }));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    public void Play_at_rest_and_a_shape_carried_round_allocate_nothing(int width, int height)
    {
        harness.Scene.Camera.Letterbox.SetWindowSize(width, height);
        harness.StartGame();
        Assert.Equal(0, AllocatedOverFrames(() => { }));

        var home = new Vector2(harness.Hand.Pieces[0].GameObject.Position.X, harness.Hand.Pieces[0].GameObject.Position.Y);
        harness.Press(home);
        int step = 0;
        Assert.Equal(0, AllocatedOverFrames(() =>
        {
            // The pointer circles a point 3 units above the piece's home at 0.1 radian a frame.
            // The count runs on from warm-up into the measured frames, 24 radians in all, so the
            // shape keeps moving throughout.
            float turn = step++ * 0.1f;
            harness.Input.ScreenPosition = harness.WorldToScreen(home + new Vector2(MathF.Cos(turn), 3 + MathF.Sin(turn)));
        }));
        // Proves that the measured frames really carried the shape; a drag that had ended early
        // would have measured play at rest again.
        Assert.True(harness.Hand.isDraging);
    }

    /// <summary>Bytes the game thread allocated over frames run and recorded after as many of warm-up.</summary>
    private long AllocatedOverFrames(Action beforeFrame)
    {
        for (int i = 0; i < Measured; i++) Frame(beforeFrame);
        // The counter covers this thread alone, so work on other threads cannot disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Measured; i++) Frame(beforeFrame);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private void Frame(Action beforeFrame)
    {
        beforeFrame();
        harness.Frame(1.0 / 60.0);
        recorder.Record(harness.Scene);
        recorder.Show();
    }
}
