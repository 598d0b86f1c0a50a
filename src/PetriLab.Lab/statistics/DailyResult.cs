namespace PetriLab.Statistics;

/// <summary>A daily game as it ended: its date, score and cures, whether it counted, and its final table in emoji squares.</summary>
public sealed record DailyResult(string Date, int Score, int Cures, bool Counted, string Table);
