namespace PetriLab.Engine;

/// <summary>
/// A builder of an object tree. <see cref="Scene.Instantiate"/> makes the root object with the
/// template's name and lets <see cref="Build"/> add its children and components; Awake runs only
/// once the whole tree exists.
/// </summary>
public sealed class Template(string name, Action<SceneObject> build)
{
    public string Name { get; } = name;
    public Action<SceneObject> Build { get; } = build;
}
