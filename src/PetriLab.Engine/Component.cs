using System.Diagnostics.CodeAnalysis;

namespace PetriLab.Engine;

/// <summary>
/// Behaviour attached to a scene object. Lifecycle: <see cref="Awake"/> once when the object is
/// first active in hierarchy (after its whole template tree exists); <see cref="Start"/> once
/// before the first FixedUpdate or Update after that; then FixedUpdate, Update and LateUpdate while
/// the object is active in hierarchy and the component enabled. <see cref="Scene"/> gives the order
/// within a frame.
/// </summary>
// The scene asks each component's own type which of the passes it overrides.
[DynamicallyAccessedMembers(Scene.PassLookup)]
public abstract class Component
{
    private SceneObject? owner;
    private Dictionary<string, Action>? callables;

    internal long creationId;
    internal bool awoken;
    internal bool started;

    public SceneObject GameObject => owner ?? throw new InvalidOperationException("component is not attached to an object");
    public Scene Scene => GameObject.Scene;
    private bool isEnabled = true;

    public bool Enabled
    {
        get => isEnabled;
        set
        {
            if (value && !isEnabled) owner?.Scene.NoteMayStart();
            isEnabled = value;
        }
    }

    /// <summary>Active in hierarchy and enabled: what every pass checks at each call.</summary>
    public bool IsActiveAndEnabled => isEnabled && owner is { ActiveInHierarchy: true };

    internal void Attach(SceneObject target, long id)
    {
        owner = target;
        creationId = id;
    }

    protected internal virtual void Awake() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }

    /// <summary>Starts a timed routine that runs on this component's object.</summary>
    public RoutineHandle StartRoutine(Routine routine) => Scene.Routines.Start(GameObject, routine);

    public void StopRoutine(RoutineHandle handle) => Scene.Routines.Stop(handle);

    /// <summary>Stops every waiting routine that runs on this component's object, whichever component started it.</summary>
    public void StopAllRoutines() => Scene.Routines.StopAll(GameObject);

    /// <summary>Calls the method registered under <paramref name="methodName"/> after <paramref name="seconds"/>.</summary>
    public void Invoke(string methodName, double seconds) => Scene.Routines.Invoke(this, methodName, seconds);

    /// <summary>Cancels every waiting delayed call of this component.</summary>
    public void CancelInvokes() => Scene.Routines.CancelInvokes(this);

    /// <summary>Makes a method callable by name; an unknown name fails when the call is made, not later.</summary>
    protected void RegisterCallable(string methodName, Action method)
    {
        callables ??= new Dictionary<string, Action>(StringComparer.Ordinal);
        if (!callables.TryAdd(methodName, method))
            throw new InvalidOperationException($"'{methodName}' is registered twice on {GetType().Name}");
    }

    internal Action ResolveCallable(string methodName)
    {
        if (callables is not null && callables.TryGetValue(methodName, out var method)) return method;
        throw new InvalidOperationException($"{GetType().Name} has no callable method named '{methodName}'");
    }
}
