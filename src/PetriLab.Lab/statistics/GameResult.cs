namespace PetriLab.Statistics;

/// <summary>
/// What one game came to: its score, the viruses it cured, the seconds of game time it was in play,
/// the day of a daily game (yyyy-MM-dd, none for an ordinary one), whether it was that day's
/// counted attempt, and whether it was played to its end.
/// </summary>
public readonly record struct GameResult(int Score, int Cures, int PlaySeconds, string? DailyDate, bool CountedAsDaily, bool Finished);
