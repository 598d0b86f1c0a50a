using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PetriLab.Platform;

namespace PetriLab.Desktop.Rendering;

/// <summary>Draws the widget canvas depth-first: a parent before its children, later siblings on top.</summary>
public sealed class WidgetLayer(SpritePages pages, Texture2D whitePixel, TextPainter text)
{
    public void Draw(SpriteBatch batch, Scene scene)
    {
        if (scene.Canvas is { } canvas) DrawTree(batch, canvas.GameObject, scene.Camera.Letterbox);
    }

    private void DrawTree(SpriteBatch batch, SceneObject obj, Letterbox letterbox)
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
                        DrawImage(batch, image, rect, letterbox);
                        break;
                    case UiText { Enabled: true } label:
                        DrawLabel(batch, label, rect, letterbox);
                        break;
                }
            }
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) DrawTree(batch, children[i], letterbox);
    }

    private void DrawImage(SpriteBatch batch, UiImage image, CanvasRect rect, Letterbox letterbox)
    {
        if (image.Color.A <= 0f) return;
        var topLeft = letterbox.CanvasToScreen(new System.Numerics.Vector2(rect.X, rect.Y));
        var bottomRight = letterbox.CanvasToScreen(new System.Numerics.Vector2(rect.X + rect.Width, rect.Y + rect.Height));
        var target = new Rectangle(
            (int)MathF.Round(topLeft.X), (int)MathF.Round(topLeft.Y),
            (int)MathF.Round(bottomRight.X - topLeft.X), (int)MathF.Round(bottomRight.Y - topLeft.Y));
        var tint = Tint.Premultiplied(image.Color);
        if (image.Sprite is null)
            batch.Draw(whitePixel, target, tint);
        else if (pages.TryFind(image.Sprite, out var page, out var source))
            batch.Draw(page, target, source, tint);
    }

    private void DrawLabel(SpriteBatch batch, UiText label, CanvasRect rect, Letterbox letterbox)
    {
        float across = label.Alignment switch { TextAlignment.Left => 0f, TextAlignment.Right => 1f, _ => 0.5f };
        var anchor = letterbox.CanvasToScreen(new System.Numerics.Vector2(rect.X + rect.Width * across, rect.Y + rect.Height / 2f));
        text.Draw(batch, label.Text, label.FontSize * letterbox.Scale, new Vector2(anchor.X, anchor.Y), across, Tint.Premultiplied(label.Color));
    }
}
