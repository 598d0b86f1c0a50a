using System.Numerics;

namespace PetriLab.Platform;

/// <summary>
/// A widget's rectangle, anchored in its parent's rectangle (the whole canvas at the top). Anchors
/// and pivot run from 0 to 1 with y downwards; the reference point is the pivot between the two
/// anchor points moved by <see cref="AnchoredPosition"/>, and the size is the anchors' span plus
/// <see cref="SizeDelta"/>.
/// </summary>
public sealed class WidgetRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    public CanvasRect GetCanvasRect()
    {
        var parentRect = GameObject.Parent?.GetComponent<WidgetRect>()?.GetCanvasRect()
            ?? new CanvasRect(0, 0, Letterbox.CanvasWidth, Letterbox.CanvasHeight);
        var parentOrigin = new Vector2(parentRect.X, parentRect.Y);
        var parentSize = new Vector2(parentRect.Width, parentRect.Height);
        var minPoint = parentOrigin + AnchorMin * parentSize;
        var maxPoint = parentOrigin + AnchorMax * parentSize;
        var size = maxPoint - minPoint + SizeDelta;
        var reference = Vector2.Lerp(minPoint, maxPoint, Pivot) + AnchoredPosition;
        var topLeft = reference - Pivot * size;
        return new CanvasRect(topLeft.X, topLeft.Y, size.X, size.Y);
    }

    /// <summary>Places the widget at a fixed rectangle (top-left corner and size) of its parent.</summary>
    public void SetFixed(float x, float y, float width, float height)
    {
        AnchorMin = AnchorMax = Vector2.Zero;
        Pivot = Vector2.Zero;
        AnchoredPosition = new Vector2(x, y);
        SizeDelta = new Vector2(width, height);
    }

    /// <summary>Stretches the widget over its parent's rectangle.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
    }
}
