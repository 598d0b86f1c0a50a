namespace PetriLab.Desktop.Bench;

/// <summary>Which window a bench child process measures.</summary>
public enum BenchWindow
{
    Empty,
    Quad,
    Game,
    /// <summary>A player's window left alone on the main menu.</summary>
    RestMenu,
    /// <summary>A player's window left alone in a game just started.</summary>
    RestPlay,
    /// <summary>A player's window carrying the hand shape round and round.</summary>
    Drag,
}
