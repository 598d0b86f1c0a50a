using System.Globalization;
using PetriLab.Rules;

namespace PetriLab.Records;

/// <summary>
/// One move of a record and the print of the table once it settled. <see cref="Words"/> is the move
/// as written, without its time and print: two moves are the same move when their words are. An
/// early move's print was taken as the next move came, before play had settled after it: a replay
/// cannot stop at that point of the turn, so the print is not compared.
/// </summary>
public sealed record RecordedMove(RecordedMoveKind Kind, string Words, double Seconds, TablePrint Print, bool Early = false)
{
    public ShapeKind? Shape { get; init; }
    public int Turns { get; init; }
    public int Column { get; init; }
    public int Row { get; init; }
    public GameColour? Colour { get; init; }
    /// <summary>The reward card, 0 to 2 from the left.</summary>
    public int Card { get; init; }
    public RandomStreams Streams { get; init; }
    public PoolState? Pool { get; init; }

    public string ToLine() => string.Create(CultureInfo.InvariantCulture, $"{Words} t {Seconds:0.0} {(Early ? "early " : "")}fp {Print}");

    public static string ShapeWords(ShapeKind shape, int turns, int column, int row) =>
        string.Create(CultureInfo.InvariantCulture, $"shape {shape.Name} turn {turns} at {column} {row}");

    public static string PotionWords(GameColour colour, int column, int row) =>
        string.Create(CultureInfo.InvariantCulture, $"potion {colour.ColourKey} at {column} {row}");

    public const string ResearchWords = "research";

    public static string BonusWords(int card) => string.Create(CultureInfo.InvariantCulture, $"bonus {card}");

    public static string ContinueWords(RandomStreams streams, PoolState pool) => $"continue streams {streams} pool {pool}";
}
