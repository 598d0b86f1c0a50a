using System.Numerics;

namespace PetriLab.Platform;

/// <summary>
/// Kinematic bodies and box colliders. Each fixed step, after the FixedUpdates: bodies move, then
/// every pair of shown colliders in which one side's object listens is tested; the listeners get
/// "exit" for pairs that stopped overlapping first, then "stay" for every pair overlapping now,
/// both in creation order, so what a step leaves behind reflects the overlaps as they are.
/// </summary>
public sealed class OverlapWorld
{
    private readonly List<BoxCollider> colliders = new();
    private readonly List<Body2D> bodies = new();
    private List<(BoxCollider listener, BoxCollider other)> current = new();
    private List<(BoxCollider listener, BoxCollider other)> previous = new();
    private readonly HashSet<(BoxCollider, BoxCollider)> currentSet = new();
    private readonly List<BoxCollider> shown = new();
    private readonly List<(Vector2 min, Vector2 max)> bounds = new();

    internal void Add(BoxCollider collider) => colliders.Add(collider);
    internal void Add(Body2D body) => bodies.Add(body);

    internal void Step(double dt)
    {
        foreach (var body in bodies)
            if (body.isActiveAndEnabled) body.Step(dt);

        shown.Clear();
        bounds.Clear();
        foreach (var c in colliders)
        {
            if (!c.isActiveAndEnabled) continue;
            shown.Add(c);
            bounds.Add(c.WorldBounds());
        }

        (previous, current) = (current, previous);
        current.Clear();
        currentSet.Clear();
        for (int i = 0; i < shown.Count; i++)
        {
            var listener = shown[i];
            if (listener.gameObject.overlapListeners.Count == 0) continue;
            var a = bounds[i];
            for (int j = 0; j < shown.Count; j++)
            {
                if (i == j) continue;
                var b = bounds[j];
                if (a.max.X <= b.min.X || b.max.X <= a.min.X || a.max.Y <= b.min.Y || b.max.Y <= a.min.Y) continue;
                current.Add((listener, shown[j]));
                currentSet.Add((listener, shown[j]));
            }
        }

        foreach (var pair in previous)
        {
            if (currentSet.Contains(pair) || !pair.listener.isActiveAndEnabled) continue;
            foreach (var l in pair.listener.gameObject.overlapListeners) l.OnOverlapExit(pair.other);
        }
        foreach (var pair in current)
        {
            if (!pair.listener.isActiveAndEnabled) continue;
            foreach (var l in pair.listener.gameObject.overlapListeners) l.OnOverlapStay(pair.other);
        }
    }
}
