namespace PetriLab.Tests.Harness;

/// <summary>Scene tests share the game's static instances, so they run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SceneCollection
{
    public const string Name = "scene";
}
