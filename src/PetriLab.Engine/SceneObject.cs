using System.Numerics;

namespace PetriLab.Engine;

/// <summary>
/// A named node of the scene: tag, active flag, parent and ordered children, a local position,
/// scale and rotation about z, and components. Hiding an object hides everything below it; what
/// counts for updates, drawing, colliders and routines is <see cref="ActiveInHierarchy"/>.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    private SceneObject? parent;
    private bool selfActive = true;
    private Vector3 localPosition;
    private SteppedPosition? stepped;

    internal readonly long creationId;
    internal bool activeInHierarchyCache;
    /// <summary>Counts every change from active to inactive in hierarchy; routines compare it.</summary>
    internal int deactivations;
    /// <summary>The pass during which the object last became active; it joins only the passes after.</summary>
    internal long activatedInPass = -1;
    internal readonly List<IOverlapListener> overlapListeners = new();

    public Scene Scene { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            // Only objects that ask keep a track, and only while shown: hidden, nothing is drawn.
            if (stepped is not null && stepped.Track.NoteMove(activeInHierarchyCache ? Scene : null)) stepped.Before = localPosition;
            localPosition = value;
        }
    }

    /// <summary>
    /// Whether a move made in a fixed step is drawn, one step behind the clock, between the step's
    /// positions (<see cref="Scene.DrawnOffset"/>), for objects that the rules move a little every
    /// step. A move at any other time, a move while hidden, a hide or a change of parent is drawn
    /// where it lands at once.
    /// </summary>
    public bool DrawnBetweenSteps
    {
        get => stepped is not null;
        set => stepped = value ? stepped ?? new SteppedPosition() : null;
    }
    public Vector3 LocalScale { get; set; } = Vector3.One;
    /// <summary>Degrees about the z axis, counter-clockwise.</summary>
    public float LocalRotationZ { get; set; }

    internal SceneObject(Scene scene, string name, long id)
    {
        Scene = scene;
        this.Name = name;
        creationId = id;
    }

    public bool ActiveSelf => selfActive;
    public bool ActiveInHierarchy => activeInHierarchyCache;
    public SceneObject? Parent => parent;
    public int ChildCount => children.Count;
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    public SceneObject GetChild(int index)
    {
        if (index < 0 || index >= children.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"'{Name}' has {children.Count} children, not {index + 1}");
        return children[index];
    }

    /// <summary>The first direct child with this name, shown or not.</summary>
    public SceneObject? FindChild(string childName)
    {
        foreach (var child in children)
            if (string.Equals(child.Name, childName, StringComparison.Ordinal)) return child;
        return null;
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? Scene.IndexOfRoot(this);

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this, Scene.NextId());
        components.Add(component);
        if (component is IOverlapListener listener) overlapListeners.Add(listener);
        Scene.RegisterComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T found) return found;
        return null;
    }

    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}");

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public void SetActive(bool value)
    {
        if (selfActive == value) return;
        selfActive = value;
        Scene.RefreshActive(this);
    }

    /// <summary>Moves the object under <paramref name="newParent"/> (none: the scene root), keeping its world placement or its local one.</summary>
    public void SetParent(SceneObject? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p is not null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant");
        var worldPos = Position;
        var worldRot = RotationZ;
        var worldScale = LossyScale;
        if (parent is null) Scene.RemoveRoot(this); else parent.children.Remove(this);
        parent = newParent;
        if (parent is null) Scene.AddRoot(this); else parent.children.Add(this);
        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
            LocalRotationZ = worldRot - (parent?.RotationZ ?? 0f);
            Position = worldPos;
        }
        stepped?.Track.End();
        Scene.RefreshActive(this);
    }

    internal void AttachChildAtCreation(SceneObject child) => children.Add(child);
    internal void SetParentAtCreation(SceneObject? p) => parent = p;

    // World transform: parent's transform applied to the local one (scale, then rotation, then translation).

    /// <summary>The world position, rotation and scale in one walk up the parents.</summary>
    public void GetWorld(out Vector3 worldPosition, out float worldRotation, out Vector3 worldScale)
    {
        if (parent is null)
        {
            worldPosition = LocalPosition;
            worldRotation = LocalRotationZ;
            worldScale = LocalScale;
            return;
        }
        parent.GetWorld(out var parentPosition, out var parentRotation, out var parentScale);
        worldPosition = parentPosition + Rotate(LocalPosition * parentScale, parentRotation);
        worldRotation = parentRotation + LocalRotationZ;
        worldScale = parentScale * LocalScale;
    }

    public Vector3 Position
    {
        get
        {
            GetWorld(out var p, out _, out _);
            return p;
        }
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public float RotationZ
    {
        get => parent is null ? LocalRotationZ : parent.RotationZ + LocalRotationZ;
        set => LocalRotationZ = parent is null ? value : value - parent.RotationZ;
    }

    public Vector3 LossyScale => parent is null ? LocalScale : parent.LossyScale * LocalScale;

    public Vector3 TransformPoint(Vector3 local)
    {
        GetWorld(out var p, out var r, out var s);
        return p + Rotate(local * s, r);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        GetWorld(out var p, out var r, out var s);
        var unrotated = Rotate(world - p, -r);
        return new Vector3(SafeDivide(unrotated.X, s.X), SafeDivide(unrotated.Y, s.Y), SafeDivide(unrotated.Z, s.Z));
    }

    private static Vector3 Rotate(Vector3 v, float degrees)
    {
        var (sin, cos) = SinCos(degrees);
        return new Vector3(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos, v.Z);
    }

    /// <summary>Exact values for quarter turns, so a turned shape's pieces land on exact offsets.</summary>
    internal static (float sin, float cos) SinCos(float degrees)
    {
        float turns = degrees / 90f;
        float rounded = MathF.Round(turns);
        if (MathF.Abs(turns - rounded) < 1e-6f)
        {
            int q = ((int)rounded % 4 + 4) % 4;
            return q switch { 0 => (0f, 1f), 1 => (1f, 0f), 2 => (0f, -1f), _ => (-1f, 0f) };
        }
        float rad = degrees * MathF.PI / 180f;
        return (MathF.Sin(rad), MathF.Cos(rad));
    }

    private static float SafeDivide(float a, float b) => b == 0f ? 0f : a / b;

    /// <summary>How far a frame drawn at <paramref name="drawTicks"/> shows the object from where it is, by its own last step's move.</summary>
    internal Vector3 StepShift(long drawTicks)
    {
        if (stepped is null || !stepped.Track.IsUnderWay(drawTicks)) return Vector3.Zero;
        var drawn = stepped.Track.Drawn(stepped.Before, localPosition, drawTicks);
        return parent is null ? drawn - localPosition : parent.TransformPoint(drawn) - parent.TransformPoint(localPosition);
    }

    internal void SetActiveInHierarchy(bool value)
    {
        if (!value) stepped?.Track.End();
        activeInHierarchyCache = value;
    }
    internal List<SceneObject> ChildList => children;
    internal List<Component> ComponentList => components;

    public override string ToString() => Name;
}
