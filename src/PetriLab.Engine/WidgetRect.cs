using System.Numerics;

namespace PetriLab.Engine;

/// <summary>
/// A widget's rectangle, anchored in its parent's rectangle (the canvas's column at the top). Anchors
/// and pivot run from 0 to 1 with y downwards; the reference point is the pivot between the two
/// anchor points moved by <see cref="AnchoredPosition"/>, and the size is the anchors' span plus
/// <see cref="SizeDelta"/>.
///
/// A widget moved in a fixed step is drawn, like a body, one step behind the clock between its
/// position before that step and after it (<see cref="GetDrawnCanvasRect"/>), so a slide paced by
/// the steps does not jerk at the frames' rhythm. Moved at any other time it is drawn there at once.
/// </summary>
public sealed class WidgetRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 stepFrom;
    private StepTrack track;

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            // Unattached or hidden, nothing is drawn, so there is no track to keep.
            if (track.NoteMove(IsActiveAndEnabled ? Scene : null)) stepFrom = anchoredPosition;
            anchoredPosition = value;
        }
    }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Placed in the whole canvas rather than its parent: a backdrop that must reach the window's edges.</summary>
    public bool CoversWholeCanvas { get; set; }

    /// <summary>
    /// How many times wider than laid out the widget stands, its children with it: a larger interface
    /// widens what has room beside it (<see cref="Canvas.InterfaceScale"/>).
    /// </summary>
    public float Widening { get; private set; } = 1f;

    /// <summary>The share of the widening taken on the left: one half about the middle, 0 all to the right.</summary>
    public float WideningLeft { get; private set; } = 0.5f;

    internal void Widen(float by, float left)
    {
        Widening = by;
        WideningLeft = left;
    }

    /// <summary>
    /// How many times taller than laid out the widget stands, its children with it: a larger interface
    /// makes a button that holds a text taller where there is room above and below it.
    /// </summary>
    public float Heightening { get; private set; } = 1f;

    /// <summary>The share of the heightening taken above: one half about the middle, 0 all below.</summary>
    public float HeighteningUp { get; private set; } = 0.5f;

    internal void Heighten(float by, float up)
    {
        Heightening = by;
        HeighteningUp = up;
    }

    /// <summary>Laid out against the world, beside the table: a larger interface never widens it.</summary>
    public bool KeepsWidth { get; set; }

    public CanvasRect GetCanvasRect() => Laid(null).Rect;

    /// <summary>
    /// The rectangle as drawn at <paramref name="drawTicks"/>: this widget and those it hangs in each
    /// at their drawn position (<see cref="DrawnAnchoredPosition"/>).
    /// </summary>
    public CanvasRect GetDrawnCanvasRect(long drawTicks) => Laid(drawTicks).Rect;

    /// <summary>The rectangle, and how much wider and taller than laid out the widgets it holds stand.</summary>
    private (CanvasRect Rect, float Across, float Down) Laid(long? drawTicks)
    {
        var parent = GameObject.Parent?.GetComponent<WidgetRect>()?.Laid(drawTicks);
        float across = CoversWholeCanvas ? 1f : parent?.Across ?? 1f;
        float down = CoversWholeCanvas ? 1f : parent?.Down ?? 1f;
        var offset = drawTicks is { } ticks ? DrawnAnchoredPosition(ticks) : anchoredPosition;
        var rect = Place(parent?.Rect, new Vector2(offset.X * across, offset.Y * down), new Vector2(SizeDelta.X * across, SizeDelta.Y * down));
        if (Widening != 1f)
        {
            float width = rect.Width * Widening;
            rect = rect with { X = rect.X - (width - rect.Width) * WideningLeft, Width = width };
        }
        if (Heightening != 1f)
        {
            float height = rect.Height * Heightening;
            rect = rect with { Y = rect.Y - (height - rect.Height) * HeighteningUp, Height = height };
        }
        return (rect, across * Widening, down * Heightening);
    }

    /// <summary>
    /// Where the widget is drawn at <paramref name="drawTicks"/>: between its positions before and
    /// after the fixed step that last moved it, by how far that step had gone, else where it is.
    /// </summary>
    public Vector2 DrawnAnchoredPosition(long drawTicks) => track.Drawn(stepFrom, anchoredPosition, drawTicks);

    private CanvasRect Place(CanvasRect? parent, Vector2 offset, Vector2 sizeDelta)
    {
        var letterbox = Scene.Camera.Letterbox;
        var parentRect = CoversWholeCanvas ? letterbox.Whole : parent ?? letterbox.Column;
        var parentOrigin = new Vector2(parentRect.X, parentRect.Y);
        var parentSize = new Vector2(parentRect.Width, parentRect.Height);
        var minPoint = parentOrigin + AnchorMin * parentSize;
        var maxPoint = parentOrigin + AnchorMax * parentSize;
        var size = maxPoint - minPoint + sizeDelta;
        var reference = Vector2.Lerp(minPoint, maxPoint, Pivot) + offset;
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
