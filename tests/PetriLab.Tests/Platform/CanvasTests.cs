/*
 * Checks how pointer input reaches UI buttons on a canvas: which button a click counts for, what
 * covers or hides one, how window pixels map to canvas points, and when a button reads as hovered
 * or pressed. The constructor builds a scene with scripted input and a canvas; tests add buttons
 * through Button and feed the pointer through Frame, one engine frame per pointer state. Button
 * callbacks append their name to clicks, which the click tests join and compare. xUnit makes a new
 * instance for each test case, so the scene and clicks start fresh.
 */
using System.Numerics;
using PetriLab.Engine;
using PetriLab.Engine.Headless;

namespace PetriLab.Tests.Platform;

public class CanvasTests
{
    private readonly Scene scene;
    private readonly HeadlessInput input;
    private readonly SceneObject canvas;
    private readonly List<string> clicks = new();

    public CanvasTests()
    {
        scene = TestScenes.Create(out input);
        canvas = scene.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
    }

    /// <summary>
    /// Pairs a fixed rectangle with a UiImage, because the image is what can catch the pointer: the
    /// covering cases depend on it, and one of them turns its RaycastTarget off.
    /// </summary>
    private static SceneObject Widget(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        obj.AddComponent<WidgetRect>().SetFixed(x, y, w, h);
        obj.AddComponent<UiImage>();
        return obj;
    }

    /// <summary>
    /// Size is fixed at 200 by 100, so a button at (100, 100) spans x 100 to 300 and y 100 to 200;
    /// the pointer positions used by the tests rely on that.
    /// </summary>
    private UiButton Button(SceneObject parent, string name, float x, float y)
    {
        var button = Widget(parent, name, x, y, 200, 100).AddComponent<UiButton>();
        button.OnClick = () => clicks.Add(name);
        return button;
    }

    /// <summary>
    /// The input has to be set before the frame runs, since the frame reads it. Screen is in window
    /// pixels, not canvas units.
    /// </summary>
    private void Frame(bool down, Vector2 screen)
    {
        input.Down = down;
        input.ScreenPosition = screen;
        scene.RunFrame(1.0 / 60);
    }

