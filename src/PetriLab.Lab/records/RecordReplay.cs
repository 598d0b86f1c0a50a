using PetriLab.Engine;
using PetriLab.Engine.Headless;
using PetriLab.Frontend;
using PetriLab.Persistence;
using PetriLab.Planner;
using PetriLab.Rules;
using PetriLab.Scenes;

namespace PetriLab.Records;

/// <summary>
/// Plays a record's moves through the real input, as the automatic player carries out its own:
/// the new game is dealt from the recorded streams and idle shapes, each move is taken from the
/// record, and as the scene's own recorder writes each move's line it is compared with the
/// record's. At the first difference the replay stops and <see cref="Mismatch"/> says at which move
/// and in which part of the print. The scene's recorder keeps its lines in memory only.
/// </summary>
public sealed class RecordReplay : IMoveSource
{
    /// <summary>Game time a move may take to be carried out, or the recorded end to come, before the replay gives up on it.</summary>
    public const double MoveSeconds = 60;

    private readonly LabScene lab;
    private readonly GameRecord record;
    private readonly GameRecorder recorder;
    private readonly LabBot bot;
    private bool dealt;
    private bool ended;
    private long waitingSince;

    private RecordReplay(LabScene lab, HeadlessInput input, GameRecord record)
    {
        this.lab = lab;
        this.record = record;
        recorder = lab.GameManager.Recorder ?? throw new InvalidOperationException("a replay needs the scene's recorder");
        recorder.WritesFiles = false;
        recorder.BeforeFirstDeal = SetBack;
        recorder.MoveWritten += Compare;
        recorder.GameEnded += CompareEnd;
        if (lab.Scene.Find("MoveHint")?.GetComponent<MoveHint>() is { } hint) hint.Silenced = true;
        bot = new LabBot(lab, input, this);
        waitingSince = lab.Scene.Clock.Ticks;
    }

    /// <summary>A replay of <paramref name="record"/> in the scene, or none with the reason it cannot be replayed.</summary>
    public static RecordReplay? Start(LabScene lab, HeadlessInput input, GameRecord record, out string refusal)
    {
        refusal = Refusal(record) ?? "";
        return refusal.Length > 0 ? null : new RecordReplay(lab, input, record);
    }

    /// <summary>Why this program cannot replay the record; none when it can.</summary>
    public static string? Refusal(GameRecord record)
    {
        if (record.Program != GameVersion.Text)
            return $"a record of program version {record.Program} (format {RecordFormat.Version}); this is version {GameVersion.Text} (format {RecordFormat.Version}), whose games may differ";
        if (record.MidGame) return "the record begins in the middle of a game (its own record was lost), so it cannot be replayed";
        return null;
    }

    public int Matched { get; private set; }

    public int Moves => record.Moves.Count;

    /// <summary>The first difference from the record, in one line; none while every move matches.</summary>
    public string? Mismatch { get; private set; }

    /// <summary>The replay has stopped: at a difference, at the recorded end, or after the last move of a record with no end.</summary>
    public bool Done => Mismatch is not null || ended || (!record.Finished && dealt && Matched == Moves && !recorder.Settling);

    /// <summary>The moves the replay has begun.</summary>
    public int Reached => recorder.MovesMade;

    /// <summary>The replay's verdict in one line, once it is done.</summary>
    public string Verdict => Mismatch is { } problem
        ? $"replay stopped: {problem}"
        : $"replay over: all {Matched} of {Moves} moves match{(ended ? ", and the game ended as recorded" : "")}";

    /// <summary>The recorded end was reached as recorded.</summary>
    public bool Ended => ended;

    /// <summary>Sets the input for the next frame.</summary>
    public void BeforeFrame()
    {
        if (Done) return;
        var clock = lab.Scene.Clock;
        if (clock.Ticks - waitingSince > GameClock.ToTicks(MoveSeconds))
        {
            Mismatch = !dealt ? "the game never started" : Matched < Moves ? $"move {Matched + 1} ({Next!.Words}): not carried out" : $"the game does not end after move {Moves}, as recorded";
            return;
        }
        if (dealt && Next is { Kind: RecordedMoveKind.Continue } next && !recorder.Settling && lab.Scene.Routines.Pending == 0)
        {
            Continue(next);
            return;
        }
        bot.BeforeFrame();
    }

