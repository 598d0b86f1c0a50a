using System.Globalization;

namespace PetriLab.Statistics;

/// <summary>The statistics' numbers as each language writes them: a decimal comma in Russian, dates as its readers write them.</summary>
public static class StatisticsTexts
{
    private static readonly CultureInfo Russian = CultureInfo.GetCultureInfo("ru-RU");

    public static string Whole(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A mean or a median to one decimal.</summary>
    public static string Decimal(double value, bool english) => value.ToString("0.0", english ? CultureInfo.InvariantCulture : Russian);

    /// <summary>Play time as hours, minutes and seconds: 1:02:03.</summary>
    public static string Duration(long seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600}:{seconds / 60 % 60:00}:{seconds % 60:00}");

    /// <summary>A kept date (yyyy-MM-dd) as the player's language writes it: 2026-12-31 or 31.12.2026.</summary>
    public static string Date(string date, bool english) =>
        english ? date : RussianDate(DateOnly.ParseExact(date, StatisticsFile.DateFormat, CultureInfo.InvariantCulture));

    public static string RussianDate(DateOnly date) => date.ToString("dd.MM.yyyy", CultureInfo.InvariantCulture);
}
