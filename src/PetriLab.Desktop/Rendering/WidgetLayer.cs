using Microsoft.Xna.Framework;
using PetriLab.Platform;

namespace PetriLab.Desktop.Rendering;

/// <summary>Puts the widget canvas in a frame's draw list depth-first: a parent before its children, later siblings on top.</summary>
public static class WidgetLayer
{
    public static void Add(DrawList list, Scene scene)
    {
        if (scene.Canvas is { } canvas) AddTree(list, canvas.GameObject, scene.Camera.Letterbox);
    }

    private static void AddTree(DrawList list, SceneObject obj, Letterbox letterbox)
    {
        if (!obj.ActiveInHierarchy) return;
        if (obj.GetComponent<WidgetRect>() is { } widget)
        {
            var rect = widget.GetCanvasRect();
            var components = obj.Components;
            for (int c = 0; c < components.Count; c++)
            {
                switch (components[c])
                {
                    case UiImage { Enabled: true } image:
                        AddImage(list, image, rect, letterbox);
                        break;
                    case UiText { Enabled: true } label:
                        AddLabel(list, label, rect, letterbox);
                        break;
                }
            }
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) AddTree(list, children[i], letterbox);
    }

    private static void AddImage(DrawList list, UiImage image, CanvasRect rect, Letterbox letterbox)
    {
        if (image.Color.A <= 0f) return;
        var topLeft = letterbox.CanvasToScreen(new System.Numerics.Vector2(rect.X, rect.Y));
        var bottomRight = letterbox.CanvasToScreen(new System.Numerics.Vector2(rect.X + rect.Width, rect.Y + rect.Height));
        var target = new Rectangle(
            (int)MathF.Round(topLeft.X), (int)MathF.Round(topLeft.Y),
            (int)MathF.Round(bottomRight.X - topLeft.X), (int)MathF.Round(bottomRight.Y - topLeft.Y));
        list.Add(DrawCommand.Stretched(image.Sprite, target, Tint.Premultiplied(image.Color)));
    }

    private static void AddLabel(DrawList list, UiText label, CanvasRect rect, Letterbox letterbox)
    {
        float across = label.Alignment switch { TextAlignment.Left => 0f, TextAlignment.Right => 1f, _ => 0.5f };
        var anchor = letterbox.CanvasToScreen(new System.Numerics.Vector2(rect.X + rect.Width * across, rect.Y + rect.Height / 2f));
        // A text too wide for its rectangle is drawn smaller rather than spilling over its button.
        int fit = Math.Max(1, (int)MathF.Round(rect.Width * 0.94f * letterbox.Scale));
        list.AddText(label.Text, label.FontSize * letterbox.Scale, new Vector2(anchor.X, anchor.Y), across, Tint.Premultiplied(label.Color), fit);
    }
}
