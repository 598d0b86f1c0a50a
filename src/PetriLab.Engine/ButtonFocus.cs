using System.Numerics;

namespace PetriLab.Engine;

/// <summary>
/// Which button the keys would press. A button can take the focus when it is shown, enabled and
/// interactable and is itself the topmost button at its own centre, so buttons under an open panel's
/// backdrop are passed over. Tab steps through them in hierarchy order and wraps; an arrow goes to
/// the nearest one whose centre lies that way; Enter clicks the focused one through its own
/// handler. The focus stays on its button while that can take it; otherwise the first button that
/// can stands in. The pointer hides the mark, and the next key only shows it again, so no key acts
/// on a button the player has not seen marked.
/// </summary>
public sealed class ButtonFocus
{
    private readonly Canvas canvas;
    private readonly List<UiButton> candidates = new();
    private UiButton? focused;

    internal ButtonFocus(Canvas canvas) => this.canvas = canvas;

    /// <summary>Whether the mark is shown.</summary>
    public bool Shown { get; private set; }

    /// <summary>The button the keys act on: the focused one while it can take the focus, else the first that can.</summary>
    public UiButton? Current => focused is not null && CanFocus(focused) ? focused : First();

    /// <summary>The button to mark this frame, if any.</summary>
    public UiButton? Marked => Shown ? Current : null;

    public void Hide() => Shown = false;

    /// <summary>Tab: the next button in hierarchy order, after the last the first.</summary>
    public void Next() => Step(+1);

    /// <summary>Shift+Tab: the previous button, before the first the last.</summary>
    public void Previous() => Step(-1);

    /// <summary>An arrow: the nearest button whose centre lies that way, a sideways step counting double; none there keeps the focus.</summary>
    public void Move(Vector2 direction)
    {
        if (!Reveal(out var from)) return;
        Collect();
        var origin = from.GameObject.RequireComponent<WidgetRect>().GetCanvasRect().Centre;
        var way = Vector2.Normalize(direction);
        UiButton? best = null;
        float bestCost = float.MaxValue;
        foreach (var button in candidates)
        {
            var offset = button.GameObject.RequireComponent<WidgetRect>().GetCanvasRect().Centre - origin;
            float along = Vector2.Dot(offset, way);
            if (along <= 0.5f) continue;
            float cost = along + 2f * MathF.Abs(offset.X * way.Y - offset.Y * way.X);
            if (cost < bestCost)
            {
                best = button;
                bestCost = cost;
            }
        }
        candidates.Clear();
        if (best is not null) focused = best;
    }

    /// <summary>Enter: clicks the focused button; while the mark is hidden it only shows it. Whether a button was clicked.</summary>
    public bool Press()
    {
        if (!Reveal(out var button)) return false;
        button.Click();
        return true;
    }

    /// <summary>Shows the mark on the current button; false when it was hidden (the key only shows it) or no button can take the focus.</summary>
    private bool Reveal(out UiButton button)
    {
        bool wasShown = Shown;
        Shown = true;
        var current = Current;
        focused = current;
        button = current!;
        return wasShown && current is not null;
    }

    private void Step(int by)
    {
        if (!Reveal(out var from)) return;
        Collect();
        int at = candidates.IndexOf(from);
        focused = candidates[((at + by) % candidates.Count + candidates.Count) % candidates.Count];
        candidates.Clear();
    }

    private bool CanFocus(UiButton button) =>
        button.Interactable && button.IsActiveAndEnabled
        && button.GameObject.GetComponent<WidgetRect>() is { } rect
        && canvas.ButtonAtCanvasPoint(rect.GetCanvasRect().Centre) == button;

    private UiButton? First() => Find(canvas.GameObject, collect: false);

    private void Collect()
    {
        candidates.Clear();
        Find(canvas.GameObject, collect: true);
    }

    /// <summary>Walks the canvas in hierarchy order: the first button that can take the focus, or all of them into the candidates.</summary>
    private UiButton? Find(SceneObject obj, bool collect)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (obj.GetComponent<UiButton>() is { } button && CanFocus(button))
        {
            if (!collect) return button;
            candidates.Add(button);
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            if (Find(children[i], collect) is { } found) return found;
        return null;
    }
}
