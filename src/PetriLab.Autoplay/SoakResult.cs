namespace PetriLab.Autoplay;

/// <summary>How one soaked game went: how it ended, its frames and turns, the restarts on its saves, the extra input given, every broken rule and every fault of the bot.</summary>
public sealed record SoakResult(ulong Seed, string Ending, long Frames, int Turns, int Restarts, double GameSeconds,
    IReadOnlyDictionary<string, int> ExtraInput, IReadOnlyList<Violation> Violations, IReadOnlyList<string> BotFaults);
