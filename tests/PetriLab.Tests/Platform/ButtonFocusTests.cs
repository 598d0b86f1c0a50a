/*
 * Checks keyboard focus over canvas buttons: which button is marked, how Tab and the arrows move
 * the mark, and what Enter clicks. The constructor lays out a small canvas, Keys turns a string of
 * key names into ButtonFocus calls with a frame after each, and clicks collects the names of
 * pressed buttons. The focus and its visible mark are separate: the pointer hides the mark while
 * the focus stays, and the next key just shows it again.
 */
using System.Numerics;
using PetriLab.Engine;
using PetriLab.Engine.Headless;

namespace PetriLab.Tests.Platform;

public class ButtonFocusTests
{
    private readonly Scene scene;
    private readonly HeadlessInput input;
    private readonly SceneObject root;
    /// <summary>
    /// Names in the order of the clicks, written by the OnClick of each button.
    /// </summary>
    private readonly List<string> clicks = new();

    /// <summary>
    /// A B on the top row, C D below them, then a hidden E and a disabled F; a panel, shown only
    /// where a test asks, covers the whole canvas with its backdrop and holds G.
    /// </summary>
    public ButtonFocusTests()
    {
        scene = TestScenes.Create(out input);
        root = scene.CreateObject("canvas");
        root.AddComponent<Canvas>();
        Button(root, "A", 100, 100);
        Button(root, "B", 400, 100);
        Button(root, "C", 100, 300);
        Button(root, "D", 400, 300);
        Button(root, "E", 100, 500).GameObject.SetActive(false);
        Button(root, "F", 400, 500).Interactable = false;
        Frame();
    }

    private ButtonFocus Focus => scene.Canvas!.Focus;

    /// <summary>
    /// Position and size are in canvas units with y running down; x and y give the top left corner.
    /// </summary>
    private static SceneObject Widget(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        obj.AddComponent<WidgetRect>().SetFixed(x, y, w, h);
        obj.AddComponent<UiImage>();
        return obj;
    }

    private UiButton Button(SceneObject parent, string name, float x, float y)
    {
        var button = Widget(parent, name, x, y, 200, 100).AddComponent<UiButton>();
        button.OnClick = () => clicks.Add(name);
        return button;
    }

    /// <summary>
    /// Created after the other widgets, with a backdrop as large as the canvas, so it lies over
    /// them and leaves G as the one button that can be reached.
    /// </summary>
    private void OpenPanel()
    {
        var panel = scene.CreateObject("panel", root);
        Widget(panel, "backdrop", 0, 0, Letterbox.CanvasWidth, Letterbox.CanvasHeight);
        Button(panel, "G", 700, 900);
    }

    private void Frame() => scene.RunFrame(1.0 / 60);

