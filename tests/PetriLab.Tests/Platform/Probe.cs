using PetriLab.Engine;

namespace PetriLab.Tests.Platform;

/// <summary>Writes each lifecycle call as "name.Phase" to a shared log; the hooks let a test act inside a pass.</summary>
internal sealed class Probe(string name, List<string> log) : Component
{
    public string Name { get; } = name;
    public Action? OnAwake { get; set; }
    public Action? OnStart { get; set; }
    public Action? OnFixed { get; set; }
    public Action? OnUpdate { get; set; }
    public Action? OnLate { get; set; }

    /// <summary>A new root (or child) object of the same name carrying a probe.</summary>
    public static Probe Make(Scene scene, string name, List<string> log, SceneObject? parent = null) =>
        scene.CreateObject(name, parent).AddComponent(new Probe(name, log));

    public void Register(string methodName, Action method) => RegisterCallable(methodName, method);

    protected internal override void Awake() { log.Add(Name + ".Awake"); OnAwake?.Invoke(); }
    protected internal override void Start() { log.Add(Name + ".Start"); OnStart?.Invoke(); }
    protected internal override void FixedUpdate() { log.Add(Name + ".Fixed"); OnFixed?.Invoke(); }
    protected internal override void Update() { log.Add(Name + ".Update"); OnUpdate?.Invoke(); }
    protected internal override void LateUpdate() { log.Add(Name + ".Late"); OnLate?.Invoke(); }
}
