using PetriLab.Engine;

namespace PetriLab.Desktop.Launch;

/// <summary>The system's UTC date, read when asked (a game started after midnight is the new day's); --today fixes it for tests.</summary>
public sealed class HostCalendar(DateOnly? fixedDay) : ICalendar
{
    public DateOnly TodayUtc => fixedDay ?? DateOnly.FromDateTime(DateTime.UtcNow);
}
