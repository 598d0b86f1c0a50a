namespace PetriLab.Tests.Desktop;

/// <summary>Runs of the real program share one display and must not overlap.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
