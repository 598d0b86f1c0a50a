namespace PetriLab.Autoplay;

/// <summary>A rule of the game's state seen broken: which rule, at which frame of which seeded game, and what was seen.</summary>
public sealed record Violation(string rule, long frame, ulong seed, string detail)
{
    public override string ToString() => $"seed {seed}, frame {frame}: {rule}: {detail}";
}
