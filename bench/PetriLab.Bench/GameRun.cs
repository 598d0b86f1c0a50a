using System.Diagnostics;
using PetriLab.Art.Pictures;
using PetriLab.Art.Sound;
using PetriLab.Engine;
using PetriLab.Planner;

namespace PetriLab.Bench;

/// <summary>
/// Whole games played headless by the bot at 60 frames a second of game time, each from its own seed
/// and started through the main menu as a player starts one: the scores and lengths, how much faster
/// than real time they run, and how many bytes a frame allocates while the player rests and while it
/// plays. A game ends at game over, when the bot finds nothing left to do, or after an hour of play.
/// The first games run while the JIT is still compiling and optimising the game's code, so they are
/// played first and reported apart.
/// </summary>
public static class GameRun
{
    private const double Dt = 1.0 / 60;
    private const int WarmupGames = 5;

    private readonly record struct Played(double GameSeconds, double WallSeconds, long Frames, long PlayAllocated, long PlayFrames, int Score, int Moves, long BotTicks);

    public static void Report(int games)
    {
        var art = new ArtBook();
        var sounds = new SoundBook();
        double coldGame = 0, coldWall = 0;
        for (int g = 0; g < WarmupGames; g++)
        {
            var warm = Play((ulong)(1000 + g), art, sounds);
            coldGame += warm.GameSeconds;
            coldWall += warm.WallSeconds;
            if (g == 0) Console.WriteLine($"first game, cold: {warm.GameSeconds / warm.WallSeconds:F0} x faster than real time");
        }
        Console.WriteLine($"{WarmupGames} warm-up games: {coldGame / coldWall:F0} x faster than real time");
        long frames = 0, playAllocated = 0, playFrames = 0, moves = 0, botTicks = 0;
        double gameSeconds = 0, wallSeconds = 0;
        var scores = new List<int>(games);
        for (int g = 0; g < games; g++)
        {
            var played = Play((ulong)(g + 1), art, sounds);
            frames += played.Frames;
            playAllocated += played.PlayAllocated;
            playFrames += played.PlayFrames;
            gameSeconds += played.GameSeconds;
            wallSeconds += played.WallSeconds;
            moves += played.Moves;
            botTicks += played.BotTicks;
            scores.Add(played.Score);
            Console.WriteLine($"game {g + 1}: {played.GameSeconds:F1} s of play, {played.Moves} moves, score {played.Score}, {played.GameSeconds / played.WallSeconds:F0} x");
        }
        scores.Sort();
        double median = games == 0 ? 0 : games % 2 == 1 ? scores[games / 2] : (scores[games / 2 - 1] + scores[games / 2]) / 2.0;
        Console.WriteLine($"score: mean {scores.DefaultIfEmpty().Average():F1}, median {median:F1}, best {scores.DefaultIfEmpty().Max()}");
        Console.WriteLine($"length: mean {gameSeconds / Math.Max(1, games):F1} s of play, {(double)moves / Math.Max(1, games):F1} moves");
        Console.WriteLine($"{games} games after the warm-up, {frames} frames: {gameSeconds / wallSeconds:F0} x faster than real time");
        Console.WriteLine($"the bot's own share of the time: {Stopwatch.GetElapsedTime(0, botTicks).TotalSeconds / wallSeconds:P0}");
        Console.WriteLine($"while playing: {(double)playAllocated / Math.Max(1, playFrames):F1} bytes allocated per frame on average");
        Console.WriteLine($"resting: {RestingAllocation(art, sounds)} bytes allocated over 600 frames on the main menu");
    }

    private static Played Play(ulong seed, ArtBook art, SoundBook sounds)
    {
        var lab = new HeadlessLab(seed, art, sounds);
        var bot = new LabBot(lab.Lab, lab.Input, new GameRandom(seed));
        var clock = Stopwatch.StartNew();
        var gm = lab.Lab.GameManager;
        int score = 0;
        long frames = 0, playAllocated = 0, playFrames = 0, botTicks = 0;
        while (!(gm.gameIsStarts && gm.gameIsOver) && !bot.Stuck && lab.Scene.Clock.Time < 3600)
        {
            long botStart = Stopwatch.GetTimestamp();
            bot.BeforeFrame();
            botTicks += Stopwatch.GetTimestamp() - botStart;
            long before = GC.GetAllocatedBytesForCurrentThread();
            lab.Scene.RunFrame(Dt);
            long spent = GC.GetAllocatedBytesForCurrentThread() - before;
            if (gm.gameIsStarts) { playAllocated += spent; playFrames++; }
            score = Math.Max(score, gm.playerProgressRef.playerScore);
            frames++;
        }
        return new Played(lab.Scene.Clock.Time, clock.Elapsed.TotalSeconds, frames, playAllocated, playFrames, score, bot.Moves, botTicks);
    }

    /// <summary>Bytes allocated by 600 frames in which nothing moves: the main menu at rest, as a new lab opens on it.</summary>
    private static long RestingAllocation(ArtBook art, SoundBook sounds)
    {
        var lab = new HeadlessLab(7, art, sounds);
        for (int i = 0; i < 300; i++) lab.Scene.RunFrame(Dt);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) lab.Scene.RunFrame(Dt);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
