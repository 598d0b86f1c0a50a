namespace PetriLab.Records;

/// <summary>
/// A record as read back: where the game began (the random streams and the idle shapes at its first
/// deal; none for a record begun by a continue whose own record was lost), its moves, and its end
/// when the game was played out.
/// </summary>
public sealed record GameRecord(string Program, ulong Seed, RandomStreams Streams, PoolState? Pool, IReadOnlyList<RecordedMove> Moves)
{
    /// <summary>The day of a daily game, "yyyy-MM-dd"; none for any other game.</summary>
    public string? Daily { get; init; }

    /// <summary>When the game began, as the program that wrote it was told the time; none when it was not.</summary>
    public DateTimeOffset? StartedAt { get; init; }

    public RecordEnd? End { get; init; }

    /// <summary>Begun in the middle of a game, with no first deal to replay from.</summary>
    public bool MidGame => Pool is null;

    public bool Finished => End is not null;

    public int FinalScore => End?.Score ?? (Moves.Count > 0 ? Moves[^1].Print.Score : 0);

    public int FinalKills => End?.Kills ?? (Moves.Count > 0 ? Moves[^1].Print.Kills : 0);

    /// <summary>The game time in play: at its end, or at its last move.</summary>
    public double PlaySeconds => End?.Seconds ?? (Moves.Count > 0 ? Moves[^1].Seconds : 0);
}
