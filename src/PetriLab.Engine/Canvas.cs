using System.Numerics;

namespace PetriLab.Engine;

/// <summary>
/// The root of the widgets. Widgets draw in hierarchy order (a parent before its children, later
/// siblings on top) and hit-test the other way round; hidden widgets take no clicks. A click is a
/// touch of the real pointer that begins and ends on the same button, handled when the frame reads
/// its input. The keys reach the buttons through <see cref="Focus"/>; the pointer moving or
/// pressing hides its mark. Each frame it also marks the button under the pointer as hovered and
/// the one a held press began on as pressed while the pointer stays on it.
/// </summary>
public sealed class Canvas : Component
{
    private UiButton? pressed;
    private UiButton? hovered;
    private Vector2 lastPointer;

    public Canvas() => Focus = new ButtonFocus(this);

    public ButtonFocus Focus { get; }

    /// <summary>
    /// How much larger than laid out the texts are drawn, as far as their rectangles hold them, and
    /// how much wider the widgets that hold texts may stand where there is room beside them
    /// (<see cref="Arrange"/>); 1 draws everything as laid out.
    /// </summary>
    public float InterfaceScale { get; set; } = 1f;

    private readonly WidgetWidening widening = new();

    /// <summary>Widens what has room beside it for this frame's picture and the next frame's clicks; the scene calls it at the end of each frame.</summary>
    public void Arrange() => widening.Arrange(GameObject, Scene.Camera.Letterbox, InterfaceScale);

    protected internal override void Awake() => Scene.Canvas = this;

    internal void HandlePointer(TouchInput touch, Vector2 pointerAt)
    {
        bool pointerMoved = pointerAt != lastPointer;
        lastPointer = pointerAt;
        if (!IsActiveAndEnabled)
        {
            Light(null, held: false);
            return;
        }
        if (pointerMoved || touch.TouchCount > 0) Focus.Hide();
        if (touch.TouchCount == 0)
        {
            Light(ButtonAt(pointerAt), held: false);
            return;
        }
        var t = touch.GetTouch(0);
        var under = ButtonAt(t.Position);
        if (t.Phase == TouchPhase.Began)
            pressed = under;
        else if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            var released = t.Phase == TouchPhase.Ended ? under : null;
            var target = pressed;
            pressed = null;
            Light(under, held: false);
            if (target is not null && target == released) target.Click();
            return;
        }
        Light(under, held: true);
    }

    /// <summary>Moves the hover and press marks: only the button under the pointer is hovered, and pressed only when the held press began on it.</summary>
    private void Light(UiButton? under, bool held)
    {
        if (hovered is not null && hovered != under) hovered.Hovered = hovered.Pressed = false;
        hovered = under;
        if (under is null) return;
        under.Hovered = true;
        under.Pressed = held && under == pressed;
    }

    /// <summary>The button whose widget is topmost under a window point, if any.</summary>
    public UiButton? ButtonAt(Vector2 screen) => ButtonAtCanvasPoint(Scene.Camera.Letterbox.ScreenToCanvas(screen));

    /// <summary>The button whose widget is topmost under a canvas point, if any.</summary>
    public UiButton? ButtonAtCanvasPoint(Vector2 point)
    {
        SceneObject? hit = null;
        TopmostTarget(GameObject, point, ref hit);
        for (var o = hit; o is not null; o = o.Parent)
        {
            var button = o.GetComponent<UiButton>();
            if (button is not null) return button.Interactable && button.IsActiveAndEnabled ? button : null;
        }
        return null;
    }

    private static void TopmostTarget(SceneObject obj, Vector2 point, ref SceneObject? hit)
    {
        if (!obj.ActiveInHierarchy) return;
        var image = obj.GetComponent<UiImage>();
        if (image is { Enabled: true, RaycastTarget: true } && obj.GetComponent<WidgetRect>() is { } rect && rect.GetCanvasRect().Contains(point))
            hit = obj;
        // Indexed, not enumerated: the focus mark asks this every frame it is shown.
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) TopmostTarget(children[i], point, ref hit);
    }
}
