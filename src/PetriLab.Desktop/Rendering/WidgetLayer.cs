using Microsoft.Xna.Framework;
using PetriLab.Engine;

namespace PetriLab.Desktop.Rendering;

/// <summary>
/// Puts the widget canvas in a frame's draw list depth-first: a parent before its children, later
/// siblings on top. The button the keys would press is ringed: a picture with a silhouette (a pill,
/// a badge) by its silhouette, grown and drawn just before it so the ring hugs its shape, any other
/// by a frame right after its own widgets; either way whatever covers the button covers the ring
/// too. A button under the pointer is drawn a little
/// larger and lighter, and a pressed one a little smaller and darker, its caption with it; with
/// motion reduced it keeps its size and only its light changes.
/// </summary>
public static class WidgetLayer
{
    // A cyan band with a white edge inside it reads on the dark panels and on the bright buttons alike.
    private static readonly RgbaColor RingBand = new(0f, 0.9f, 1f, 0.95f);
    private static readonly RgbaColor RingEdge = new(1f, 1f, 1f, 1f);
    private const float RingGap = 6f, BandWidth = 10f, EdgeWidth = 4f;
    // The most of its rectangle's height a grown text's lines may take: on a picture (a button's
    // caption) so that it stays on the picture's face, elsewhere so that its ink stays inside.
    private const float OnPictureShare = 0.75f, FreeShare = 1f;
    private const float HoverScale = 1.03f, PressScale = 0.94f, HoverLight = 0.3f, PressShade = 0.8f;

    public static void Add(DrawList list, Scene scene)
    {
        if (scene.Canvas is { } canvas)
            AddTree(list, canvas.GameObject, scene.Camera.Letterbox, canvas.Focus.Marked?.GameObject, scene.ShowSpriteOverlays, scene.ReducedMotion, Squeeze.None, scene.DrawTicks, canvas.InterfaceScale);
    }

    private static void AddTree(DrawList list, SceneObject obj, Letterbox letterbox, SceneObject? marked, bool showOverlays, bool still, Squeeze squeeze, long drawTicks, float interfaceScale)
    {
        if (!obj.ActiveInHierarchy) return;
        var widget = obj.GetComponent<WidgetRect>();
        var button = obj.GetComponent<UiButton>();
        if (widget is not null)
        {
            var rect = widget.GetDrawnCanvasRect(drawTicks);
            if (obj == marked && Silhouette(obj) is { } silhouette) AddShapedRing(list, silhouette, rect, letterbox);
            if (button is { Hovered: true } && !still) squeeze = new Squeeze(rect.Centre.X, rect.Centre.Y, button.Pressed ? PressScale : HoverScale);
            rect = squeeze.Apply(rect);
            var components = obj.Components;
            for (int c = 0; c < components.Count; c++)
            {
                switch (components[c])
                {
                    case UiImage { Enabled: true } image:
                        AddImage(list, image, Feedback(image.Color, button), rect, letterbox, showOverlays);
                        break;
                    case UiText { Enabled: true } label:
                        AddLabel(list, label, rect, letterbox, squeeze.Scale, interfaceScale);
                        break;
                }
            }
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) AddTree(list, children[i], letterbox, marked, showOverlays, still, squeeze, drawTicks, interfaceScale);
        if (obj == marked && widget is not null && Silhouette(obj) is null) AddRing(list, widget.GetDrawnCanvasRect(drawTicks), letterbox);
    }

    /// <summary>A button's own picture, lit towards white under the pointer and shaded while pressed.</summary>
    private static RgbaColor Feedback(RgbaColor color, UiButton? button)
    {
        if (button is not { Hovered: true }) return color;
        if (button.Pressed) return new RgbaColor(color.R * PressShade, color.G * PressShade, color.B * PressShade, color.A);
        return new RgbaColor(color.R + (1f - color.R) * HoverLight, color.G + (1f - color.G) * HoverLight, color.B + (1f - color.B) * HoverLight, color.A);
    }

