namespace PetriLab.Autoplay;

/// <summary>How one soaked game went: how it ended, its frames and turns, the restarts on its saves, the extra input given, every broken rule and every fault of the bot.</summary>
public sealed record SoakResult(ulong seed, string ending, long frames, int turns, int restarts, double gameSeconds,
    IReadOnlyDictionary<string, int> extraInput, IReadOnlyList<Violation> violations, IReadOnlyList<string> botFaults);
