using System.Numerics;

namespace PetriLab.Platform;

/// <summary>
/// A widget's rectangle, anchored in its parent's rectangle (the whole canvas at the top). Anchors
/// and pivot run from 0 to 1 with y downwards; the reference point is the pivot between the two
/// anchor points moved by <see cref="anchoredPosition"/>, and the size is the anchors' span plus
/// <see cref="sizeDelta"/>.
/// </summary>
public sealed class WidgetRect : Component
{
    public Vector2 anchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 anchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 anchoredPosition { get; set; }
    public Vector2 sizeDelta { get; set; } = new(100, 100);

    public CanvasRect GetCanvasRect()
    {
        var parentRect = gameObject.Parent?.GetComponent<WidgetRect>()?.GetCanvasRect()
            ?? new CanvasRect(0, 0, Letterbox.CanvasWidth, Letterbox.CanvasHeight);
        var parentOrigin = new Vector2(parentRect.x, parentRect.y);
        var parentSize = new Vector2(parentRect.width, parentRect.height);
        var minPoint = parentOrigin + anchorMin * parentSize;
        var maxPoint = parentOrigin + anchorMax * parentSize;
        var size = maxPoint - minPoint + sizeDelta;
        var reference = Vector2.Lerp(minPoint, maxPoint, pivot) + anchoredPosition;
        var topLeft = reference - pivot * size;
        return new CanvasRect(topLeft.X, topLeft.Y, size.X, size.Y);
    }

    /// <summary>Places the widget at a fixed rectangle (top-left corner and size) of its parent.</summary>
    public void SetFixed(float x, float y, float width, float height)
    {
        anchorMin = anchorMax = Vector2.Zero;
        pivot = Vector2.Zero;
        anchoredPosition = new Vector2(x, y);
        sizeDelta = new Vector2(width, height);
    }

    /// <summary>Stretches the widget over its parent's rectangle.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = Vector2.Zero;
    }
}
