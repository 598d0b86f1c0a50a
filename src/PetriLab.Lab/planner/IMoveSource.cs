namespace PetriLab.Planner;

/// <summary>Where the automatic player's moves come from: its planner, or a record being replayed.</summary>
public interface IMoveSource
{
    /// <summary>The move for the table as it stands, the hand shape resting in play.</summary>
    PlannedMove Plan();

    /// <summary>The reward card to take while the bonus menu is open, 1 to 3 from the left; none to take none yet.</summary>
    int? Card();

    /// <summary>Move as soon as the hands are free, without waiting for the turn to settle: a replayed player did.</summary>
    bool Hurry { get; }
}
