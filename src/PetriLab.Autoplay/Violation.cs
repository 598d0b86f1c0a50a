namespace PetriLab.Autoplay;

/// <summary>A rule of the game's state seen broken: which rule, at which frame of which seeded game, and what was seen.</summary>
public sealed record Violation(string Rule, long Frame, ulong Seed, string Detail)
{
    public override string ToString() => $"seed {Seed}, frame {Frame}: {Rule}: {Detail}";
}
