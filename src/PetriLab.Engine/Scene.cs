using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace PetriLab.Engine;

/// <summary>
/// The one scene: every object and component in creation order, the clock, the routine queue,
/// input, camera, widget canvas and overlap world.
///
/// One frame (<see cref="RunFrame"/>), in this order:
/// 1. read input for the frame (the key finger, while down, stands in for the pointer in the
///    game's touch; the pad's mapped buttons press their keys) and let the canvas handle the real
///    pointer's button presses;
/// 2. advance the clock by dt (capped at 0.1 s); Start for pending components; then as many fixed
///    steps of 0.02 s as fit, each: pending Starts, every FixedUpdate, kinematic bodies, overlap pass;
/// 3. pending Starts, then every Update;
/// 4. timed routines and delayed calls that are due, in start order;
/// 5. every LateUpdate;
/// 6. the calls asked for after the frame (<see cref="CallAfterFrame"/>);
/// 7. the canvas widens what has room beside it at a larger interface (<see cref="Canvas.Arrange"/>).
/// A frame is drawn one step behind the clock, each body between the positions it was given, and
/// each object drawn between steps between its positions before and after the step that moved it
/// (<see cref="DrawnOffset"/>); the rules only ever see the fixed-step positions.
/// Every pass runs in creation order over the components that existed when it began and checks
/// "active in hierarchy and enabled" at each call: a hide takes effect at once, while objects made
/// or first shown during a pass join at the next pass. Awake runs when an object is first active in hierarchy, but never before the
/// template (or <see cref="Build"/>) that makes it has finished; a template made inside an Awake
/// wakes when it is finished, before that Awake returns.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> allObjects = new();
    private readonly List<SceneObject> roots = new();
    private readonly List<Component> updaters = new();
    private readonly List<Component> lateUpdaters = new();
    private readonly List<Component> fixedUpdaters = new();
    private readonly List<Component> pendingStart = new();
    private readonly List<Component> pendingAwake = new();
    private readonly List<Component> snapshot = new();
    private readonly List<Component> worldDrawables = new();
    private readonly Comparison<Component> byCreation = (a, b) => a.creationId.CompareTo(b.creationId);
    private readonly Dictionary<Type, PassMask> passesByType = new();
    private readonly IInputSource input;
    private PointerSample lastPointer;
    private long nextId;
    private int buildDepth;
    private long passId;
    private bool startsMayBeDue;
    private bool inFixedStep;
    private bool inFrame;
    private readonly List<Action> afterFrame = new();

    [Flags]
    private enum PassMask { None = 0, Update = 1, Late = 2, Fixed = 4 }

    public Scene(PlatformServices services, IInputSource input)
    {
        Services = services;
        this.input = input;
        Clock = new GameClock();
        Routines = new RoutineQueue(Clock);
        Overlaps = new OverlapWorld();
        Touch = new TouchInput();
        Pointer = new TouchInput();
        KeyFinger = new KeyFinger();
        Keys = new KeyInput();
        Pad = new PadInput();
        Camera = new Camera();
    }

    public PlatformServices Services { get; }
    public GameClock Clock { get; }
    public RoutineQueue Routines { get; }
    public OverlapWorld Overlaps { get; }
    /// <summary>The touch the game plays with: the pointer's, or the key finger's while that is down.</summary>
    public TouchInput Touch { get; }
    /// <summary>The real pointer's touch, which alone clicks buttons.</summary>
    public TouchInput Pointer { get; }
    public KeyFinger KeyFinger { get; }
    public KeyInput Keys { get; }
    public PadInput Pad { get; }
    /// <summary>The pad buttons that also press a key: the game sets its table once.</summary>
    public PadKeyMap PadKeys { get; set; } = new();
    /// <summary>Whether the pad is the device used last: a pad press makes it so, a key press or a pointer move or press undoes it.</summary>
    public bool PadInUse { get; private set; }
    public Camera Camera { get; }
    /// <summary>The widget canvas, set when its root first wakes.</summary>
    public Canvas? Canvas { get; internal set; }
    /// <summary>Whether the renderers draw each sprite's <see cref="Sprite.Overlay"/>; switching it needs no new art.</summary>
    public bool ShowSpriteOverlays { get; set; } = true;
    /// <summary>Whether drawn-only motions (growths, bounces, slides, shakes, flights) are shown as cuts or fades; the rules' timings never depend on it.</summary>
    public bool ReducedMotion { get; set; }
    public IReadOnlyList<SceneObject> Roots => roots;
    public IReadOnlyList<SceneObject> AllObjects => allObjects;
    /// <summary>Every sprite renderer and world text, shown or not, in creation order: what a renderer looks through each frame instead of every object.</summary>
    public IReadOnlyList<Component> WorldDrawables => worldDrawables;

    internal long NextId() => nextId++;

    /// <summary>Makes an empty object, shown, under <paramref name="parent"/> or at the root.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name, NextId());
        allObjects.Add(obj);
        obj.SetParentAtCreation(parent);
        if (parent is null) roots.Add(obj); else parent.AttachChildAtCreation(obj);
        buildDepth++;
        RefreshActive(obj);
        EndBuild();
        return obj;
    }

    /// <summary>Makes an object tree from <paramref name="template"/> at a world position.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, SceneObject? parent = null)
    {
        buildDepth++;
        try
        {
            var root = CreateObject(template.Name, parent);
            root.Position = position;
            template.Build(root);
            return root;
        }
        finally
        {
            EndBuild();
        }
    }

    /// <summary>Runs <paramref name="build"/> with Awake held back until it has made everything.</summary>
    public void Build(Action build)
    {
        buildDepth++;
        try { build(); }
        finally { EndBuild(); }
    }

    /// <summary>The first object in creation order that is active in hierarchy and has this exact name.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var obj in allObjects)
            if (obj.ActiveInHierarchy && string.Equals(obj.Name, name, StringComparison.Ordinal)) return obj;
        return null;
    }

    /// <summary>The first component of this type in creation order, shown or not.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var obj in allObjects)
        {
            var found = obj.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    internal int IndexOfRoot(SceneObject obj) => roots.IndexOf(obj);
    internal void AddRoot(SceneObject obj) => roots.Add(obj);
    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    internal void RegisterComponent(Component component)
    {
        var mask = PassesOf(component.GetType());
        if ((mask & PassMask.Update) != 0) updaters.Add(component);
        if ((mask & PassMask.Late) != 0) lateUpdaters.Add(component);
        if ((mask & PassMask.Fixed) != 0) fixedUpdaters.Add(component);
        if (component is BoxCollider collider) Overlaps.Add(collider);
        if (component is Body2D body) Overlaps.Add(body);
        if (component is SpriteRenderer or WorldText) worldDrawables.Add(component);
        if (component.GameObject.ActiveInHierarchy)
        {
            buildDepth++;
            pendingAwake.Add(component);
            EndBuild();
        }
    }

    /// <summary>What <see cref="Overrides"/> reads of a component's type, kept by the trimmer for every component.</summary>
    internal const DynamicallyAccessedMemberTypes PassLookup = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private PassMask PassesOf([DynamicallyAccessedMembers(PassLookup)] Type type)
    {
        if (passesByType.TryGetValue(type, out var mask)) return mask;
        mask = PassMask.None;
        if (Overrides(type, "Update")) mask |= PassMask.Update;
        if (Overrides(type, "LateUpdate")) mask |= PassMask.Late;
        if (Overrides(type, "FixedUpdate")) mask |= PassMask.Fixed;
        passesByType[type] = mask;
        return mask;
    }

    private static bool Overrides([DynamicallyAccessedMembers(PassLookup)] Type type, string method) =>
        type.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public)!
            .DeclaringType != typeof(Component);

    /// <summary>Recomputes "active in hierarchy" below <paramref name="obj"/>; wakes what is shown for the first time.</summary>
    internal void RefreshActive(SceneObject obj)
    {
        buildDepth++;
        Refresh(obj, obj.Parent?.ActiveInHierarchy ?? true);
        EndBuild();
    }

    private void Refresh(SceneObject obj, bool parentActive)
    {
        bool now = parentActive && obj.ActiveSelf;
        bool was = obj.ActiveInHierarchy;
        obj.SetActiveInHierarchy(now);
        if (was && !now) obj.deactivations++;
        if (now && !was)
        {
            obj.activatedInPass = passId;
            startsMayBeDue = true;
        }
        if (now)
            foreach (var c in obj.ComponentList)
                if (!c.awoken) pendingAwake.Add(c);
        foreach (var child in obj.ChildList) Refresh(child, now);
    }

    /// <summary>
    /// Wakes what became active once the outermost build is done. An Awake that makes or shows
    /// objects wakes them before it returns, as soon as their own template is finished.
    /// </summary>
    private void EndBuild()
    {
        if (--buildDepth > 0) return;
        while (pendingAwake.Count > 0)
        {
            var batch = pendingAwake.ToArray();
            pendingAwake.Clear();
            Array.Sort(batch, (a, b) => a.creationId.CompareTo(b.creationId));
            foreach (var c in batch)
            {
                if (c.awoken || !c.GameObject.ActiveInHierarchy) continue;
                c.awoken = true;
                c.Awake();
                pendingStart.Add(c);
                startsMayBeDue = true;
            }
        }
    }

    /// <summary>Runs one frame of <paramref name="dtSeconds"/>; the class summary gives the order.</summary>
    public void RunFrame(double dtSeconds)
    {
        var pointer = input.ReadPointer();
        Pointer.Read(pointer);
        Touch.Read(KeyFinger.StandIn(pointer, Camera));
        var keys = input.ReadKeys();
        Pad.Read(input.ReadPad(), dtSeconds);
        if (Pad.AnyPressed) PadInUse = true;
        else if (keys != GameKey.None || pointer != lastPointer) PadInUse = false;
        lastPointer = pointer;
        Keys.Read(keys | PadKeys.KeysOf(Pad.Pressed), input.ReadPlace());
        Canvas?.HandlePointer(Pointer, pointer.ScreenPosition);
        Advance(dtSeconds);
    }

    /// <summary>
    /// Runs one frame that reads no input: no touch, no key, no button press. The input source is
    /// not read, so a press held across such frames neither ends nor begins in them, and whatever
    /// the source holds waits for the next <see cref="RunFrame"/>.
    /// </summary>
    public void RunFrameWithoutInput(double dtSeconds)
    {
        Pointer.Withhold();
        Touch.Withhold();
        Keys.Read(GameKey.None, 0);
        Pad.Withhold();
        Advance(dtSeconds);
    }

    /// <summary>
    /// Makes <paramref name="call"/> once the frame under way has run to its end, or at once outside
    /// a frame: what runs frames of its own must not run them inside another.
    /// </summary>
    public void CallAfterFrame(Action call)
    {
        if (inFrame) afterFrame.Add(call);
        else call();
    }

    private void Advance(double dtSeconds)
    {
        inFrame = true;
        try
        {
            RunSteps(dtSeconds);
        }
        finally
        {
            inFrame = false;
        }
        while (afterFrame.Count > 0)
        {
            var call = afterFrame[0];
            afterFrame.RemoveAt(0);
            call();
        }
        Canvas?.Arrange();
    }

    private void RunSteps(double dtSeconds)
    {
        Clock.AdvanceFrame(dtSeconds);
        RunStarts();
        inFixedStep = true;
        while (Clock.TryTakeFixedStep())
        {
            RunStarts();
            RunPass(fixedUpdaters, PassMask.Fixed);
            Overlaps.Step(GameClock.FixedDeltaTime);
        }
        inFixedStep = false;

        RunStarts();
        RunPass(updaters, PassMask.Update);
        Routines.RunDue();
        RunPass(lateUpdaters, PassMask.Late);
    }

    /// <summary>True while the fixed steps of a frame run.</summary>
    internal bool InFixedStep => inFixedStep;

    /// <summary>The time a body is sent somewhere: the step's inside a fixed step, else the frame's.</summary>
    internal long BodyTicks => inFixedStep ? Clock.FixedTicks : Clock.Ticks;

    /// <summary>How often whoever sends a body at <see cref="BodyTicks"/> does so: a step, or this frame's length.</summary>
    internal long BodyPeriodTicks => inFixedStep ? GameClock.FixedStepTicks : GameClock.ToTicks(Clock.DeltaTime);

    /// <summary>
    /// The moment a frame shows: one fixed step behind the clock, so that a body moved by its
    /// velocity always has a step on either side of it and is drawn between them.
    /// </summary>
    public long DrawTicks => Clock.Ticks - GameClock.FixedStepTicks;

    /// <summary>
    /// How far <paramref name="obj"/> is drawn from its own position: the nearest body at or above
    /// it is drawn along its track (<see cref="Body2D.DrawnPosition"/>), and whatever hangs below
    /// that body goes with it; below the body, each object moved in a fixed step and drawn between
    /// steps (<see cref="SceneObject.DrawnBetweenSteps"/>) adds how far short of that step's end it is drawn.
    /// </summary>
    public Vector3 DrawnOffset(SceneObject obj)
    {
        long ticks = DrawTicks;
        var offset = Vector3.Zero;
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Body2D>() is { } body)
                return body.IsActiveAndEnabled ? offset + body.DrawnPosition(ticks) - o.Position : offset;
            offset += o.StepShift(ticks);
        }
        return offset;
    }

    /// <summary>A component was enabled: it may be due its Start.</summary>
    internal void NoteMayStart() => startsMayBeDue = true;

    /// <summary>Start for every woken component that is now active and enabled; only looked for after something woke or was shown.</summary>
    private void RunStarts()
    {
        if (!startsMayBeDue) return;
        startsMayBeDue = false;
        snapshot.Clear();
        foreach (var c in pendingStart)
            if (c.IsActiveAndEnabled) snapshot.Add(c);
        if (snapshot.Count == 0) return;
        snapshot.Sort(byCreation);
        foreach (var c in snapshot)
        {
            if (c.started || !c.IsActiveAndEnabled) continue;
            c.started = true;
            pendingStart.Remove(c);
            c.Start();
        }
        snapshot.Clear();
    }

    /// <summary>
    /// One pass over the components that existed when it began. Each call checks "active and enabled"
    /// at that moment; an object shown during this pass waits for the next one.
    /// </summary>
    private void RunPass(List<Component> list, PassMask pass)
    {
        long id = ++passId;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (!c.started || !c.IsActiveAndEnabled || c.GameObject.activatedInPass == id) continue;
            switch (pass)
            {
                case PassMask.Fixed: c.FixedUpdate(); break;
                case PassMask.Update: c.Update(); break;
                default: c.LateUpdate(); break;
            }
        }
        passId++;
    }
}
