using System.Globalization;

namespace PetriLab.Statistics;

/// <summary>
/// The daily game's seed: the UTC date written as the number yyyymmdd (31 December 2026 is
/// 20261231), given to the main random stream as its seed at the game's start, so every player
/// gets the same deals that day.
/// </summary>
public static class DailySeed
{
    public static ulong Of(DateOnly date) => (ulong)(date.Year * 10000 + date.Month * 100 + date.Day);

    /// <summary>The date as the statistics and the saved game keep it.</summary>
    public static string Text(DateOnly date) => date.ToString(StatisticsFile.DateFormat, CultureInfo.InvariantCulture);
}
