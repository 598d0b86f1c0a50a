using System.Diagnostics;
using PetriLab.Art.Pictures;
using PetriLab.Art.Sound;
using PetriLab.Engine;
using PetriLab.Planner;
using PetriLab.Records;

namespace PetriLab.Bench;

/// <summary>
/// Game records: "records N DIR" lets the bot play N whole games headless, each from its own seed, and
/// writes their records into DIR; "replay FILE…" (a folder stands for the records in it) replays each
/// headless as fast as it goes and prints its moves, the prints that matched, and how many times
/// faster than the recorded play it ran. The exit code is 1 when any record was refused or differed.
/// </summary>
public static class RecordRun
{
    public static int Write(int games, string folder)
    {
        var art = new ArtBook();
        var sounds = new SoundBook();
        Directory.CreateDirectory(folder);
        for (int g = 0; g < games; g++)
        {
            ulong seed = (ulong)(g + 1);
            var lab = new HeadlessLab(seed, art, sounds);
            var bot = new LabBot(lab.Lab, lab.Input, new GameRandom(seed));
            var gm = lab.Lab.GameManager;
            while (!(gm.gameIsStarts && gm.gameIsOver) && !bot.Stuck && lab.Scene.Clock.Time < 3600)
            {
                bot.BeforeFrame();
                lab.Scene.RunFrame(1.0 / 60);
            }
            for (int i = 0; i < 10; i++) lab.Scene.RunFrame(1.0 / 60);
            File.WriteAllText(Path.Combine(folder, RecordNames.Of(g + 1)), gm.Recorder!.Text);
        }
        Console.WriteLine($"{games} records in {folder}");
        return 0;
    }

    public static int Replay(IEnumerable<string> arguments)
    {
        var art = new ArtBook();
        var sounds = new SoundBook();
        int records = 0, failed = 0;
        long moves = 0, matched = 0;
        double played = 0, wall = 0;
        foreach (string path in Expand(arguments))
        {
            records++;
            var record = GameRecordFile.TryRead(path, out string refusal);
            if (record is null)
            {
                Console.WriteLine($"REFUSED {refusal}");
                failed++;
                continue;
            }
            var clock = Stopwatch.StartNew();
            var outcome = HeadlessReplay.Run(record, art, sounds);
            double seconds = clock.Elapsed.TotalSeconds;
            moves += outcome.Moves;
            matched += outcome.Matched;
            played += record.PlaySeconds;
            wall += seconds;
            string verdict = outcome.Problem is null ? "all match" : "DIFFERS " + outcome.Problem;
            Console.WriteLine($"{Path.GetFileName(path)}: {outcome.Moves} moves, {outcome.Matched} prints match, {record.PlaySeconds / seconds:F0} x real time; {verdict}");
            if (outcome.Problem is not null) failed++;
        }
        Console.WriteLine($"{records} records, {moves} moves, {matched} prints match, {failed} refused or differing; {played / Math.Max(wall, 1e-9):F0} x real time over all");
        return failed == 0 ? 0 : 1;
    }

    private static IEnumerable<string> Expand(IEnumerable<string> arguments)
    {
        foreach (string argument in arguments)
        {
            if (!Directory.Exists(argument)) yield return argument;
            else foreach (var (_, file) in RecordNames.In(argument)) yield return file;
        }
    }
}
