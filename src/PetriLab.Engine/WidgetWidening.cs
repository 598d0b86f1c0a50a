namespace PetriLab.Engine;

/// <summary>
/// A larger interface makes the widgets that hold texts wider, by as much of the factor as the room
/// beside them allows, half on each side or more on the side with more room: each stays inside the
/// canvas, shares the gap to a neighbour at its height with that neighbour when it widens too, and
/// stays inside a picture it lies on, which widens first by the room beside it. Only what is seen counts: a backdrop over the whole canvas,
/// not see-through, hides what came before it. Then the buttons that hold a text grow taller about their
/// middles by as much of the factor as the room above and below them allows, in the same way, all the
/// buttons of one height alike, so that rows stay where they were and captions can grow. The lists are
/// kept from frame to frame.
/// </summary>
internal sealed class WidgetWidening
{
    // Kept clear at the canvas's edges and between two neighbours, in canvas units.
    private const float EdgeMargin = 30f, Gap = 20f;

    private readonly List<WidgetRect> seen = [];
    private readonly List<CanvasRect> rects = [];
    private readonly List<bool> holdsText = [];
    private readonly List<float> above = [], below = [];
    private bool widened;

    public void Arrange(SceneObject root, Letterbox letterbox, float scale)
    {
        if (scale == 1f && !widened) return;
        Reset(root);
        widened = scale != 1f;
        if (!widened) return;
        seen.Clear();
        Collect(root);
        rects.Clear();
        holdsText.Clear();
        foreach (var widget in seen)
        {
            rects.Add(widget.GetCanvasRect());
            holdsText.Add(HoldsText(widget.GameObject));
        }
        // Panels first, so that what lies on them can take the room they gained.
        var canvas = letterbox.Whole;
        for (int i = 0; i < seen.Count; i++)
            if (!holdsText[i] && HoldsTextHolder(i)) Widen(i, canvas, scale);
        for (int i = 0; i < seen.Count; i++)
            if (holdsText[i] && !seen[i].KeepsWidth) Widen(i, canvas, scale);
        for (int i = 0; i < seen.Count; i++) rects[i] = seen[i].GetCanvasRect();
        above.Clear();
        below.Clear();
        for (int i = 0; i < seen.Count; i++)
        {
            float up = 0f, down = 0f;
            if (Pill(i)) RoomAround(i, canvas, out up, out down);
            above.Add(up);
            below.Add(down);
        }
        for (int i = 0; i < seen.Count; i++)
            if (Pill(i)) Heighten(i, scale);
    }

    /// <summary>
    /// Makes button <paramref name="i"/> taller by as much of <paramref name="scale"/> as the room above
    /// and below it and every button as tall holds, so that a menu's pills stay alike: half each way,
    /// or more on the side with more room.
    /// </summary>
    private void Heighten(int i, float scale)
    {
        float height = rects[i].Height, grows = scale - 1f;
        for (int j = 0; j < seen.Count; j++)
            if (Pill(j) && MathF.Abs(rects[j].Height - height) < 1f) grows = MathF.Min(grows, (above[j] + below[j]) / height);
        float extra = grows * height;
        if (extra <= 0f) return;
        float onTop = MathF.Min(extra / 2f, above[i]);
        onTop = extra - MathF.Min(extra - onTop, below[i]);
        seen[i].Heighten(1f + grows, onTop / extra);
    }

    /// <summary>The room above and below button <paramref name="i"/>: to the canvas's edges, inside a picture it lies on, half a gap to a button, all of it to anything else.</summary>
    private void RoomAround(int i, CanvasRect canvas, out float up, out float down)
    {
        var r = rects[i];
        up = r.Y - (canvas.Y + EdgeMargin);
        down = canvas.Y + canvas.Height - EdgeMargin - (r.Y + r.Height);
        for (int j = 0; j < rects.Count; j++)
        {
            if (j == i) continue;
            var o = rects[j];
            if (o.X >= r.X + r.Width || r.X >= o.X + o.Width || r.Contains(o.Centre)) continue;
            if (Inside(r, o))
            {
                up = MathF.Min(up, r.Y - o.Y);
                down = MathF.Min(down, o.Y + o.Height - (r.Y + r.Height));
                continue;
            }
            float share = Pill(j) ? 0.5f : 1f;
            if (o.Y >= r.Y + r.Height) down = MathF.Min(down, (o.Y - (r.Y + r.Height) - Gap) * share);
            else if (o.Y + o.Height <= r.Y) up = MathF.Min(up, (r.Y - (o.Y + o.Height) - Gap) * share);
            else
            {
                up = down = 0f;
                return;
            }
        }
        up = MathF.Max(0f, up);
        down = MathF.Max(0f, down);
    }

    private bool Pill(int i) => holdsText[i] && !seen[i].KeepsWidth && seen[i].GameObject.GetComponent<UiButton>() is not null;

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
            // What lies on it, even reaching past its edge, widens with it or keeps its place.
            if (o.Y >= r.Y + r.Height || r.Y >= o.Y + o.Height || r.Contains(o.Centre)) continue;
            if (Inside(r, o))
            {
                // On a panel: no nearer its edges than it was laid out.
                var now = seen[j].GetCanvasRect();
                left = MathF.Min(left, o.X - now.X);
                right = MathF.Min(right, now.X + now.Width - (o.X + o.Width));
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

    /// <summary>Whether a widget that holds a text lies on picture <paramref name="i"/>.</summary>
    private bool HoldsTextHolder(int i)
    {
        for (int j = 0; j < rects.Count; j++)
            if (j != i && holdsText[j] && !seen[j].KeepsWidth && Inside(rects[j], rects[i])) return true;
        return false;
    }

    private static bool Inside(CanvasRect inner, CanvasRect outer) =>
        outer.X <= inner.X && inner.X + inner.Width <= outer.X + outer.Width && outer.Y <= inner.Y && inner.Y + inner.Height <= outer.Y + outer.Height;

    /// <summary>Every widget, shown or not, back to its laid-out size.</summary>
    private static void Reset(SceneObject obj)
    {
        if (obj.GetComponent<WidgetRect>() is { } rect)
        {
            rect.Widen(1f, 0.5f);
            rect.Heighten(1f, 0.5f);
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) Reset(children[i]);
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
