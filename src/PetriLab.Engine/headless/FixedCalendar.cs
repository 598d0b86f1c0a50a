namespace PetriLab.Engine.Headless;

/// <summary>A date that stays as set, so that a test chooses its day.</summary>
public sealed class FixedCalendar(DateOnly today) : ICalendar
{
    public DateOnly TodayUtc { get; set; } = today;
}
