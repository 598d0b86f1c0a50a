namespace PetriLab.Engine;

/// <summary>Sprites and animation controllers by name. Asking for a name that is not there fails at once.</summary>
public sealed class SpriteLibrary
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimationController> controllers = new(StringComparer.Ordinal);

    public IEnumerable<Sprite> AllSprites => sprites.Values;

    public Sprite Add(Sprite sprite)
    {
        if (!sprites.TryAdd(sprite.Name, sprite)) throw new InvalidOperationException($"sprite '{sprite.Name}' is added twice");
        return sprite;
    }

    public void Add(AnimationController controller)
    {
        if (!controllers.TryAdd(controller.Name, controller))
            throw new InvalidOperationException($"animation controller '{controller.Name}' is added twice");
    }

    public Sprite Sprite(string name) =>
        sprites.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"no sprite named '{name}'");

    /// <summary>Loads an animation controller by its resource name.</summary>
    public AnimationController LoadController(string name) =>
        controllers.TryGetValue(name, out var c) ? c : throw new KeyNotFoundException($"no animation controller named '{name}'");
}
