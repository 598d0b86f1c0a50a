namespace PetriLab.Desktop.Bench;

/// <summary>What a --bench run measures.</summary>
public enum BenchPhase
{
    /// <summary>Frames run flat out against the yardstick windows.</summary>
    Frames,
    /// <summary>A player's window left alone, in the menu and in play.</summary>
    Rest,
    /// <summary>A player's window carrying a shape.</summary>
    Drag,
}
