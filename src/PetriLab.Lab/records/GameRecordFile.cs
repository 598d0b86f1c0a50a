/*
 * Turns the text of a game record into a GameRecord, or gives null with a one-line reason. TryRead
 * checks the file's size, decodes it and hands the text to Parse, which can also be called on text
 * already in memory. Parse pulls lines in a fixed order from a Lines reader, which holds the
 * position and the line number: the header lines first, then the moves, then at most one end line.
 * Move and End turn the words of one line into values through small parsers that check form and
 * range together. The first failure ends the parse, so no partly read record is returned.
 */
using System.Globalization;
using System.Text;
using PetriLab.Rules;

namespace PetriLab.Records;

/// <summary>
/// Reads a record back, strictly: every line of the fixed vocabulary, every number within its bounds,
/// the file and its line count bounded. Anything else refuses the whole record with one line that says
/// where and why; nothing in a file is taken as more than a word of that vocabulary.
/// </summary>
public static class GameRecordFile
{
    /// <summary>
    /// Throws on malformed bytes instead of putting replacement characters in their place; TryRead
    /// catches that as DecoderFallbackException. GetString keeps a leading byte order mark as a
    /// character, which Lines.Next then refuses.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The record in the file at <paramref name="path"/>, or none with the refusal, which names the file.</summary>
    public static GameRecord? TryRead(string path, out string refusal)
    {
        string name = Path.GetFileName(path);
        string text;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                refusal = $"{name}: no such record";
                return null;
            }
            // The size is tested before the read, so an oversized file is never loaded into
            // memory.
            if (info.Length > RecordFormat.MaxBytes)
            {
                refusal = $"{name}: {info.Length} bytes, more than a record may hold ({RecordFormat.MaxBytes})";
                return null;
            }
            text = StrictUtf8.GetString(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            refusal = $"{name}: cannot be read ({e.Message})";
            return null;
        }
        var record = Parse(text, out string problem);
        refusal = record is null ? $"{name}: {problem}" : "";
        return record;
    }

    /// <summary>The record a text holds, or none with the reason.</summary>
    public static GameRecord? Parse(string text, out string problem)
    {
        var reader = new Lines(text);
        if (text.Length > RecordFormat.MaxBytes) return reader.Fail(0, "longer than a record may be", out problem);
        if (!reader.Next(out var words, out problem)) return null;
        if (words.Length != 2 || words[0] != RecordFormat.Magic || !Whole(words[1], 1, 999, out int format))
            return reader.Fail("this is not a game record", out problem);
        if (!reader.Next(out var program, out problem)) return null;
        if (program.Length != 2 || program[0] != "program") return reader.Fail("the program's version is missing", out problem);
        // Compared only after the program line is read, so that the refusal of another format
        // version can name the program that wrote the record.
        if (format != RecordFormat.Version)
            return reader.Fail($"a record of format version {format} (program {program[1]}); this program reads format version {RecordFormat.Version}", out problem);
        if (!reader.Next(out var seedLine, out problem)) return null;
        if (seedLine.Length != 5 || seedLine[0] != "seed" || !ulong.TryParse(seedLine[1], NumberStyles.None, CultureInfo.InvariantCulture, out ulong seed)
            || seedLine[2] != "streams" || !RandomStreams.TryParse(seedLine[3], seedLine[4], out var streams))
            return reader.Fail("the seed and streams line is damaged", out problem);
        // From here words holds the first line not yet used. Each optional line that is present
        // reads the next one, so "started" must come before "daily", and both before the pool.
        if (!reader.Next(out words, out problem)) return null;
        DateTimeOffset? started = null;
        if (words[0] == "started")
        {
            if (words.Length != 2 || !DateTimeOffset.TryParseExact(words[1], "yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture,
                    DateTimeStyles.AssumeUniversal, out var at)) return reader.Fail("the start time is damaged", out problem);
            started = at;
            if (!reader.Next(out words, out problem)) return null;
        }
        string? daily = null;
        if (words[0] == "daily")
        {
            if (words.Length != 2 || !IsDate(words[1])) return reader.Fail("the daily date is damaged", out problem);
            daily = words[1];
            if (!reader.Next(out words, out problem)) return null;
        }
        // Stays null for "midgame", which is what GameRecord.MidGame tests.
        PoolState? pool = null;
        if (words[0] == "pool")
        {
            pool = PoolState.Parse(words.AsSpan(1), out string why);
            if (pool is null) return reader.Fail("the pool line: " + why, out problem);
        }
        else if (words.Length != 1 || words[0] != "midgame") return reader.Fail("neither the pool nor 'midgame' follows the header", out problem);
        var moves = new List<RecordedMove>();
        RecordEnd? end = null;
        // The text may run out without an end line: that is an unfinished game, which
        // GameRecorder.Reopen can take up again.
        while (reader.More)
        {
            if (!reader.Next(out words, out problem)) return null;
            if (end is not null) return reader.Fail("a line after the end of the game", out problem);
            if (words[0] == "end")
            {
                end = End(words);
                if (end is null) return reader.Fail("the end line is damaged", out problem);
                continue;
            }
            if (moves.Count >= RecordFormat.MaxMoves) return reader.Fail($"more than {RecordFormat.MaxMoves} moves", out problem);
            var move = Move(words, out string why);
            if (move is null) return reader.Fail(why, out problem);
            moves.Add(move);
        }
        // A mid-game record has no first deal, so its first move must be a continue, which brings
        // its own streams and pool. A "midgame" header with no move after it is refused too.
        if (pool is null && (moves.Count == 0 || moves[0].Kind != RecordedMoveKind.Continue))
            return reader.Fail("a record begun mid-game starts with no continue", out problem);
        problem = "";
        return new GameRecord(program[1], seed, streams, pool, moves) { Daily = daily, StartedAt = started, End = end };
    }

    /// <summary>
    /// Seven words, for example "end score 1200 kills 35 t 412.5"; the caller has already matched
    /// the first.
    /// </summary>
    private static RecordEnd? End(string[] w) =>
        w.Length == 7 && w[1] == "score" && Whole(w[2], 0, int.MaxValue, out int score) && w[3] == "kills"
        && Whole(w[4], 0, int.MaxValue, out int kills) && w[5] == "t" && Seconds(w[6], out double seconds)
            ? new RecordEnd(score, kills, seconds) : null;

    /// <summary>A move line: its words, then "t SECONDS fp PRINT".</summary>
    private static RecordedMove? Move(string[] w, out string why)
    {
        why = $"'{PoolState.Shorten(w[0])}' is no move";
        int n = w.Length;
        // The optional mark sits between the seconds and "fp". In "bonus 1 t 93.5 early fp PRINT"
        // n is 7 and w[4] is the mark; cutting it out leaves six words, so the fixed places
        // counted from the end hold for both forms.
        bool early = n >= 6 && w[n - 3] == "early";
        if (early) w = [.. w[..(n - 3)], .. w[(n - 2)..]];
        n = w.Length;
        // Five words is the shortest move, one word and the four of the tail. A known move word
        // gives "a damaged ... line"; any other keeps the reason set above.
        if (n < 5 || w[n - 4] != "t" || w[n - 2] != "fp") return n >= 1 && IsMoveWord(w[0]) ? Damaged(w[0], out why) : null;
        if (!Seconds(w[n - 3], out double seconds) || TablePrint.Parse(w[n - 1]) is not { } print) return Damaged(w[0], out why);
        var body = w.AsSpan(0, n - 4);
        // The move's own words without time, mark or print, as the recorder passes them to
        // RecordedMove.
        string words = string.Join(' ', body.ToArray());
        switch (body[0])
        {
            // A guard that fails on any word drops through to default, so a wrong name, turn or
            // cell is reported as a damaged line.
            case "shape" when body.Length == 7 && ShapeCatalogue.ByName(body[1]) is { } shape && body[2] == "turn" && Whole(body[3], 0, 3, out int turns)
                && body[4] == "at" && Cell(body[5], body[6], out int column, out int row):
                return new RecordedMove(RecordedMoveKind.Shape, words, seconds, print, early) { Shape = shape, Turns = turns, Column = column, Row = row };
            case "potion" when body.Length == 5 && ColourNames.ByColourKey(body[1]) is { } colour && body[2] == "at" && Cell(body[3], body[4], out int column, out int row):
                return new RecordedMove(RecordedMoveKind.Potion, words, seconds, print, early) { Colour = colour, Column = column, Row = row };
            case "research" when body.Length == 1:
                return new RecordedMove(RecordedMoveKind.Research, words, seconds, print, early);
            case "bonus" when body.Length == 2 && Whole(body[1], 0, 2, out int card):
                return new RecordedMove(RecordedMoveKind.Bonus, words, seconds, print, early) { Card = card };
            case "continue" when body.Length >= 5 && body[1] == "streams" && RandomStreams.TryParse(body[2], body[3], out var streams) && body[4] == "pool":
                // With exactly five words the span passed on is empty, and PoolState.Parse
                // decides. A bad pool gives its own reason here, not the general one for damage.
                var pool = PoolState.Parse(body[5..], out string poolProblem);
                if (pool is null)
                {
                    why = "the continue's pool: " + poolProblem;
                    return null;
                }
                return new RecordedMove(RecordedMoveKind.Continue, words, seconds, print, early) { Streams = streams, Pool = pool };
            default:
                return IsMoveWord(body[0]) ? Damaged(body[0], out why) : null;
        }
    }

    private static bool IsMoveWord(string word) => word is "shape" or "potion" or "research" or "bonus" or "continue";

    private static RecordedMove? Damaged(string kind, out string why)
    {
        why = $"a damaged {kind} line";
        return null;
    }

    /// <summary>
    /// Both coordinates must lie from 0 to TableSize.Cells - 1; the single &amp; parses the row
    /// even when the column has failed.
    /// </summary>
    private static bool Cell(string column, string row, out int c, out int r)
    {
        r = 0;
        return Whole(column, 0, TableSize.Cells - 1, out c) & Whole(row, 0, TableSize.Cells - 1, out r);
    }

    /// <summary>
    /// Digits only, so "+1" and "-1" fail while "007" reads as 7. Ten characters are enough for
    /// int.MaxValue. The value means something only when the result is true.
    /// </summary>
    private static bool Whole(string text, int least, int most, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && text.Length <= 10 && value >= least && value <= most;

    /// <summary>
    /// The decimal mark is a point whatever the machine's culture, and exponents are not taken:
    /// "412.5" reads, "4e2" and "1,5" do not. NaN fails the comparison with the upper bound.
    /// </summary>
    private static bool Seconds(string text, out double value) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value) && text.Length <= 12 && value <= RecordFormat.MaxSeconds;

    /// <summary>
    /// Tests the calendar as well as the form, so a thirtieth of February fails. The parsed value
    /// is dropped because the record keeps the text.
    /// </summary>
    private static bool IsDate(string text) =>
        DateTime.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _);

    /// <summary>The record's lines one by one, each split into words at single spaces, with the number of the line last read.</summary>
    private sealed class Lines(string text)
    {
        /// <summary>
        /// Index of the first character not yet read.
        /// </summary>
        private int at;
        /// <summary>
        /// Lines begun so far, so the first line is 1.
        /// </summary>
        private int number;

        public bool More => at < text.Length;

        public bool Next(out string[] words, out string problem)
        {
            words = [];
            if (!More)
            {
                // Reached only from the header reads, as the move loop tests More first.
                problem = $"line {number + 1}: the record ends before its header does";
                return false;
            }
            // The header takes at most six lines and the end one, so 8 beyond the moves leaves
            // room for a full record.
            if (++number > RecordFormat.MaxMoves + 8)
            {
                problem = $"line {number}: more lines than a record may hold";
                return false;
            }
            int end = text.IndexOf('\n', at);
            // Each line, the last included, must end in a newline; a text broken off in mid-line
            // is refused rather than read short.
            if (end < 0)
            {
                problem = $"line {number}: the last line is cut off";
                return false;
            }
            var line = text.AsSpan(at, end - at);
            at = end + 1;
            if (line.Length > RecordFormat.MaxLineLength)
            {
                problem = $"line {number}: longer than {RecordFormat.MaxLineLength} characters";
                return false;
            }
            foreach (char c in line)
                if (c is < ' ' or > '~')
                {
                    problem = $"line {number}: a character no record holds";
                    return false;
                }
            words = line.ToString().Split(' ');
            // Split gives an empty word for a blank line and for a leading, trailing or doubled
            // space. Refusing it here lets callers use words[0] without a length check.
            if (Array.Exists(words, w => w.Length == 0))
            {
                problem = $"line {number}: blank, or words not apart by single spaces";
                return false;
            }
            problem = "";
            return true;
        }

        public GameRecord? Fail(string why, out string problem) => Fail(number, why, out problem);

        /// <summary>
        /// The result is null in each case; it is typed as a record so that Parse can refuse in a
        /// single return statement.
        /// </summary>
        public GameRecord? Fail(int line, string why, out string problem)
        {
            problem = line == 0 ? why : $"line {line}: {why}";
            return null;
        }
    }
}
