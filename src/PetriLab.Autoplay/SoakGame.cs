using PetriLab.Art.Pictures;
using PetriLab.Art.Sound;
using PetriLab.Engine;
using PetriLab.Engine.Headless;
using PetriLab.Persistence;
using PetriLab.Planner;
using PetriLab.Scenes;

namespace PetriLab.Autoplay;

/// <summary>
/// One game of the bot with random extra input mixed in (<see cref="ExtraInput"/>), every frame
/// checked by an <see cref="InvariantChecker"/>. When the extra input asks for it, or a button
/// quits, the program's end is played as the desktop plays it (the game in play saved) and a fresh
/// scene is started on the same data folder, where the bot continues the saved game from the menu.
/// Faults of the bot itself are kept apart from the game's violations. The game ends at its game over, when the bot has found no place for a while and nothing else
/// moved the game on, after an exception, or at a cap on game time.
/// </summary>
public sealed class SoakGame(ArtBook art, SoundBook sounds, ulong seed, string dataFolder)
{
    public const double FrameSeconds = 1.0 / 60;

    /// <summary>Game time after which a game is given up as too long.</summary>
    public const double MaxGameSeconds = 3600;

    /// <summary>Game time the bot may go without a place before the game is counted as ended by its lack of skill.</summary>
    public const double StuckSeconds = 20;

    /// <summary>Frames run after the game over, so that its panel and reset are checked too.</summary>
    public const int FramesAfterGameOver = 60;

    private readonly List<Violation> violations = [];
    private readonly List<string> botFaults = [];
    private readonly ExtraInput extra = new(new GameRandom(seed).Derive());
    private HeadlessPlatform platform = null!;
    private LabScene lab = null!;
    private LabBot bot = null!;
    private InvariantChecker checker = null!;
    private long frames;
    private double gameSeconds;
    private int restarts;
    private int turns;
    private SceneObject? lastHand;

    public SoakResult Play()
    {
        Open();
        string ending = "cap";
        double stuckSince = -1;
        int afterOver = -1;
        while (gameSeconds < MaxGameSeconds)
        {
            if (extra.WantsRestart || platform.Application.QuitRequested)
            {
                extra.WantsRestart = false;
                lab.GameManager.SaveGameInPlay();
                restarts++;
                Open();
            }
            try
            {
                extra.Aim = bot.Stuck;
                if (!extra.BeforeFrame()) BotFrame();
                lab.Scene.RunFrame(FrameSeconds);
            }
            catch (Exception e)
            {
                checker.Threw(e);
                ending = "exception";
                break;
            }
            frames++;
            gameSeconds += FrameSeconds;
            checker.AfterFrame();
            CountTurn();
            var gm = lab.GameManager;
            if (afterOver < 0 && gm.gameIsStarts && gm.gameIsOver) afterOver = 0;
            if (afterOver >= 0 && ++afterOver > FramesAfterGameOver)
            {
                ending = "game over";
                break;
            }
            if (!bot.Stuck || !gm.gameIsStarts) stuckSince = -1;
            else if (stuckSince < 0) stuckSince = gameSeconds;
            else if (gameSeconds - stuckSince > StuckSeconds)
            {
                ending = "bot stuck";
                break;
            }
        }
        violations.AddRange(checker.Violations);
        return new SoakResult(seed, ending, frames, turns, restarts, gameSeconds, extra.Made, violations, botFaults);
    }

    /// <summary>
    /// The bot's input for the frame. The bot is a player, not the game: a fault of its own is
    /// noted apart from the game's and a fresh bot takes over.
    /// </summary>
    private void BotFrame()
    {
        try
        {
            bot.BeforeFrame();
        }
        catch (Exception e) when (e is NullReferenceException or InvalidOperationException)
        {
            botFaults.Add($"seed {seed}, frame {frames + 1}: {e.GetType().Name} {e.StackTrace?.Split('\n')[0].Trim()}");
            platform.Input.Down = false;
            bot = new LabBot(lab, platform.Input, new GameRandom(seed + (ulong)frames));
        }
    }

    /// <summary>A fresh platform and scene on the data folder, as a new launch of the program; the last scene's findings are kept.</summary>
    private void Open()
    {
        if (checker is not null) violations.AddRange(checker.Violations);
        platform = new HeadlessPlatform(seed + (ulong)restarts * 0x9E3779B97F4A7C15, dataFolder, presetSettings: s =>
        {
            s.SetSwitch(StoredSettings.FingerLift, true);
            s.SetSwitch(StoredSettings.Tutorial, false);
        });
        lab = Laboratory.Compose(platform.CreateScene(), art, sounds);
        bot = new LabBot(lab, platform.Input, new GameRandom(seed + (ulong)restarts));
        checker = new InvariantChecker(lab, seed, frames);
        extra.Attach(lab, platform.Input);
        lastHand = null;
    }

    /// <summary>A turn is a new shape in the hand while a game is on; the hand a continued game brings back is not one.</summary>
    private void CountTurn()
    {
        var gm = lab.GameManager;
        var hand = lab.ObjectPool.go_activeBlockShape;
        if (hand is null || hand == lastHand || !gm.gameIsStarts) return;
        if (lastHand is not null || restarts == 0) turns++;
        lastHand = hand;
    }
}