    /// <summary>
    /// Up is -1 because canvas y runs downwards. A frame follows each step so that the scene takes
    /// it in before the next; an unknown name throws, so a typing error can't pass as a key without
    /// effect.
    /// </summary>
    private void Keys(string steps)
    {
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (step)
            {
                case "Tab": Focus.Next(); break;
                case "Back": Focus.Previous(); break;
                case "Enter": Focus.Press(); break;
                case "Up": Focus.Move(new Vector2(0, -1)); break;
                case "Down": Focus.Move(new Vector2(0, 1)); break;
                case "Left": Focus.Move(new Vector2(-1, 0)); break;
                case "Right": Focus.Move(new Vector2(1, 0)); break;
                default: throw new ArgumentException(step);
            }
            Frame();
        }
    }

    public static TheoryData<string, bool, string> Walks => new()
    {
        // keys, the panel open, the button marked after them
        { "Tab", false, "A" },
        { "Tab Tab", false, "B" },
        { "Tab Tab Tab Tab", false, "D" },
        { "Tab Tab Tab Tab Tab", false, "A" },
        { "Tab Back", false, "D" },
        { "Tab Back Back", false, "C" },
        { "Right", false, "A" },
        { "Tab Right", false, "B" },
        { "Tab Down", false, "C" },
        { "Tab Right Down", false, "D" },
        { "Tab Down Right Up", false, "B" },
        { "Tab Left", false, "A" },
        { "Tab Up", false, "A" },
        { "Tab Tab Down Down", false, "D" },
        { "Tab", true, "G" },
        { "Tab Tab Back", true, "G" },
        { "Tab Up Left", true, "G" },
    };

    /// <summary>
    /// The first key of any kind only shows the mark, on A. From there Tab goes in creation order
    /// and wraps, passing over the hidden E and the disabled F: Back from A gives D. An arrow with
    /// no usable button in its direction leaves the mark in place, as with Down from D, where F
    /// can't be pressed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Walks))]
    public void Keys_walk_the_buttons_that_can_be_pressed(string keys, bool panelOpen, string marked)
    {
        if (panelOpen) OpenPanel();
        Frame();

        Keys(keys);

        Assert.Equal(marked, Focus.Marked?.GameObject.Name);
    }

    /// <summary>
    /// Middle has its centre at (540, 950), the other two at (340, 1150) and (740, 1150), each 200
    /// to the side and 200 down. The tie goes to the button created first.
    /// </summary>
    [Fact]
    public void An_arrow_between_two_equally_near_buttons_takes_the_earlier_one()
    {
        var panel = scene.CreateObject("panel", root);
        Widget(panel, "backdrop", 0, 0, Letterbox.CanvasWidth, Letterbox.CanvasHeight);
        Button(panel, "Middle", 440, 900);
        Button(panel, "Left", 240, 1100);
        Button(panel, "Right", 640, 1100);
        Frame();

        Keys("Tab Down");

        Assert.Equal("Left", Focus.Marked?.GameObject.Name);
    }

    /// <summary>
    /// Enter follows the same rule as the other keys: while no mark is visible it shows one and
    /// clicks nothing, so a press can't hit a button the player hasn't seen marked.
    /// </summary>
    [Theory]
    [InlineData("Enter", "")]
    [InlineData("Enter Enter", "A")]
    [InlineData("Tab Tab Enter", "B")]
    [InlineData("Tab Right Down Enter", "D")]
    public void Enter_clicks_the_marked_button_once_the_mark_shows(string keys, string clicked)
    {
        Keys(keys);

        Assert.Equal(clicked, string.Join(",", clicks));
    }

    /// <summary>
    /// The fallback to A doesn't overwrite the remembered focus; B takes the mark back as soon as
    /// it is shown again, without a key.
    /// </summary>
    [Fact]
    public void A_button_that_goes_leaves_the_focus_to_the_first_and_gets_it_back_when_it_returns()
    {
        Keys("Tab Tab");
        var b = scene.Find("B")!;

        b.SetActive(false);
        Frame();
        Assert.Equal("A", Focus.Marked?.GameObject.Name);

        b.SetActive(true);
        Frame();
        Assert.Equal("B", Focus.Marked?.GameObject.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pointer_moving_or_pressing_hides_the_mark_and_the_next_key_shows_it_where_it_was(bool press)
    {
        var box = scene.Camera.Letterbox;
        // A spot clear of all the buttons, so that the press below can't click one. The frame
        // after it lets the scene take in this first position before the mark appears; otherwise
        // the placement itself could count as a move.
        input.ScreenPosition = box.CanvasToScreen(new Vector2(900, 1500));
        Frame();
        Keys("Tab Tab");

        if (press) input.Down = true;
        else input.ScreenPosition = box.CanvasToScreen(new Vector2(950, 1500));
        Frame();
        input.Down = false;
        Frame();
        Assert.Null(Focus.Marked);
        Assert.Empty(clicks);

        Keys("Tab");
        // This Tab shows the mark again on B and doesn't advance to C.
        Assert.Equal("B", Focus.Marked?.GameObject.Name);
    }

    [Fact]
    public void With_no_button_to_take_it_no_key_marks_or_clicks_anything()
    {
        // E is hidden and F disabled from the start, so hiding these four leaves no button to
        // press.
        foreach (var name in new[] { "A", "B", "C", "D" }) scene.Find(name)!.SetActive(false);

        Keys("Tab Tab Back Down Enter Enter");

        Assert.Null(Focus.Marked);
        Assert.Empty(clicks);
    }
}
