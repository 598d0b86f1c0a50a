using System.Globalization;
using System.Text;
using PetriLab.Engine;
using PetriLab.Frontend;
using PetriLab.Game;
using PetriLab.Persistence;
using PetriLab.Rules;
using PetriLab.Shapes;

namespace PetriLab.Records;

/// <summary>
/// Keeps every game as a record of its moves (<see cref="GameRecordFile"/> reads one back): the
/// header at the first deal, a line for each move once play has settled after it, a continue after an exit, the end of the game. The file
/// is written whole, atomically, after every line, so that a kill costs at most the move under way.
/// It reads no clock: the time a game began comes from <see cref="UtcNow"/>, set by the host.
/// </summary>
public sealed class GameRecorder : Component
{
    private readonly StringBuilder text = new();
    // The file's bytes, kept from one write to the next: a record is written whole after every move.
    private byte[] bytes = new byte[16 * 1024];
    private GameManager gm = null!;
    private string? pendingWords;
    private RecordedMoveKind pendingKind;
    private string? path;
    private bool open;
    private bool full;
    private bool writeFailed;
    private RandomStreams continueStreams;
    private PoolState? continuePool;

    /// <summary>Writes the records to the data folder; off, they stay in memory (a replay, a folder-less run).</summary>
    public bool WritesFiles { get; set; } = true;

    /// <summary>The host's clock for the time a game begins; none: the records give no start time.</summary>
    public Func<DateTimeOffset>? UtcNow { get; set; }

    /// <summary>Called as a new game is about to be dealt, before its streams are written down: a replay sets them back here.</summary>
    public Action? BeforeFirstDeal { get; set; }

    /// <summary>A move's line, as written.</summary>
    public event Action<RecordedMove>? MoveWritten;

    public event Action<RecordEnd>? GameEnded;

    /// <summary>A move has been made and its line waits for play to settle.</summary>
    public bool Settling => pendingWords is not null;

    /// <summary>Moves begun in the record under way, the one still settling among them.</summary>
    public int MovesMade { get; private set; }

    /// <summary>The record under way as written so far.</summary>
    public string Text => text.ToString();

    /// <summary>The file the record under way goes to; none while it stays in memory.</summary>
    public string? FilePath => path;

    public static GameRecorder Attach(Scene scene) => scene.CreateObject("GameRecorder").AddComponent<GameRecorder>();

    protected override void Awake()
    {
        gm = Scene.Find(ColourNames.GameManagerObject)!.RequireComponent<GameManager>();
        gm.Recorder = this;
    }

    /// <summary>A new game's first deal is about to come.</summary>
    public void NewGame()
    {
        FlushPending();
        BeforeFirstDeal?.Invoke();
        StartRecord(midGame: false);
    }

    /// <summary>
    /// The saved game is being continued: the line goes to the game's own record when it is the one
    /// under way or its file is found whole and unfinished; else a new record is begun, marked as
    /// begun mid-game, which cannot be replayed. The streams are written as they stand now, the idle
    /// shapes once the continue has landed: the saved shapes are out of the pool then, and the saved
    /// turns (or none, when they could not be read) on every shape. A replay gives the pool as recorded.
    /// </summary>
    public void Continued(PoolState? recordedPool = null)
    {
        FlushPending();
        string kept = Scene.Services.Settings.GetString(StoredSettings.GameRecord);
        // A record kept in memory is always that of the game under way in this scene.
        bool underWay = open && (path is null || Path.GetFileName(path) == kept);
        if (!underWay && !Reopen(kept)) StartRecord(midGame: true);
        continueStreams = RandomStreams.Of(Scene.Services);
        continuePool = recordedPool;
        Begin(RecordedMoveKind.Continue, "continue");
    }

    public void Placed(BlockShape hand)
    {
        if (ShapeCatalogue.ByName(hand.GameObject.Name) is not { } kind) return;
        var first = hand.Pieces[0].GameObject.Position;
        int column = (int)MathF.Round(first.X), row = (int)MathF.Round(first.Y);
        Begin(RecordedMoveKind.Shape, RecordedMove.ShapeWords(kind, ShapeTurns.QuarterTurns(hand.GameObject), column, row));
    }

    public void PotionUsed(GameColour colour, SceneObject cell)
    {
        var at = cell.Position;
        Begin(RecordedMoveKind.Potion, RecordedMove.PotionWords(colour, (int)MathF.Round(at.X), (int)MathF.Round(at.Y)));
    }

    public void Researched() => Begin(RecordedMoveKind.Research, RecordedMove.ResearchWords);

    /// <summary>A reward card taken, 0 to 2 from the left.</summary>
    public void BonusChosen(int card) => Begin(RecordedMoveKind.Bonus, RecordedMove.BonusWords(card));

    /// <summary>The game is over: its last move as it ended, then the end line.</summary>
    public void Ended()
    {
        if (!open) return;
        FlushPending();
        var progress = gm.playerProgressRef;
        var end = new RecordEnd(progress.playerScore, progress.playerVirusKills, PlaySeconds());
        Append(end.ToLine());
        open = false;
        GameEnded?.Invoke(end);
    }

