/*
 * Records one frame in which a single button has the keyboard's focus, and checks which draw
 * commands make up its ring and in what order. Focused builds the scene, runs a frame, moves the
 * focus and returns the recorded commands; both tests read that list, where a later command lies
 * over an earlier one. The constructor gives one of the two pictures a silhouette, and that
 * decides which kind of ring is expected.
 */
using Microsoft.Xna.Framework;
using PetriLab.Desktop.Rendering;
using PetriLab.Engine;
using PetriLab.Engine.Headless;
using PetriLab.Tests.Harness;
using PetriLab.Tests.Platform;

namespace PetriLab.Tests.Desktop;

[Collection(SceneCollection.Name)]
public sealed class FocusRingDrawTests
{
    private readonly Sprite pill = new("pill", new PixelImage(8, 4), 100);
    private readonly Sprite card = new("card", new PixelImage(8, 8), 100);
    private readonly Sprite pillShape = new("pill_shape", new PixelImage(8, 4), 100);
    private readonly FrameRecorder recorder = new();

    public FocusRingDrawTests() => pill.Silhouette = pillShape;

    /// <summary>The draw commands of a frame whose one button, with the given picture, has the keyboard's focus.</summary>
    private List<DrawCommand> Focused(Sprite picture)
    {
        var scene = TestScenes.Create(out HeadlessInput _);
        scene.Camera.Letterbox.SetWindowSize(1080, 1920);
        var canvas = scene.CreateObject("canvas");
        var focus = canvas.AddComponent<Canvas>().Focus;
        var button = scene.CreateObject("button", canvas);
        button.AddComponent<WidgetRect>().SetFixed(100, 300, 400, 200);
        button.AddComponent<UiImage>().Sprite = picture;
        button.AddComponent<UiButton>();
        scene.RunFrame(1.0 / 60);
        // The focus moves after the frame has run and no other frame follows, so the recording
        // itself must pick up the new focus.
        focus.Next();
        recorder.Record(scene);
        var shown = recorder.Show();
        return Enumerable.Range(0, shown.Count).Select(i => shown[i]).ToList();
    }

    [Fact]
    public void A_pill_is_ringed_by_its_own_shape_grown_and_drawn_under_it()
    {
        var drawn = Focused(pill);

        Assert.Equal([pillShape, pillShape, pill], drawn.Select(d => d.Sprite));
        var button = drawn[2].Target;
        // The band lies outside the white edge, which lies outside the button, on every side alike.
        Assert.True(Contains(drawn[0].Target, drawn[1].Target) && Contains(drawn[1].Target, button), string.Join(" ", drawn.Select(d => d.Target)));
        // A shared centre, together with the containment above, makes the margins on opposite
        // sides match.
        Assert.Equal(button.Center, drawn[0].Target.Center);
        Assert.NotEqual(drawn[0].Tint, drawn[1].Tint);
    }

    [Fact]
    public void A_picture_without_a_shape_keeps_the_square_frame_over_it()
    {
        var drawn = Focused(card);

        Assert.Equal(card, drawn[0].Sprite);
        // All is true for an empty sequence, so the count is checked first; without it a missing
        // frame would pass.
        Assert.True(drawn.Count > 1 && drawn.Skip(1).All(d => d.Sprite is null && !Contains(drawn[0].Target, d.Target)));
    }

    /// <summary>
    /// Strict on all four sides: an inner rectangle that touches even one edge of the outer one is
    /// not contained.
    /// </summary>
    private static bool Contains(Rectangle outer, Rectangle inner) =>
        outer.Left < inner.Left && outer.Top < inner.Top && outer.Right > inner.Right && outer.Bottom > inner.Bottom;
}
