using System.Diagnostics;
using PetriLab.Art.Pictures;
using PetriLab.Art.Sound;
using PetriLab.Autoplay;
using PetriLab.Platform;

namespace PetriLab.Bench;

/// <summary>
/// Whole games played headless by the bot at 60 frames a second of game time: how much faster than
/// real time they run, and how many bytes a frame allocates while the player rests and while it plays.
/// A game ends at game over, or when the bot has no placement left and only potions could go on.
/// </summary>
public static class GameRun
{
    private const double Dt = 1.0 / 60;

    public static void Report(int games)
    {
        var art = new ArtBook();
        var sounds = new SoundBook();
        long frames = 0, playAllocated = 0, playFrames = 0;
        double gameSeconds = 0, wallSeconds = 0;
        for (int g = 0; g < games; g++)
        {
            var lab = new HeadlessLab((ulong)(g + 1), art, sounds);
            var bot = new LabBot(lab.Lab, lab.Input, new GameRandom((ulong)(g + 1)));
            var clock = Stopwatch.StartNew();
            var gm = lab.Lab.GameManager;
            int score = 0;
            while (!(gm.gameIsStarts && gm.gameIsOver) && !bot.Stuck && lab.Scene.Clock.Time < 3600)
            {
                bot.BeforeFrame();
                long before = GC.GetAllocatedBytesForCurrentThread();
                lab.Scene.RunFrame(Dt);
                long spent = GC.GetAllocatedBytesForCurrentThread() - before;
                if (gm.gameIsStarts) { playAllocated += spent; playFrames++; }
                score = Math.Max(score, gm.playerProgressRef.playerScore);
                frames++;
            }
            wallSeconds += clock.Elapsed.TotalSeconds;
            gameSeconds += lab.Scene.Clock.Time;
            Console.WriteLine($"game {g + 1}: {lab.Scene.Clock.Time:F1} s of play, score {score}");
        }
        Console.WriteLine($"{games} games, {frames} frames: {gameSeconds / wallSeconds:F0} x faster than real time");
        Console.WriteLine($"while playing: {(double)playAllocated / Math.Max(1, playFrames):F1} bytes allocated per frame on average");
        Console.WriteLine($"resting: {RestingAllocation(art, sounds)} bytes allocated over 600 frames on the main menu");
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
