/*
 * Creates each widget as a new scene object under the given parent, adds its WidgetRect first and
 * then what it shows, and returns the component so that callers can adjust it further. Button is
 * built from Image and, for its caption, Text; the other builders stand alone. Nothing is kept
 * between calls.
 */
using System.Numerics;
using PetriLab.Engine;

namespace PetriLab.Scenes;

/// <summary>Small builders for the canvas: panels, images, texts and buttons at canvas rectangles.</summary>
public sealed class WidgetFactory(Scene scene, SpriteLibrary library)
{
    public SceneObject Panel(string name, SceneObject parent)
    {
        var panel = scene.CreateObject(name, parent);
        panel.AddComponent<WidgetRect>().Stretch();
        return panel;
    }

    /// <summary>
    /// A null sprite skips the library and leaves a plain area of the colour, as the bars of the
    /// volume buttons use. Callers turn RaycastTarget off on pictures that must take no clicks.
    /// </summary>
    public UiImage Image(string name, SceneObject parent, float x, float y, float width, float height, string? sprite, RgbaColor color)
    {
        var obj = scene.CreateObject(name, parent);
        obj.AddComponent<WidgetRect>().SetFixed(x, y, width, height);
        var image = obj.AddComponent<UiImage>();
        image.Sprite = sprite is null ? null : library.Sprite(sprite);
        image.Color = color;
        return image;
    }

    public UiImage FullScreen(string name, SceneObject parent, RgbaColor color)
    {
        var obj = scene.CreateObject(name, parent);
        var rect = obj.AddComponent<WidgetRect>();
        rect.Stretch();
        // Set on top of the stretch, which is all that an ordinary panel gets.
        rect.CoversWholeCanvas = true;
        var image = obj.AddComponent<UiImage>();
        image.Color = color;
        return image;
    }

    public UiText Text(string name, SceneObject parent, float x, float y, float width, float height, string text, float size, TextAlignment alignment = TextAlignment.Center)
    {
        var obj = scene.CreateObject(name, parent);
        obj.AddComponent<WidgetRect>().SetFixed(x, y, width, height);
        var label = obj.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A button with a picture and, given a caption size, an empty caption centred on it for the language code to write.</summary>
    public UiButton Button(string name, SceneObject parent, float x, float y, float width, float height, string? sprite, float captionSize, Action onClick)
    {
        // The picture and the button share one object. White shows the sprite in its own colours;
        // without a sprite the image is kept but clear, giving an unseen button.
        var image = Image(name, parent, x, y, width, height, sprite, sprite is null ? RgbaColor.Clear : RgbaColor.White);
        var button = image.GameObject.AddComponent<UiButton>();
        button.OnClick = onClick;
        if (captionSize > 0)
        {
            // Placed in the button's own coordinates: 0, 0 at the button's full size, so Text's
            // default centring puts the words in its middle. TutorialWidgets finds this caption as
            // the button's first child, so nothing may be added before it.
            var label = Text(name + "_Text", image.GameObject, 0, 0, width, height, "", captionSize);
            label.Color = new RgbaColor(0.1f, 0.15f, 0.3f, 1);
        }
        return button;
    }

    /// <summary>A widget rectangle centred on a canvas point.</summary>
    public static (float x, float y) Centred(Vector2 centre, float width, float height) => (centre.X - width / 2f, centre.Y - height / 2f);
}
