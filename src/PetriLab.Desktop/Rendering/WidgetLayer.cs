using Microsoft.Xna.Framework;
using PetriLab.Platform;

namespace PetriLab.Desktop.Rendering;

/// <summary>
/// Puts the widget canvas in a frame's draw list depth-first: a parent before its children, later
/// siblings on top. The button the keys would press is ringed right after its own widgets, so
/// whatever covers the button covers the ring too.
/// </summary>
public static class WidgetLayer
{
    // A cyan band with a white edge inside it reads on the dark panels and on the bright buttons alike.
    private static readonly RgbaColor RingBand = new(0f, 0.9f, 1f, 0.95f);
    private static readonly RgbaColor RingEdge = new(1f, 1f, 1f, 1f);
    private const float RingGap = 6f, BandWidth = 10f, EdgeWidth = 4f;

    public static void Add(DrawList list, Scene scene)
    {
        if (scene.Canvas is { } canvas)
            AddTree(list, canvas.GameObject, scene.Camera.Letterbox, canvas.Focus.Marked?.GameObject, scene.ShowSpriteOverlays);
    }

    private static void AddTree(DrawList list, SceneObject obj, Letterbox letterbox, SceneObject? marked, bool showOverlays)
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
                        AddImage(list, image, rect, letterbox, showOverlays);
                        break;
                    case UiText { Enabled: true } label:
                        AddLabel(list, label, rect, letterbox);
                        break;
                }
            }
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) AddTree(list, children[i], letterbox, marked, showOverlays);
        if (obj == marked && obj.GetComponent<WidgetRect>() is { } ringed) AddRing(list, ringed.GetCanvasRect(), letterbox);
    }

    private static void AddRing(DrawList list, CanvasRect rect, Letterbox letterbox)
    {
        AddFrame(list, Grow(rect, RingGap + EdgeWidth + BandWidth), BandWidth, RingBand, letterbox);
        AddFrame(list, Grow(rect, RingGap + EdgeWidth), EdgeWidth, RingEdge, letterbox);
    }

    private static CanvasRect Grow(CanvasRect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    /// <summary>A hollow frame of the given width just inside <paramref name="outer"/>.</summary>
    private static void AddFrame(DrawList list, CanvasRect outer, float width, RgbaColor color, Letterbox letterbox)
    {
        AddFill(list, new CanvasRect(outer.X, outer.Y, outer.Width, width), color, letterbox);
        AddFill(list, new CanvasRect(outer.X, outer.Y + outer.Height - width, outer.Width, width), color, letterbox);
        AddFill(list, new CanvasRect(outer.X, outer.Y + width, width, outer.Height - 2 * width), color, letterbox);
        AddFill(list, new CanvasRect(outer.X + outer.Width - width, outer.Y + width, width, outer.Height - 2 * width), color, letterbox);
    }

    private static void AddFill(DrawList list, CanvasRect rect, RgbaColor color, Letterbox letterbox) =>
        list.Add(DrawCommand.Stretched(null, ScreenRect(rect, letterbox), Tint.Premultiplied(color)));

    private static Rectangle ScreenRect(CanvasRect rect, Letterbox letterbox)
    {
        var topLeft = letterbox.CanvasToScreen(new System.Numerics.Vector2(rect.X, rect.Y));
        var bottomRight = letterbox.CanvasToScreen(new System.Numerics.Vector2(rect.X + rect.Width, rect.Y + rect.Height));
        return new Rectangle(
            (int)MathF.Round(topLeft.X), (int)MathF.Round(topLeft.Y),
            (int)MathF.Round(bottomRight.X - topLeft.X), (int)MathF.Round(bottomRight.Y - topLeft.Y));
    }

    private static void AddImage(DrawList list, UiImage image, CanvasRect rect, Letterbox letterbox, bool showOverlays)
    {
        if (image.Color.A <= 0f) return;
        var target = ScreenRect(rect, letterbox);
        list.Add(DrawCommand.Stretched(image.Sprite, target, Tint.Premultiplied(image.Color)));
        if (showOverlays && image.Sprite is { Overlay: { } overlay } sprite) AddOverlay(list, overlay, sprite, target, image.Color.A);
    }

    /// <summary>The overlay where it sits on the stretched picture, kept square, in white at the picture's alpha.</summary>
    private static void AddOverlay(DrawList list, SpriteOverlay overlay, Sprite sprite, Rectangle target, float alpha)
    {
        float kx = target.Width / (float)sprite.Image.Width, ky = target.Height / (float)sprite.Image.Height;
        float width = MathF.Sqrt(kx * ky) * overlay.Size;
        float height = width * overlay.Sprite.Image.Height / overlay.Sprite.Image.Width;
        float x = target.X + overlay.X * kx, y = target.Y + overlay.Y * ky;
        var place = new Rectangle((int)MathF.Round(x - width / 2f), (int)MathF.Round(y - height / 2f), (int)MathF.Round(width), (int)MathF.Round(height));
        list.Add(DrawCommand.Stretched(overlay.Sprite, place, Tint.Premultiplied(RgbaColor.White.WithAlpha(alpha))));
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
