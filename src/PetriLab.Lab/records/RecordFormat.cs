namespace PetriLab.Records;

/// <summary>The record files' version, their place in the data folder and the bounds every record keeps to.</summary>
public static class RecordFormat
{
    public const string Magic = "petrilab-record";
    public const int Version = 1;
    public const string Folder = "games";

    /// <summary>A record stops growing at this many moves, or at <see cref="MaxBytes"/>.</summary>
    public const int MaxMoves = 20_000;
    public const int MaxBytes = 2 << 20;
    public const int MaxLineLength = 2048;

    /// <summary>The folder keeps the newest records, this many.</summary>
    public const int Kept = 500;

    /// <summary>The longest game time a line may give, some four months.</summary>
    public const double MaxSeconds = 1e7;
}