    /// <summary>Press at one canvas point, drag to another, release there.</summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        var box = scene.Camera.Letterbox;
        Frame(true, box.CanvasToScreen(from));
        Frame(true, box.CanvasToScreen(to));
        // The release is the first up frame after the down frames. The up frame after it would
        // show a click that was counted twice, as "A,A" instead of "A".
        Frame(false, box.CanvasToScreen(to));
        Frame(false, box.CanvasToScreen(to));
    }

    /// <summary>
    /// With buttons at (100, 100) and (100, 300), OnA and AlsoOnA both fall inside A, OnB falls
    /// inside B (y 300 to 400), and Empty misses both.
    /// </summary>
    private static readonly Vector2 OnA = new(150, 150), AlsoOnA = new(280, 190), OnB = new(150, 350), Empty = new(900, 1500);

    public static TheoryData<string, string, string> Drags => new()
    {
        { "A", "A", "A" },
        { "A", "A elsewhere", "A" },
        { "A", "B", "" },
        { "B", "A", "" },
        { "A", "empty", "" },
        { "empty", "A", "" },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_click_needs_the_press_and_the_release_on_the_same_button(string from, string to, string clicked)
    {
        Button(canvas, "A", 100, 100);
        Button(canvas, "B", 100, 300);
        static Vector2 At(string where) => where switch
        {
            "A" => OnA,
            "A elsewhere" => AlsoOnA,
            "B" => OnB,
            _ => Empty,
        };

        Drag(At(from), At(to));

        Assert.Equal(clicked, string.Join(",", clicks));
    }

    [Theory]
    [InlineData("nothing", "A")]
    [InlineData("its own icon", "A")]
    [InlineData("an earlier sibling image", "A")]
    [InlineData("a later sibling image", "")]
    [InlineData("a later sibling image that takes no clicks", "A")]
    [InlineData("a hidden later sibling image", "A")]
    [InlineData("hiding the button", "")]
    [InlineData("hiding its panel", "")]
    [InlineData("a button that is not interactable", "")]
    [InlineData("a disabled button", "")]
    public void Covered_or_hidden_buttons_take_no_clicks(string setup, string clicked)
    {
        // Made before the panel so that it is the earlier sibling and lies beneath it. It fills
        // the 1080 by 1920 canvas, so it is under the press point too.
        if (setup == "an earlier sibling image") Widget(canvas, "under", 0, 0, 1080, 1920);
        var panel = scene.CreateObject("panel", canvas);
        var button = Button(panel, "A", 100, 100);
        switch (setup)
        {
            // Measured from the button's corner the icon spans 110 to 160 both ways, so the press
            // at (150, 150) lands on the icon and must still count for the button above it in the
            // hierarchy.
            case "its own icon": Widget(button.GameObject, "icon", 10, 10, 50, 50); break;
            // Made after the button under the same parent, so it is drawn over it; 400 by 400 from
            // the corner includes the press point.
            case "a later sibling image": Widget(panel, "cover", 0, 0, 400, 400); break;
            case "a later sibling image that takes no clicks":
                Widget(panel, "cover", 0, 0, 400, 400).GetComponent<UiImage>()!.RaycastTarget = false;
                break;
            case "a hidden later sibling image": Widget(panel, "cover", 0, 0, 400, 400).SetActive(false); break;
            case "hiding the button": button.GameObject.SetActive(false); break;
            case "hiding its panel": panel.SetActive(false); break;
            case "a button that is not interactable": button.Interactable = false; break;
            case "a disabled button": button.Enabled = false; break;
        }

        Drag(OnA, OnA);

        Assert.Equal(clicked, string.Join(",", clicks));
    }

    /// <summary>
    /// The canvas spans x 656.25 to 1263.75 on screen. Pixel 660 is canvas x (660 - 656.25) /
    /// 0.5625, about 6.7, inside A; 1263 is about 1078.7, inside the corner button that ends at
    /// 1080; 650 and 1270 fall in the bars.
    /// </summary>
    [Theory]
    [InlineData(660f, 10f, "A")]
    [InlineData(650f, 10f, "")]
    [InlineData(1263f, 1070f, "corner")]
    [InlineData(1270f, 1070f, "")]
    public void Clicks_in_a_wide_window_go_through_the_letterbox(float x, float y, string clicked)
    {
        // 1920 × 1080: the canvas is drawn at 0.5625 scale with bars 656.25 pixels wide.
        scene.Camera.Letterbox.SetWindowSize(1920, 1080);
        Button(canvas, "A", 0, 0);
        Button(canvas, "corner", 880, 1820);
        var screen = new Vector2(x, y);

        Frame(true, screen);
        Frame(false, screen);

        Assert.Equal(clicked, string.Join(",", clicks));
    }

    /// <summary>Each step is a pointer state (down or up, at a place); after it, which buttons are hovered and which pressed.</summary>
    public static TheoryData<string, string, string> PointerSteps => new()
    {
        { "up A", "A", "" },
        { "up B", "B", "" },
        { "up empty", "", "" },
        { "up A, down A", "A", "A" },
        { "up A, down A, down A elsewhere", "A", "A" },
        { "up A, down A, down B", "B", "" },
        { "up A, down A, down B, down A", "A", "A" },
        { "up A, down A, up A", "A", "" },
        { "up A, down A, down empty, up empty", "", "" },
        { "up A, down A, down B, up B", "B", "" },
        { "up B, down B, down A", "A", "" },
    };

    [Theory]
    [MemberData(nameof(PointerSteps))]
    public void The_pointer_lights_the_button_under_it_and_presses_the_one_it_went_down_on(string steps, string hovered, string pressed)
    {
        var buttons = new[] { Button(canvas, "A", 100, 100), Button(canvas, "B", 100, 300) };
        var box = scene.Camera.Letterbox;
        foreach (var step in steps.Split(", "))
        {
            // Splitting into at most two parts keeps "A elsewhere" whole as the place.
            var parts = step.Split(' ', 2);
            var at = parts[1] switch { "A" => OnA, "A elsewhere" => AlsoOnA, "B" => OnB, _ => Empty };
            Frame(parts[0] == "down", box.CanvasToScreen(at));
        }

        // Only the state after the last step is compared. Pressed needs the pointer to be over the
        // button it went down on, so it drops when dragged off and returns when dragged back with
        // the pointer still down.
        Assert.Equal(hovered, string.Join(",", buttons.Where(b => b.Hovered).Select(b => b.GameObject.Name)));
        Assert.Equal(pressed, string.Join(",", buttons.Where(b => b.Pressed).Select(b => b.GameObject.Name)));
    }

    [Fact]
    public void A_button_hidden_under_the_pointer_is_lit_no_longer()
    {
        var button = Button(canvas, "A", 100, 100);
        var at = scene.Camera.Letterbox.CanvasToScreen(OnA);
        Frame(true, at);
        Assert.True(button.Pressed);

        button.GameObject.SetActive(false);
        // The pointer stays down at the same point, so hiding the button is the only change that
        // can clear its state.
        Frame(true, at);

        Assert.False(button.Hovered || button.Pressed);
    }
}
