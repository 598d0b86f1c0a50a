namespace PetriLab.Desktop.Bench;

/// <summary>Which window a bench child process measures.</summary>
public enum BenchWindow
{
    Empty,
    Quad,
    Game,
}