    // The move under way was followed early: the next one comes before play settles.
    private bool EarlyNext => Matched < Moves && recorder.MovesMade == Matched + 1 && record.Moves[Matched].Early;

    // The record's next move: once the last one's line is written, or while it settles when the record has it followed early.
    private RecordedMove? Next
    {
        get
        {
            int next = recorder.MovesMade == Matched ? Matched : EarlyNext ? Matched + 1 : Moves;
            return next < Moves ? record.Moves[next] : null;
        }
    }

    public PlannedMove Plan()
    {
        if (Next is not { } next) return PlannedMove.Nothing;
        var pool = lab.ObjectPool;
        switch (next.Kind)
        {
            case RecordedMoveKind.Shape:
                var hand = pool.go_activeBlockShape!;
                if (hand.Name != next.Shape!.Name)
                {
                    Stop(next, $"the hand holds {hand.Name}");
                    return PlannedMove.Nothing;
                }
                int turns = ((next.Turns - ShapeTurns.QuarterTurns(hand)) % 4 + 4) % 4;
                return new PlannedMove(MoveKind.Place, next.Column, next.Row, turns);
            case RecordedMoveKind.Potion:
                var cell = lab.PlayableArea.allBlocks[next.Column, next.Row];
                var kind = ColourNames.ByVirusKey(cell.Name) is null ? MoveKind.PotionBlock : MoveKind.Cure;
                return new PlannedMove(kind, next.Column, next.Row, Colour: next.Colour);
            case RecordedMoveKind.Research:
                return new PlannedMove(MoveKind.Research);
            default:
                Stop(next, "the record has this move where the game waits for a placement, a potion or research");
                return PlannedMove.Nothing;
        }
    }

    public bool Hurry => EarlyNext;

    public int? Card()
    {
        if (Next is not { } next) return null;
        if (next.Kind == RecordedMoveKind.Bonus) return next.Card + 1;
        Stop(next, "the bonus menu is open");
        return null;
    }

    /// <summary>At the first deal: the streams and the idle shapes as they were recorded.</summary>
    private void SetBack()
    {
        if (dealt) return;
        dealt = true;
        waitingSince = lab.Scene.Clock.Ticks;
        record.Streams.Restore(lab.Scene.Services);
        if (!record.Pool!.ApplyTo(lab.ObjectPool, out string problem)) Mismatch = "the first deal: " + problem;
    }

    /// <summary>A continue after an exit: the game comes to rest as the exit left it, and goes on with the new run's streams.</summary>
    private void Continue(RecordedMove next)
    {
        var gm = lab.GameManager;
        gm.BringToRest();
        gm.ContinueGame();
        next.Streams.Restore(lab.Scene.Services);
        if (!next.Pool!.ApplyTo(lab.ObjectPool, out string problem))
        {
            Stop(next, problem);
            return;
        }
        recorder.Continued(next.Pool);
        lab.ObjectPool.ResetCellTurnFlags();
        lab.ObjectPool.StartRoutine(gm.CheckGameOver());
    }

    private void Compare(RecordedMove made)
    {
        if (Mismatch is not null) return;
        waitingSince = lab.Scene.Clock.Ticks;
        if (Matched >= Moves)
        {
            Mismatch = $"move {Matched + 1}: the replay made '{made.Words}', past the record's last move";
            return;
        }
        var expected = record.Moves[Matched];
        if (expected.Words != made.Words) Mismatch = $"move {Matched + 1}: the record has '{expected.Words}', the replay made '{made.Words}'";
        else if (!expected.Early && expected.Print.Difference(made.Print) is { } difference) Mismatch = $"move {Matched + 1} ({expected.Words}): {difference}";
        else Matched++;
    }

    private void CompareEnd(RecordEnd end)
    {
        if (Mismatch is not null) return;
        if (record.End is not { } expected || Matched < Moves) Mismatch = $"the game ends after move {Matched}, the record goes on";
        else if (expected.Score != end.Score || expected.Kills != end.Kills)
            Mismatch = $"the end differs (recorded score {expected.Score} and {expected.Kills} cures, replayed {end.Score} and {end.Kills})";
        else ended = true;
    }

    private void Stop(RecordedMove next, string why) => Mismatch ??= $"move {Matched + 1} ({next.Words}): {why}";
}
