using PetriLab.Engine;

namespace PetriLab.Tests.Platform;

/// <summary>
/// A larger interface widens what holds a text by the room beside it: a row alone by the whole
/// factor about its middle, two captions side by side by half their gap each, a button on a panel
/// within what the panel gained, a picture without text not at all; back at 100% all are as laid out.
/// </summary>
public class WidgetWideningTests
{
    private readonly Scene scene;
    private readonly Canvas canvas;

    public WidgetWideningTests()
    {
        scene = TestScenes.Create(out _);
        var root = scene.CreateObject("canvas");
        root.AddComponent<WidgetRect>().Stretch();
        canvas = root.AddComponent<Canvas>();
    }

    private WidgetRect Widget(string name, float x, float y, float w, float h, bool text, SceneObject? parent = null)
    {
        var obj = scene.CreateObject(name, parent ?? canvas.GameObject);
        var rect = obj.AddComponent<WidgetRect>();
        rect.SetFixed(x, y, w, h);
        obj.AddComponent<UiImage>();
        if (text) obj.AddComponent<UiText>().Text = name;
        return rect;
    }

    private void Frame(float scale)
    {
        canvas.InterfaceScale = scale;
        scene.RunFrame(1.0 / 60);
    }

    [Fact]
    public void What_holds_a_text_widens_by_the_room_beside_it_and_comes_back()
    {
        var row = Widget("row", 240, 100, 600, 100, text: true);
        var left = Widget("left", 90, 400, 400, 100, text: true);
        var right = Widget("right", 590, 400, 400, 100, text: true);
        var picture = Widget("picture", 440, 700, 200, 100, text: false);
        var panel = Widget("panel", 340, 1000, 400, 400, text: false);
        var onPanel = Widget("onPanel", 380, 1100, 320, 100, text: true);
        var caption = Widget("caption", 0, 0, 600, 100, text: true, parent: row.GameObject);

        Frame(1.5f);
        Near(new CanvasRect(90, 100, 900, 100), row.GetCanvasRect());
        Near(new CanvasRect(0, 0, 900, 100), Relative(caption, row));
        // A 100-unit gap, less the 20 kept between: 40 for each, and the rest on the side away.
        Near(new CanvasRect(30, 400, 500, 100), left.GetCanvasRect());
        Near(new CanvasRect(550, 400, 500, 100), right.GetCanvasRect());
        Near(new CanvasRect(440, 700, 200, 100), picture.GetCanvasRect());
        Near(new CanvasRect(240, 1000, 600, 400), panel.GetCanvasRect());
        Near(new CanvasRect(300, 1100, 480, 100), onPanel.GetCanvasRect());

        Frame(1f);
        Near(new CanvasRect(240, 100, 600, 100), row.GetCanvasRect());
        Near(new CanvasRect(90, 400, 400, 100), left.GetCanvasRect());
        Near(new CanvasRect(340, 1000, 400, 400), panel.GetCanvasRect());
    }

    [Fact]
    public void A_button_that_holds_a_text_grows_taller_by_the_room_above_and_below_it()
    {
        var top = Widget("top", 240, 100, 600, 100, text: true);
        top.GameObject.AddComponent<UiButton>();
        var next = Widget("next", 240, 260, 600, 100, text: true);
        next.GameObject.AddComponent<UiButton>();
        var label = Widget("label", 240, 420, 600, 100, text: true);
        var caption = Widget("caption", 0, 0, 600, 100, text: true, parent: top.GameObject);

        Frame(1.5f);
        // 70 above the top one to the edge's margin; the 60 between the buttons, less the 20 kept, shared;
        // the 60 over the label, less the 20, all the lower button's.
        Near(new CanvasRect(90, 70, 900, 150), top.GetCanvasRect());
        Near(new CanvasRect(0, 0, 900, 150), Relative(caption, top));
        Near(new CanvasRect(90, 240, 900, 150), next.GetCanvasRect());
        Near(new CanvasRect(90, 420, 900, 100), label.GetCanvasRect());

        Frame(1f);
        Near(new CanvasRect(240, 100, 600, 100), top.GetCanvasRect());
        Near(new CanvasRect(240, 260, 600, 100), next.GetCanvasRect());
    }

    private static void Near(CanvasRect expected, CanvasRect actual) =>
        Assert.True(MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f
            && MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f, $"expected {expected}, got {actual}");

    private static CanvasRect Relative(WidgetRect child, WidgetRect parent)
    {
        var c = child.GetCanvasRect();
        var p = parent.GetCanvasRect();
        return c with { X = c.X - p.X, Y = c.Y - p.Y };
    }
}
