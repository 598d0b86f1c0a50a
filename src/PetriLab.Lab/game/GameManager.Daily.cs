using System.Globalization;
using PetriLab.Engine;
using PetriLab.Persistence;
using PetriLab.Shapes;
using PetriLab.Statistics;

namespace PetriLab.Game;

/// <summary>
/// The daily game and each game's result. A daily game starts the main random stream from the
/// day's seed and sets the idle shapes as a program just started with that seed has them, so every
/// daily game of a date deals as the first game of such a program does. Play time is counted in fixed steps while the game is in play (not in a menu,
/// not over); at a game's end its result goes into the history.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>The date (yyyy-MM-dd) of the daily game in play, none for an ordinary game.</summary>
    public string? DailyDate { get; set; }

    /// <summary>Fixed steps of the game in play spent in play, kept across an exit with the saved game.</summary>
    public long PlaySteps { get; set; }

    /// <summary>The last game's end if it was a daily game, for the game-over panel and COPY RESULT; none after an ordinary game.</summary>
    public DailyResult? LastDaily { get; private set; }

    public GameHistory history = null!;

    public int PlaySeconds => (int)Math.Min(int.MaxValue, PlaySteps * GameClock.FixedStepTicks / GameClock.TicksPerSecond);

    /// <summary>Sets up the game about to start: a daily one from the day's seed when <paramref name="daily"/>, else an ordinary one.</summary>
    private void BeginGame(bool daily)
    {
        PlaySteps = 0;
        DailyDate = null;
        if (!daily) return;
        var today = Scene.Services.Calendar.TodayUtc;
        DailyDate = DailySeed.Text(today);
        Scene.Services.Random.Reseed(DailySeed.Of(today));
        // As a program just started with that seed has them: the idle shapes in their first order,
        // unturned, and coloured afresh one after the other.
        var pool = objectPoolRef;
        pool.blocksList.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        ShapeTurns.Apply(pool, new int[pool.blocksList.Count]);
        foreach (var shape in pool.blocksList) shape.RequireComponent<BlockShape>().GenerationNewShape();
    }

    /// <summary>
    /// A continued game's daily date and play time, kept beside its shapes record. Without them it
    /// goes on as an ordinary game with its time counted from now; one log line tells of each
    /// (none when the shapes record itself is lost, which is told already).
    /// </summary>
    private void RestoreDailyAndTime(PlayerBlockData? shapes)
    {
        DailyDate = null;
        PlaySteps = 0;
        if (shapes is null) return;
        var settings = Scene.Services.Settings;
        var log = Scene.Services.Log;
        string? daily = SavedGameBinding.Read(settings, StoredSettings.DailyGame, shapes, out string problem);
        if (daily is null) log.LogError($"the saved game's daily mark is {problem}; it goes on as an ordinary game");
        else if (DateOnly.TryParseExact(daily, StatisticsFile.DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _)) DailyDate = daily;
        else if (daily.Length > 0) log.LogError($"the saved game's daily mark is damaged (\"{daily}\"); it goes on as an ordinary game");
        string? steps = SavedGameBinding.Read(settings, StoredSettings.PlayTime, shapes, out problem);
        if (long.TryParse(steps, NumberStyles.None, CultureInfo.InvariantCulture, out long kept)) PlaySteps = kept;
        else log.LogError($"the saved game's play time is {(steps is null ? problem : "damaged")}; it is counted from now");
    }

    private bool InPlay => gameIsStarts && !gameIsOver && isGameState && !cm.menuInGameModeIsActive;

    /// <summary>The end of the game in play: its result is kept, and a daily game's final table for COPY RESULT.</summary>
    private void KeepResult()
    {
        var p = playerProgressRef;
        var result = history.Add(p.playerScore, p.playerVirusKills, PlaySeconds, DailyDate, finished: true);
        LastDaily = DailyDate is { } date ? new DailyResult(date, result.Score, result.Cures, result.CountedAsDaily, DailyShare.Table(playableAreaRef)) : null;
        cm.resultCopied = false;
    }
}
