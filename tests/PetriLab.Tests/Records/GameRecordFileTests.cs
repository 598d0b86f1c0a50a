/*
 * Checks which records GameRecordFile accepts and which it refuses, on text put together from a
 * few shared constants. Parse takes the text and TryRead a path; on refusal both return null and
 * hand out a reason. The tests compare that reason word for word, so rewording a message in the
 * reader breaks them. The line numbers in the reasons count from 1 and rest on Header being
 * exactly three lines long.
 */
using PetriLab.Records;

namespace PetriLab.Tests.Records;

public sealed class GameRecordFileTests
{
    /// <summary>
    /// Has no line break of its own, so a test can end the text here to get a cut-off last line.
    /// Block_03 lists two colours because the reader wants one for each of its pieces.
    /// </summary>
    private const string Pool = "pool Block_04:0:blue Block_03:1:red,green_virus";
    private const string Header = "petrilab-record 1\nprogram 1.0.0\nseed 5 streams 19ea639cfe974405 07b0c86b073d6a04\n";
    private const string Move = "shape Block_09 turn 0 at 1 1 t 3.8 fp 9172e4a9.6cff4eba.0.0.0.80ddc1f7.bcd9e7ea\n";
    /// <summary>
    /// Carries the optional started and daily lines, then one move of each of four kinds: shape,
    /// potion, research and bonus. The end line is not counted as a move, hence the 4 expected
    /// below.
    /// </summary>
    private const string Good = Header + "started 2026-12-31T23:59:00Z\ndaily 2026-12-31\n" + Pool + "\n" + Move
        + "potion light_blue at 9 0 t 4.0 fp 9172e4a9.6cff4eba.50.1.0.80ddc1f7.bcd9e7ea\nresearch t 5.5 fp 9172e4a9.6cff4eba.50.1.0.80ddc1f7.bcd9e7ea\n"
        + "bonus 2 t 6.0 fp 9172e4a9.6cff4eba.50.1.0.80ddc1f7.bcd9e7ea\nend score 50 kills 1 t 7.5\n";

    [Fact]
    public void A_whole_record_reads_back_with_what_statistics_need()
    {
        var record = GameRecordFile.Parse(Good, out string problem);

        Assert.True(record is not null, problem);
        Assert.Equal(4, record!.Moves.Count);
        Assert.Equal("2026-12-31", record.Daily);
        Assert.Equal(new DateTimeOffset(2026, 12, 31, 23, 59, 0, TimeSpan.Zero), record.StartedAt);
        Assert.True(record.Finished);
        Assert.Equal((50, 1, 7.5), (record.FinalScore, record.FinalKills, record.PlaySeconds));
        // Writing a parsed move out again must give the same characters, without the line break.
        Assert.Equal(Move.TrimEnd('\n'), record.Moves[0].ToLine());
    }

    [Theory]
    [InlineData("", "line 1: the record ends before its header does")]
    [InlineData("{\"score\": 5}\n", "line 1: this is not a game record")]
    [InlineData("petrilab-record 2\nprogram 9.1.0\n", "line 2: a record of format version 2 (program 9.1.0); this program reads format version 1")]
    [InlineData(Header, "line 4: the record ends before its header does")]
    [InlineData(Header + Pool, "line 4: the last line is cut off")]
    [InlineData(Header + Pool + "\n" + "shape Block_09 turn 0 at 1 1 t 3.8 fp 9172e4a9.6cff4e", "line 5: the last line is cut off")]
    [InlineData(Header + Pool + "\n" + "shape Block_09 turn 0 at 1 1 t 3.8 fp 9172e4a9.6cff4e\n", "line 5: a damaged shape line")]
    [InlineData(Header + Pool + "\n" + "shape Block_12 turn 0 at 1 1 t 3.8 fp 9172e4a9.6cff4eba.0.0.0.80ddc1f7.bcd9e7ea\n", "line 5: a damaged shape line")]
    [InlineData(Header + Pool + "\n" + "shape Block_09 turn 4 at 1 1 t 3.8 fp 9172e4a9.6cff4eba.0.0.0.80ddc1f7.bcd9e7ea\n", "line 5: a damaged shape line")]
    [InlineData(Header + Pool + "\n" + "potion pink at 1 10 t 3.8 fp 9172e4a9.6cff4eba.0.0.0.80ddc1f7.bcd9e7ea\n", "line 5: a damaged potion line")]
    [InlineData(Header + Pool + "\n" + "System.IO.File.Delete t 1.0 fp 9172e4a9.6cff4eba.0.0.0.80ddc1f7.bcd9e7ea\n", "line 5: 'System.IO.File.Delete' is no move")]
    [InlineData(Header + Pool + "\n" + "end score 5 kills 0 t 1.0\n" + Move, "line 6: a line after the end of the game")]
    [InlineData(Header + "pool Block_04:0:blue Block_04:0:blue\n", "line 4: the pool line: 'Block_04:0:blue' is not an idle shape")]
    [InlineData(Header + "pool Block_03:0:red\n", "line 4: the pool line: 'Block_03:0:red' does not give its 2 pieces' colours")]
    [InlineData(Header + "midgame\n" + Move, "line 5: a record begun mid-game starts with no continue")]
    [InlineData(Header + Pool + "\n" + "research  t 1.0 fp 9172e4a9.6cff4eba.0.0.0.80ddc1f7.bcd9e7ea\n", "line 5: blank, or words not apart by single spaces")]
    [InlineData(Header + Pool + "\n" + "research t 1.0 fp 9172e4a9.6cff4eba.0.0.0.80ddc1f7.bcd9e7ea\u0000\n", "line 5: a character no record holds")]
    [InlineData("petrilab-record 1\nprogram 1.0.0\nseed 5 streams 19ea639cfe97440 07b0c86b073d6a04\n", "line 3: the seed and streams line is damaged")]
    public void A_damaged_truncated_or_foreign_record_is_refused_with_its_line(string text, string refusal)
    {
        Assert.Null(GameRecordFile.Parse(text, out string problem));
        Assert.Equal(refusal, problem);
    }

    [Fact]
    public void An_oversized_record_is_refused_before_it_is_read()
    {
        string path = Path.GetTempFileName();
        try
        {
            // The text starts as a good record and exceeds the limit by the length of Good. A
            // refusal that gives the size, not a bad line, shows that the size is checked first.
            File.WriteAllText(path, Good + new string('#', RecordFormat.MaxBytes));
            Assert.Null(GameRecordFile.TryRead(path, out string refusal));
            Assert.Equal($"{Path.GetFileName(path)}: {new FileInfo(path).Length} bytes, more than a record may hold ({RecordFormat.MaxBytes})", refusal);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_record_of_more_moves_than_the_bound_is_refused_at_the_first_line_past_it()
    {
        var text = new System.Text.StringBuilder(Header + Pool + "\n");
        // The <= adds one move more than allowed. Four lines precede the moves, so move n is on
        // line n + 4 and the first one too many on line MaxMoves + 5.
        for (int i = 0; i <= RecordFormat.MaxMoves; i++) text.Append("research t 1.0 fp 9172e4a9.6cff4eba.0.0.0.80ddc1f7.bcd9e7ea\n");

        Assert.Null(GameRecordFile.Parse(text.ToString(), out string problem));
        Assert.Equal($"line {RecordFormat.MaxMoves + 5}: more than {RecordFormat.MaxMoves} moves", problem);
    }
}
