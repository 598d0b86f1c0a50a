/*
 * Checks how the list of finished and unfinished games is written to disk, read back, and rebuilt
 * when the file is missing or unusable. Load takes a callback that supplies the games for a
 * rebuild, and the tests tell the paths apart by that callback, the log lines and the files left
 * in the folder. No game scene is needed, so the class stands outside the scene collection and
 * works in a temporary folder of its own.
 */
using PetriLab.Engine;
using PetriLab.Statistics;

namespace PetriLab.Tests.Statistics;

public sealed class StatisticsFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("petrilab-statistics-").FullName;
    private readonly DebugLog log = new(null, null, keepLines: true);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string FilePath => Path.Combine(folder, StatisticsFile.FileName);

    /// <summary>
    /// Holds a counted daily game, an unfinished ordinary one without a date, and a finished
    /// practice game, so both values of each flag and a null date are written.
    /// </summary>
    private static readonly GameResult[] Kept =
    [
        new(1200, 14, 600, "2026-12-31", true, true),
        new(0, 0, 3, null, false, false),
        new(80, 2, 95, "2026-12-31", false, true),
    ];

    [Fact]
    public void Games_written_are_read_back_as_they_were()
    {
        StatisticsFile.Write(folder, log, Kept);

        // Throws if called, so equal lists can only come from the file.
        Assert.Equal(Kept, StatisticsFile.Load(folder, log, () => throw new InvalidOperationException("no rebuild needed")));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_missing_file_is_rebuilt_from_the_source_without_a_word()
    {
        var games = StatisticsFile.Load(folder, log, () => Kept);

        Assert.Equal(Kept, games);
        Assert.Empty(log.Lines);
        // The rebuilt list is also saved, so the next load finds a whole file.
        Assert.Equal(StatisticsFile.Print(Kept), File.ReadAllText(FilePath));
    }

    /// <summary>
    /// In order: empty text, another version number, no final line break, a missing field, a
    /// negative number, month 13, a counted game without a date, a flag of 2, a number beyond 32
    /// bits, and a double space.
    /// </summary>
    public static TheoryData<string> Damaged => new()
    {
        "",
        "petrilab-statistics 2\n",
        "petrilab-statistics 1\n1200 14 600 - 0 1",
        "petrilab-statistics 1\n1200 14 600 - 0\n",
        "petrilab-statistics 1\n-5 14 600 - 0 1\n",
        "petrilab-statistics 1\n1200 14 600 2026-13-01 0 1\n",
        "petrilab-statistics 1\n1200 14 600 - 1 1\n",
        "petrilab-statistics 1\n1200 14 600 - 0 2\n",
        "petrilab-statistics 1\n99999999999 14 600 - 0 1\n",
        "petrilab-statistics 1\n1200  14 600 - 0 1\n",
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_put_aside_with_one_line_and_rebuilt(string text)
    {
        File.WriteAllText(FilePath, text);

        var games = StatisticsFile.Load(folder, log, () => Kept);

        Assert.Equal(Kept, games);
        Assert.Single(log.Lines, l => l.Contains("statistics file", StringComparison.Ordinal) && l.Contains("damaged", StringComparison.Ordinal));
        // The damaged text survives unchanged under its own name, while the usual path holds the
        // rebuilt list.
        Assert.Equal(text, File.ReadAllText(Path.Combine(folder, StatisticsFile.DamagedName)));
        Assert.Equal(StatisticsFile.Print(Kept), File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_file_larger_than_the_games_it_may_hold_is_refused_unread()
    {
        // SetLength gives the file its size without writing any records; at 64 bytes a game it is
        // refused for its length.
        using (var stream = File.Create(FilePath)) stream.SetLength(StatisticsFile.MaxGames * 64L);

        Assert.Empty(StatisticsFile.Load(folder, log, () => []));
        Assert.Single(log.Lines, l => l.Contains("bytes", StringComparison.Ordinal));
    }
}
