namespace PetriLab.Engine;

/// <summary>Today's date as the host knows it: the game reads no clock of its own, so the day comes from outside.</summary>
public interface ICalendar
{
    /// <summary>The date of the moment in UTC, the same for every player at that moment.</summary>
    DateOnly TodayUtc { get; }
}