    protected override void Update()
    {
        if (pendingWords is not null && !gm.ContinueIsLanding && (gm.gameIsOver || gm.bonusRef.bonusMenuIsActive || Settled())) FlushPending();
    }

    /// <summary>
    /// The turn's chain has run out. The bonus menu's opening and the game's end come at fixed points
    /// of the chain, whereas a reward card may be taken or the next move made before it runs out: a
    /// move's print is taken at the first of the three, whenever the player acts next.
    /// </summary>
    private bool Settled() => Scene.Routines.Pending == 0 && !gm.cm.buttonRotationIsClicked;

    private void Begin(RecordedMoveKind kind, string words)
    {
        if (!open) return;
        FlushPending(early: true);
        MovesMade++;
        pendingKind = kind;
        pendingWords = words;
    }

    private void FlushPending(bool early = false)
    {
        if (pendingWords is null) return;
        if (pendingKind == RecordedMoveKind.Continue)
            pendingWords = RecordedMove.ContinueWords(continueStreams, continuePool ?? PoolState.Of(gm.objectPoolRef));
        var move = new RecordedMove(pendingKind, pendingWords, PlaySeconds(), TablePrinter.Of(gm), early);
        pendingWords = null;
        Append(move.ToLine());
        MoveWritten?.Invoke(move);
    }

    // The game's own play time (in play only, kept across an exit), which the statistics count too.
    private double PlaySeconds() => (double)(gm.PlaySteps * GameClock.FixedStepTicks) / GameClock.TicksPerSecond;

    private void StartRecord(bool midGame)
    {
        var services = Scene.Services;
        text.Clear();
        open = true;
        full = false;
        MovesMade = 0;
        path = NewPath();
        Append($"{RecordFormat.Magic} {RecordFormat.Version}", write: false);
        Append($"program {GameVersion.Text}", write: false);
        Append($"seed {services.Random.Seed.ToString(CultureInfo.InvariantCulture)} streams {RandomStreams.Of(services)}", write: false);
        if (UtcNow is { } now) Append("started " + now().UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture), write: false);
        if (gm.DailyDate is { } day) Append("daily " + day, write: false);
        Append(midGame ? "midgame" : "pool " + PoolState.Of(gm.objectPoolRef));
        if (path is not null) services.Settings.SetString(StoredSettings.GameRecord, Path.GetFileName(path));
    }

    /// <summary>Takes up the record of that name again, when it is there, whole and unfinished.</summary>
    private bool Reopen(string name)
    {
        if (!WritesFiles || RecordNames.CounterOf(name) is null || Folder() is not { } folder) return false;
        string file = Path.Combine(folder, name);
        var record = GameRecordFile.TryRead(file, out string refusal);
        if (record is null || record.Finished)
        {
            Scene.Services.Log.LogNotice(record is null
                ? $"the continued game's record is refused ({refusal}); a new record begins mid-game"
                : "the continued game's record is of a finished game; a new record begins mid-game");
            return false;
        }
        text.Clear().Append(File.ReadAllText(file));
        path = file;
        open = true;
        full = false;
        MovesMade = record.Moves.Count;
        return true;
    }

    private string? Folder()
    {
        string data = Scene.Services.DataFolder;
        return data.Length == 0 ? null : Path.Combine(data, RecordFormat.Folder);
    }

    /// <summary>The next record's file, the oldest records beyond the number kept removed; none when records stay in memory.</summary>
    private string? NewPath()
    {
        if (!WritesFiles || writeFailed || Folder() is not { } folder) return null;
        try
        {
            Directory.CreateDirectory(folder);
            var existing = RecordNames.In(folder);
            for (int i = 0; i <= existing.Count - RecordFormat.Kept; i++) File.Delete(existing[i].Path);
            long next = existing.Count > 0 ? existing[^1].Counter + 1 : 1;
            return Path.Combine(folder, RecordNames.Of(next));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteFailed(e);
            return null;
        }
    }

    private void Append(string line, bool write = true)
    {
        if (full) return;
        if (MovesMade > RecordFormat.MaxMoves || text.Length + line.Length + 1 > RecordFormat.MaxBytes)
        {
            full = true;
            Scene.Services.Log.LogError($"the game's record is full at {MovesMade - 1} moves; it grows no further");
            return;
        }
        text.Append(line).Append('\n');
        if (write && path is not null) Write(path);
    }

    private void Write(string file)
    {
        try
        {
            int length = 0;
            if (bytes.Length < Encoding.UTF8.GetMaxByteCount(text.Length)) bytes = new byte[Encoding.UTF8.GetMaxByteCount(text.Length) * 2];
            foreach (var chunk in text.GetChunks()) length += Encoding.UTF8.GetBytes(chunk.Span, bytes.AsSpan(length));
            AtomicFile.WriteAllBytes(file, bytes.AsSpan(0, length));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteFailed(e);
            path = null;
        }
    }

    private void WriteFailed(Exception e)
    {
        writeFailed = true;
        Scene.Services.Log.LogError($"the game records cannot be written ({e.Message}); games go unrecorded until the next start");
    }
}
