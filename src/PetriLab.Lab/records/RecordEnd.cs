using System.Globalization;

namespace PetriLab.Records;

/// <summary>The last line of a game played out: its score, its cures and its game time in play.</summary>
public sealed record RecordEnd(int Score, int Kills, double Seconds)
{
    public string ToLine() => string.Create(CultureInfo.InvariantCulture, $"end score {Score} kills {Kills} t {Seconds:0.0}");
}
