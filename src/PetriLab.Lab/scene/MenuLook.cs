using PetriLab.Engine;

namespace PetriLab.Scenes;

/// <summary>
/// The menus' common pieces in the room's look: a dark screen that takes the clicks over whatever
/// lies under a panel, glossy cyan buttons with dark captions, switches showing one of two captions,
/// the doctor asking a question, and the language badge. Captions and questions are made empty:
/// their words, in the language of the moment, are the language code's.
/// </summary>
public static class MenuLook
{
    public static readonly RgbaColor Ink = new(0.92f, 0.97f, 1f, 1f);
    public static readonly RgbaColor Label = new(0.55f, 0.85f, 0.95f, 1f);
    // Opaque: nothing of the play screen may show through the menus.
    public static readonly RgbaColor Room = new(0.05f, 0.08f, 0.14f, 1f);
    private static readonly RgbaColor ButtonTint = new(0.5f, 0.9f, 1f, 1f);
    public static readonly RgbaColor CaptionInk = new(0.06f, 0.12f, 0.26f, 1f);
    /// <summary>The share of a pill's width kept clear of captions at each end.</summary>
    public const float CaptionMargin = 0.1f;
    private const float HeadingSize = 110f;
    // The logo picture's width over its height.
    private const float LogoAspect = 3.6f;

    /// <summary>A full-screen picture as a panel's first child: it hides and takes the clicks over what lies under the panel.</summary>
    public static void Screen(WidgetFactory ui, SceneObject panel, RgbaColor color) => ui.FullScreen(panel.Name + "_Screen", panel, color);

    /// <summary>A glossy button with one caption; gives the caption.</summary>
    public static UiText TextButton(WidgetFactory ui, string name, SceneObject parent, CanvasRect rect, float size, Action onClick)
    {
        var button = Button(ui, name, parent, rect, onClick);
        return CaptionOn(ui, name + "_Text", button.GameObject, rect, size);
    }

    /// <summary>A glossy button whose caption says the state of a switch: two captions, of which the game shows one.</summary>
    public static (UiText on, UiText off) SwitchButton(WidgetFactory ui, string name, SceneObject parent, CanvasRect rect, float size, Action onClick)
    {
        var button = Button(ui, name, parent, rect, onClick);
        var on = CaptionOn(ui, name + "_On", button.GameObject, rect, size);
        var off = CaptionOn(ui, name + "_Off", button.GameObject, rect, size);
        off.GameObject.SetActive(false);
        return (on, off);
    }

    public static UiButton Button(WidgetFactory ui, string name, SceneObject parent, CanvasRect rect, Action onClick)
    {
        var button = ui.Button(name, parent, rect.X, rect.Y, rect.Width, rect.Height, "button", 0, onClick);
        button.GameObject.RequireComponent<UiImage>().Color = ButtonTint;
        return button;
    }

    public static UiText CaptionOn(WidgetFactory ui, string name, SceneObject button, CanvasRect rect, float size)
    {
        // The pill's face stands a little above the middle of its picture, over its shadow; a long
        // caption is kept off its rounded ends, where it would touch the rim.
        var text = ui.Text(name, button, rect.Width * CaptionMargin, -rect.Height * 0.05f, rect.Width * (1f - 2f * CaptionMargin), rect.Height, "", size);
        text.Color = CaptionInk;
        return text;
    }

    /// <summary>The doctor beside a speech bubble holding his question; gives the question's text.</summary>
    public static UiText DoctorAsks(WidgetFactory ui, string name, SceneObject parent)
    {
        var d = MenuLayout.Doctor;
        var b = MenuLayout.Bubble;
        ui.Image(name + "_Doctor", parent, d.X, d.Y, d.Width, d.Height, "doctor_01", RgbaColor.White);
        var bubble = ui.Image(name + "_Bubble", parent, b.X, b.Y, b.Width, b.Height, "bubble", RgbaColor.White);
        // The bubble's body starts right of its tail and its rim curves in: the question keeps clear of both.
        var text = ui.Text(name, bubble.GameObject, 100, 20, b.Width - 160, b.Height - 70, "", 80);
        text.Color = CaptionInk;
        return text;
    }

    /// <summary>A line of text in a rectangle, in the light ink of the room.</summary>
    public static UiText Line(WidgetFactory ui, string name, SceneObject parent, CanvasRect rect, string text, float size, RgbaColor color)
    {
        var line = ui.Text(name, parent, rect.X, rect.Y, rect.Width, rect.Height, text, size);
        line.Color = color;
        return line;
    }

    /// <summary>A menu screen's name at its top, in the light ink of the room; gives its text, made empty.</summary>
    public static UiText Heading(WidgetFactory ui, string name, SceneObject parent) => Line(ui, name, parent, MenuLayout.Heading, "", HeadingSize, Ink);

    /// <summary>The game's name drawn as a logo, as large as fits in the middle of <paramref name="rect"/>.</summary>
    public static void Logo(WidgetFactory ui, string name, SceneObject parent, CanvasRect rect)
    {
        float width = MathF.Min(rect.Width, rect.Height * LogoAspect), height = width / LogoAspect;
        ui.Image(name, parent, rect.X + (rect.Width - width) / 2f, rect.Y + (rect.Height - height) / 2f, width, height, "logo", RgbaColor.White).RaycastTarget = false;
    }

    /// <summary>The language button: a round badge whose picture names the language in use; gives its image.</summary>
    public static UiImage LanguageButton(WidgetFactory ui, string name, SceneObject parent, CanvasRect rect, Action onClick) =>
        ui.Button(name, parent, rect.X, rect.Y, rect.Width, rect.Height, "eng_button", 0, onClick).GameObject.RequireComponent<UiImage>();
}
