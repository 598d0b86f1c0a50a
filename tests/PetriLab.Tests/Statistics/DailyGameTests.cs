/*
 * Checks the daily game from its date-based seed to its stored and shared result. Most tests drive
 * the real menus: StartDaily clicks through to the first deal, LoseGame ends the game, and
 * BackToMenu leads to the next one, so the order of these calls matters. Tests that need records
 * or saved games to outlive a harness pass the same temporary folder to it, and a second harness
 * on that folder plays the part of a restarted program. The harness calendar supplies the day,
 * 2026-12-31 unless a test moves it.
 */
using PetriLab.Persistence;
using PetriLab.Scenes;
using PetriLab.Shapes;
using PetriLab.Statistics;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Statistics;

[Collection(SceneCollection.Name)]
public sealed class DailyGameTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no two cases share a
    /// folder, and Dispose removes it afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("petrilab-daily-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // Adverts fail to load here, so that no advert card stands over the game-over panel's buttons.

    /// <summary>DAILY on the main menu, then on until the first hand is dealt.</summary>
    private static void StartDaily(LabHarness lab)
    {
        lab.Frame();
        lab.Click(MenuLayout.MainDaily);
        lab.UntilFadeEnds();
        // Tests read the hand and the waiting shape right after this method, so the wait has to
        // outlast the dealing.
        lab.Advance(2.2);
        lab.Frames(70);
    }

    /// <summary>MENU on the game-over panel, once the panel has slid into place.</summary>
    private static void BackToMenu(LabHarness lab)
    {
        lab.Frames(10);
        lab.Click(MenuLayout.GameOverMenu);
        lab.Frames(3);
    }

    /// <summary>
    /// Puts name, quarter turns and piece keys into one string, so that a shape of the right kind
    /// still fails the comparison if it carries a turn or colours from an earlier game. A missing
    /// shape gives "none".
    /// </summary>
    private static string Deal(BlockShape? shape) =>
        shape is null ? "none" : shape.GameObject.Name + " " + ShapeTurns.QuarterTurns(shape.GameObject) + " " + string.Join(",", shape.Pieces.Select(p => p.colorThisPiece));

    [Theory]
    [InlineData(2026, 12, 31, 20261231UL)]
    [InlineData(2027, 1, 1, 20270101UL)]
    [InlineData(2028, 2, 29, 20280229UL)]
    public void The_day_s_seed_is_its_utc_date_as_yyyymmdd(int year, int month, int day, ulong seed)
    {
        // The decimal digits of the seed are the date: 2027 * 10000 + 1 * 100 + 1 = 20270101, with
        // the zeros of month and day kept.
        Assert.Equal(seed, DailySeed.Of(new DateOnly(year, month, day)));
        Assert.Equal($"{year:0000}-{month:00}-{day:00}", DailySeed.Text(new DateOnly(year, month, day)));
    }

    [Fact]
    public void Two_daily_games_of_one_date_deal_alike_whatever_came_before_as_a_program_seeded_with_the_day_does()
    {
        var lab = new LabHarness(seed: 5, adsFail: true);
        // An ordinary game comes first, so the draws have already moved on from seed 5 when the
        // daily game starts.
        lab.StartGame();
        lab.LoseGame();
        BackToMenu(lab);
        StartDaily(lab);
        var first = (Deal(lab.Hand), Deal(lab.Waiting));
        Assert.Equal("2026-12-31", lab.Game.DailyDate);
        // The game ends with another shape taken and turned, which a shape keeps into the next deal.
        lab.PutInHand("Block_07");
        lab.Game.TurnActiveBlockShape();
        lab.Frames(12);
        lab.LoseGame();
        BackToMenu(lab);

        var other = new LabHarness(seed: 77, adsFail: true);
        StartDaily(other);
        StartDaily(lab);
        // The first ordinary game of a program started with the day's number as its seed.
        var seeded = new LabHarness(seed: 20261231, adsFail: true);
        seeded.StartGame();

        // The three sides differ in their past: lab has played and turned shapes before, other
        // began from another seed, and seeded never entered the daily game.
        Assert.Equal(first, (Deal(lab.Hand), Deal(lab.Waiting)));
        Assert.Equal(first, (Deal(other.Hand), Deal(other.Waiting)));
        Assert.Equal(first, (Deal(seeded.Hand), Deal(seeded.Waiting)));
    }

    [Fact]
    public void The_first_finished_daily_game_of_a_day_counts_and_later_ones_are_practice()
    {
        var lab = new LabHarness(seed: 5, dataFolder: folder, adsFail: true);
        StartDaily(lab);
        lab.LoseGame();
        Assert.True(lab.Game.LastDaily!.Counted);
        BackToMenu(lab);
        StartDaily(lab);
        lab.LoseGame();
        Assert.False(lab.Game.LastDaily!.Counted);
        BackToMenu(lab);
        // A new day makes the next daily game count again, although the program has not been
        // restarted.
        lab.Platform.Calendar.TodayUtc = new DateOnly(2027, 1, 1);
        StartDaily(lab);
        lab.LoseGame();
        lab.Frames(10);
        // Retry after a daily game starts an ordinary one, which is stored without a date and
        // leaves LastDaily null.
        lab.Click(MenuLayout.GameOverRetry);
        lab.UntilFadeEnds();
        lab.Advance(2.2);
        lab.LoseGame();

        // The rebuild callback throws, so the test fails if the file is missing or damaged instead
        // of passing on rebuilt records.
        var kept = StatisticsFile.Load(folder, lab.Log, () => throw new InvalidOperationException("the file should be whole"));
        Assert.Equal(["2026-12-31 True", "2026-12-31 False", "2027-01-01 True", "- False"], kept.Select(r => $"{r.DailyDate ?? "-"} {r.CountedAsDaily}"));
        Assert.All(kept, r => Assert.True(r.Finished));
        Assert.Null(lab.Game.LastDaily);
    }

    [Fact]
    public void A_daily_game_stays_daily_across_an_exit_and_an_ordinary_new_game_clears_it()
    {
        var lab = new LabHarness(seed: 5, dataFolder: folder, adsFail: true);
        StartDaily(lab);
        lab.Advance(3);
        long steps = lab.Game.PlaySteps;
        lab.Game.SaveGameInPlay();

        // The other seed shows that the daily mark comes from the shared folder and not from the
        // draws.
        var resumed = new LabHarness(seed: 99, dataFolder: folder);
        resumed.Frame();
        resumed.Click(MenuLayout.MainContinue);
        resumed.UntilFadeEnds();
        resumed.Frame();
        Assert.Equal("2026-12-31", resumed.Game.DailyDate);
        // The few frames run after the resume may add steps, hence the allowance of five.
        Assert.InRange(resumed.Game.PlaySteps, steps, steps + 5);
        Assert.DoesNotContain(resumed.Log.Lines, l => l.Contains("daily mark", StringComparison.Ordinal) || l.Contains("play time", StringComparison.Ordinal));

        resumed.Game.RetryFromGameModeMenu();
        resumed.UntilFadeEnds();
        resumed.Advance(2.2);
        Assert.Null(resumed.Game.DailyDate);
        // This save must replace the stored daily mark, or the third harness would resume the
        // ordinary game as a daily one.
        resumed.Game.SaveGameInPlay();
        var again = new LabHarness(seed: 9, dataFolder: folder);
        again.Frame();
        again.Click(MenuLayout.MainContinue);
        again.UntilFadeEnds();
        again.Frame();
        Assert.Null(again.Game.DailyDate);
    }

    [Fact]
    public void Play_time_runs_only_while_the_game_is_in_play()
    {
        var lab = new LabHarness(seed: 5, adsFail: true);
        lab.StartGame();
        long start = lab.Game.PlaySteps;
        lab.Advance(2);
        // The same call opens the menu here and closes it further down.
        lab.Lab.CanvasManager.Panel_GameMode();
        lab.Frame();
        long paused = lab.Game.PlaySteps;
        lab.Advance(5);
        Assert.Equal(paused, lab.Game.PlaySteps);
        lab.Lab.CanvasManager.Panel_GameMode();
        lab.Advance(1);

        // Two seconds before the pause and one after it give about 150 steps, at 50 a second. The
        // five paused seconds would add some 250 more.
        Assert.InRange(lab.Game.PlaySteps - start, 145, 155);
    }

    /// <summary>
    /// Top row first, one letter a cell: capitals are blocks, small letters viruses and dots empty
    /// cells. The last string is row 0, so the (9, 0) passed to Board.Apply is the closing B, which
    /// is drawn as a potion.
    /// </summary>
    private static readonly string[] Small =
    [
        "RRb.......",
        "..........",
        "..........",
        "..........",
        "..........",
        "..........",
        "..........",
        "..........",
        "..........",
        "yWLGOP...B",
    ];

    [Fact]
    public void The_copied_result_names_the_day_the_score_and_cures_and_draws_the_table()
    {
        var lab = new LabHarness(seed: 5, adsFail: true);
        lab.StartGame();
        Board.Apply(lab, Small, (9, 0));
        string table = DailyShare.Table(lab.Table);
        string empty = string.Concat(Enumerable.Repeat("⬛", 10)) + "\n";

        Assert.Equal("🟥🟥🦠⬛⬛⬛⬛⬛⬛⬛\n" + string.Concat(Enumerable.Repeat(empty, 8)) + "🦠⬜💠🟩🟧🟪⬛⬛⬛🧪\n", table);
        var result = new DailyResult("2026-12-31", 1234, 56, Counted: false, table);
        // An uncounted game is marked as practice. The Russian text below uses a counted one, so
        // it has no such mark, and it writes the date day first.
        Assert.Equal("Petri Lab · daily game 2026-12-31 (practice)\nScore 1234 · Cured 56\n" + table, DailyShare.Text(result, english: true));
        Assert.Equal("Petri Lab · игра дня 31.12.2026\nСчет 1234 · Вылечено 56\n" + table, DailyShare.Text(result with { Counted = true }, english: false));
    }

    [Fact]
    public void Copy_result_puts_the_ended_daily_game_on_the_clipboard_and_shows_only_after_a_daily_game()
    {
        var lab = new LabHarness(seed: 5, adsFail: true);
        StartDaily(lab);
        lab.LoseGame();
        var copy = lab.Lab.Localization.copyResult_GAMEOVER.GameObject.Parent!;
        Assert.True(copy.ActiveInHierarchy);
        lab.Frames(20);

        lab.Click(MenuLayout.GameOverCopy);

        var text = lab.Platform.Clipboard.Text!;
        Assert.StartsWith("Petri Lab · daily game 2026-12-31\nScore ", text, StringComparison.Ordinal);
        // After the split, index 0 is the title, 1 the score line and 2 the top row of the table.
        Assert.EndsWith("🟥🟦🟥🟦🟥🟦🟥🟦🟥🟨\n", text.Split('\n')[2] + "\n", StringComparison.Ordinal);
        // Two heading lines, ten table rows and the empty string after the last line break make
        // 13.
        Assert.Equal(13, text.Split('\n').Length);
        lab.Frame();
        Assert.Equal("COPIED", lab.Lab.Localization.copyResult_GAMEOVER.Text);

        // An ordinary game in the same session has to hide the button that the daily game showed.
        BackToMenu(lab);
        lab.StartGame();
        lab.LoseGame();
        Assert.False(copy.ActiveInHierarchy);
    }
}
