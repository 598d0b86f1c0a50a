namespace PetriLab.Engine;

/// <summary>
/// A larger interface makes the widgets that hold texts wider, by as much of the factor as the room
/// beside them allows, half on each side or more on the side with more room: each stays inside the
/// canvas, shares the gap to a neighbour at its height with that neighbour when it widens too, and
/// stays inside a picture it lies on. Only what is seen counts: a backdrop over the whole canvas,
/// not see-through, hides what came before it. Heights never change, so rows stay where they were.
/// The lists are kept from frame to frame.
/// </summary>
internal sealed class WidgetWidening
{
    // Kept clear at the canvas's edges and between two neighbours, in canvas units.
    private const float EdgeMargin = 30f, Gap = 20f;

    private readonly List<WidgetRect> seen = [];
    private readonly List<CanvasRect> rects = [];
    private readonly List<bool> holdsText = [];
    private bool widened;

    public void Arrange(SceneObject root, Letterbox letterbox, float scale)
    {
        if (scale == 1f && !widened) return;
        seen.Clear();
        Collect(root);
        foreach (var widget in seen) widget.Widen(1f, 0.5f);
        widened = scale != 1f;
        if (!widened) return;
        rects.Clear();
        holdsText.Clear();
        foreach (var widget in seen)
        {
            rects.Add(widget.GetCanvasRect());
            holdsText.Add(HoldsText(widget.GameObject));
        }
        var canvas = letterbox.Whole;
        for (int i = 0; i < seen.Count; i++)
            if (holdsText[i] && !seen[i].KeepsWidth) Widen(i, canvas, scale);
    }

    /// <summary>
    /// Widens widget <paramref name="i"/> by as much of <paramref name="scale"/> as the room on its two
    /// sides holds: half on each side, or more on the side with more room.
    /// </summary>
    private void Widen(int i, CanvasRect canvas, float scale)
    {
        var r = rects[i];
        float left = r.X - (canvas.X + EdgeMargin), right = canvas.X + canvas.Width - EdgeMargin - (r.X + r.Width);
        for (int j = 0; j < rects.Count; j++)
        {
            if (j == i) continue;
            var o = rects[j];
            if (o.Y >= r.Y + r.Height || r.Y >= o.Y + o.Height) continue;
            bool inside = o.X <= r.X && r.X + r.Width <= o.X + o.Width && o.Y <= r.Y && r.Y + r.Height <= o.Y + o.Height;
            if (inside)
            {
                left = MathF.Min(left, r.X - o.X);
                right = MathF.Min(right, o.X + o.Width - (r.X + r.Width));
                continue;
            }
            float share = holdsText[j] && !seen[j].KeepsWidth ? 0.5f : 1f;
            if (o.X >= r.X + r.Width) right = MathF.Min(right, (o.X - (r.X + r.Width) - Gap) * share);
            else if (o.X + o.Width <= r.X) left = MathF.Min(left, (r.X - (o.X + o.Width) - Gap) * share);
            else return;
        }
        left = MathF.Max(0f, left);
        right = MathF.Max(0f, right);
        float extra = MathF.Min((scale - 1f) * r.Width, left + right);
        if (extra <= 0f) return;
        float onLeft = MathF.Min(extra / 2f, left);
        onLeft = extra - MathF.Min(extra - onLeft, right);
        seen[i].Widen(1f + extra / r.Width, onLeft / extra);
    }

    /// <summary>The shown widgets with a fixed place that draw something, in drawing order, each with what it holds; a backdrop over the whole canvas starts the list again.</summary>
    private void Collect(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        if (obj.GetComponent<WidgetRect>() is { } rect)
        {
            if (rect.CoversWholeCanvas && obj.GetComponent<UiImage>() is { Enabled: true, Color.A: > 0f })
            {
                seen.Clear();
                return;
            }
            if (rect.AnchorMin == rect.AnchorMax && Draws(obj))
            {
                seen.Add(rect);
                return;
            }
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i]);
    }

    private static bool Draws(SceneObject obj) =>
        obj.GetComponent<UiImage>() is { Enabled: true } || obj.GetComponent<UiText>() is { Enabled: true };

    private static bool HoldsText(SceneObject obj)
    {
        if (obj.GetComponent<UiText>() is { Enabled: true }) return true;
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveInHierarchy && HoldsText(children[i])) return true;
        return false;
    }
}
