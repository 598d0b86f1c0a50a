using System.Diagnostics;
using PetriLab.Art.Pictures;
using PetriLab.Art.Sound;
using PetriLab.Autoplay;
using PetriLab.Records;

namespace PetriLab.Bench;

/// <summary>
/// Whole games of the bot with random extra input mixed in, every frame checked against the rules
/// of the game's state (<see cref="SoakGame"/>), each in a data folder of its own. Prints every
/// broken rule with its seed as it is found (and, apart, any fault of the bot itself; the records of a
/// game that broke one are kept, see <see cref="KeepRecords"/>), then the games, how they ended, their turns and frames,
/// and frames per second; the exit code is 1 when any rule was broken.
/// </summary>
public static class Soak
{
    public static int Report(int games, ulong firstSeed)
    {
        var art = new ArtBook();
        var sounds = new SoundBook();
        var endings = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var extra = new SortedDictionary<string, int>(StringComparer.Ordinal);
        long frames = 0, turns = 0, restarts = 0, violations = 0, botFaults = 0;
        double gameSeconds = 0;
        var clock = Stopwatch.StartNew();
        for (int g = 0; g < games; g++)
        {
            ulong seed = firstSeed + (ulong)g;
            var folder = Directory.CreateTempSubdirectory("petrilab-soak-");
            try
            {
                var result = new SoakGame(art, sounds, seed, folder.FullName).Play();
                frames += result.Frames;
                turns += result.Turns;
                restarts += result.Restarts;
                gameSeconds += result.GameSeconds;
                endings[result.Ending] = endings.GetValueOrDefault(result.Ending) + 1;
                foreach (var (kind, count) in result.ExtraInput) extra[kind] = extra.GetValueOrDefault(kind) + count;
                foreach (var fault in result.BotFaults)
                {
                    Console.WriteLine("BOT FAULT " + fault);
                    botFaults++;
                }
                foreach (var violation in result.Violations)
                {
                    Console.WriteLine("VIOLATION " + violation);
                    violations++;
                }
                if (result.Violations.Count > 0) KeepRecords(folder.FullName, seed);
            }
            finally
            {
                folder.Delete(recursive: true);
            }
            if ((g + 1) % 50 == 0) Console.WriteLine($"{g + 1} games, {violations} violations, {clock.Elapsed.TotalSeconds:F0} s");
        }
        double wall = clock.Elapsed.TotalSeconds;
        Console.WriteLine($"games {games} (seeds {firstSeed} to {firstSeed + (ulong)games - 1}): " + string.Join(", ", endings.Select(e => $"{e.Value} {e.Key}")));
        Console.WriteLine($"turns {turns}, frames {frames}, restarts on the saves {restarts}, {gameSeconds / 60:F0} min of game time in {wall:F0} s");
        Console.WriteLine($"{frames / wall:F0} frames per second, {turns / wall:F1} turns per second, {gameSeconds / wall:F0} x real time");
        Console.WriteLine("extra input: " + string.Join(", ", extra.Select(e => $"{e.Key} {e.Value}")));
        Console.WriteLine($"violations {violations}; faults of the bot itself (not the game's) {botFaults}");
        return violations == 0 ? 0 : 1;
    }

    /// <summary>The records of a game that broke a rule, kept in "soak-records" under the working folder, to be watched with --replay.</summary>
    private static void KeepRecords(string dataFolder, ulong seed)
    {
        string kept = Path.Combine(Directory.GetCurrentDirectory(), "soak-records");
        Directory.CreateDirectory(kept);
        foreach (var (_, file) in RecordNames.In(Path.Combine(dataFolder, RecordFormat.Folder)))
        {
            string copy = Path.Combine(kept, $"seed-{seed}-{Path.GetFileName(file)}");
            File.Copy(file, copy, overwrite: true);
            Console.WriteLine("RECORD " + copy);
        }
    }
}