    /// <summary>A scale about a button's centre that its whole subtree is drawn with.</summary>
    private readonly record struct Squeeze(float X, float Y, float Scale)
    {
        public static readonly Squeeze None = new(0f, 0f, 1f);

        public CanvasRect Apply(CanvasRect r) =>
            Scale == 1f ? r : new(X + (r.X - X) * Scale, Y + (r.Y - Y) * Scale, r.Width * Scale, r.Height * Scale);
    }

    private static void AddRing(DrawList list, CanvasRect rect, Letterbox letterbox)
    {
        AddFrame(list, Grow(rect, RingGap + EdgeWidth + BandWidth), BandWidth, RingBand, letterbox);
        AddFrame(list, Grow(rect, RingGap + EdgeWidth), EdgeWidth, RingEdge, letterbox);
    }

    private static Sprite? Silhouette(SceneObject obj) => obj.GetComponent<UiImage>() is { Enabled: true, Sprite.Silhouette: { } s } ? s : null;

    /// <summary>The band, then the white edge, each the button's own shape a little larger, for the button to be drawn over.</summary>
    private static void AddShapedRing(DrawList list, Sprite silhouette, CanvasRect rect, Letterbox letterbox)
    {
        list.Add(DrawCommand.Stretched(silhouette, ScreenRect(Grow(rect, EdgeWidth + BandWidth), letterbox), Tint.Premultiplied(RingBand)));
        list.Add(DrawCommand.Stretched(silhouette, ScreenRect(Grow(rect, EdgeWidth), letterbox), Tint.Premultiplied(RingEdge)));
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

    private static void AddImage(DrawList list, UiImage image, RgbaColor color, CanvasRect rect, Letterbox letterbox, bool showOverlays)
    {
        if (color.A <= 0f) return;
        var target = ScreenRect(rect, letterbox);
        list.Add(DrawCommand.Stretched(image.Sprite, target, Tint.Premultiplied(color)));
        if (showOverlays && image.Sprite is { Overlay: { } overlay } sprite) AddOverlay(list, overlay, sprite, target, color.A);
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

    private static void AddLabel(DrawList list, UiText label, CanvasRect rect, Letterbox letterbox, float scale, float interfaceScale)
    {
        float size = Grown(label, rect.Height, interfaceScale);
        float across = label.Alignment switch { TextAlignment.Left => 0f, TextAlignment.Right => 1f, _ => 0.5f };
        var anchor = letterbox.CanvasToScreen(new System.Numerics.Vector2(rect.X + rect.Width * across, rect.Y + rect.Height / 2f));
        // A text too wide for its rectangle is drawn smaller rather than spilling over its button.
        int fit = Math.Max(1, (int)MathF.Round(rect.Width * 0.94f * letterbox.Scale));
        list.AddText(label.Text, size * scale * letterbox.Scale, new Vector2(anchor.X, anchor.Y), across, Tint.Premultiplied(label.Color), fit, label.FontSize * scale * letterbox.Scale);
    }

    /// <summary>
    /// A text's size at a larger interface: grown by the factor, but no more than its lines fit in its
    /// rectangle's height; never smaller than laid out.
    /// </summary>
    private static float Grown(UiText label, float height, float interfaceScale)
    {
        if (interfaceScale == 1f) return label.FontSize;
        int lines = 1;
        foreach (char c in label.Text) if (c == '\n') lines++;
        var obj = label.GameObject;
        bool onPicture = OnPicture(obj) || (obj.Parent is { } parent && OnPicture(parent));
        float share = onPicture ? OnPictureShare : FreeShare;
        return MathF.Max(label.FontSize, MathF.Min(label.FontSize * interfaceScale, height * share / lines));
    }

    private static bool OnPicture(SceneObject obj) => obj.GetComponent<UiImage>() is { Enabled: true, Sprite: not null };
}
