using System.Numerics;

namespace PetriLab.Engine;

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

    private readonly Comparison<(BoxCollider listener, BoxCollider other)> byCreation = (a, b) =>
    {
        int first = a.listener.creationId.CompareTo(b.listener.creationId);
        return first != 0 ? first : a.other.creationId.CompareTo(b.other.creationId);
    };

    private float[] sweepKeys = new float[64];
    private int[] sweepOrder = new int[64];
    private int sortedCount = -1;

    internal void Add(BoxCollider collider) => colliders.Add(collider);
    internal void Add(Body2D body) => bodies.Add(body);

    internal void Step(double dt)
    {
        foreach (var body in bodies)
            if (body.IsActiveAndEnabled) body.Step(dt);

        shown.Clear();
        bounds.Clear();
        foreach (var c in colliders)
        {
            if (!c.IsActiveAndEnabled) continue;
            shown.Add(c);
            bounds.Add(c.WorldBounds());
        }

        (previous, current) = (current, previous);
        current.Clear();
        currentSet.Clear();
        FindOverlaps();
        current.Sort(byCreation);
        foreach (var pair in current) currentSet.Add(pair);

        foreach (var pair in previous)
        {
            if (currentSet.Contains(pair) || !pair.listener.IsActiveAndEnabled) continue;
            foreach (var l in pair.listener.GameObject.overlapListeners) l.OnOverlapExit(pair.other);
        }
        foreach (var pair in current)
        {
            if (!pair.listener.IsActiveAndEnabled) continue;
            foreach (var l in pair.listener.GameObject.overlapListeners) l.OnOverlapStay(pair.other);
        }
    }

    /// <summary>Sweep and prune along x: only boxes whose x spans meet are compared.</summary>
    private void FindOverlaps()
    {
        int n = shown.Count;
        if (sweepKeys.Length < n)
        {
            sweepKeys = new float[n * 2];
            sweepOrder = new int[n * 2];
            sortedCount = -1;
        }
        // The order of the last step is nearly right again, so an insertion sort from it is quick.
        if (n != sortedCount)
        {
            for (int i = 0; i < n; i++) sweepOrder[i] = i;
            sortedCount = n;
        }
        for (int a = 0; a < n; a++) sweepKeys[a] = bounds[sweepOrder[a]].min.X;
        for (int a = 1; a < n; a++)
        {
            float key = sweepKeys[a];
            int index = sweepOrder[a];
            int b = a - 1;
            while (b >= 0 && sweepKeys[b] > key)
            {
                sweepKeys[b + 1] = sweepKeys[b];
                sweepOrder[b + 1] = sweepOrder[b];
                b--;
            }
            sweepKeys[b + 1] = key;
            sweepOrder[b + 1] = index;
        }
        for (int a = 0; a < n; a++)
        {
            int i = sweepOrder[a];
            var bi = bounds[i];
            bool iListens = shown[i].GameObject.overlapListeners.Count > 0;
            for (int b = a + 1; b < n; b++)
            {
                int j = sweepOrder[b];
                var bj = bounds[j];
                if (bj.min.X >= bi.max.X) break;
                if (bi.max.Y <= bj.min.Y || bj.max.Y <= bi.min.Y || bj.max.X <= bi.min.X) continue;
                if (iListens) current.Add((shown[i], shown[j]));
                if (shown[j].GameObject.overlapListeners.Count > 0) current.Add((shown[j], shown[i]));
            }
        }
    }
}
