using System.Diagnostics;
using PetriLab.Engine;
using PetriLab.Nrbf;
using PetriLab.Persistence;
using PetriLab.Planner;
using PetriLab.Potions;
using PetriLab.Rules;
using PetriLab.Scenes;

namespace PetriLab.Bench;

/// <summary>
/// Kills the built game with SIGKILL while its automatic player plays, over and over in one data
/// folder, and checks after each kill that no save file is torn and that the settings agree with
/// the files, then that the next launch continues exactly the saved game or, when none was left in
/// play, starts a new one. A continue is compared in full: the line the player logs once the
/// continue is in place (every cell, the hand and waiting shapes with their keys and turns, kills,
/// the eight potion counts, research, the bonus menu and its base) against the same line built from
/// the files the kill left, read with the game's own readers; and its first move's score and table. Odd runs are killed a random time, up to 12 s (long enough for a few turns to be saved),
/// after the player's first move; even runs the moment a save file's temporary copy appears, so that
/// they die inside a save. A temporary copy left behind by the kill shows that it did. Asked to, the
/// loop starts from a saved game a few points short of the bonus menu's next step, with the menu open
/// and research points in hand, so that every restart must bring the menu and the points back.
/// </summary>
public static class KillLoop
{
    internal const string BuildCommand = "dotnet build -c Release src/PetriLab.Desktop";
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);

    public static int Report(int runs, ulong seed, bool fromBonus)
    {
        string? program = FindProgram();
        if (program is null)
        {
            Console.Error.WriteLine($"error: the game is not built; run `{BuildCommand}` in the repository first");
            return 1;
        }
        // A folder of its own: two loops with the same seed at once must not share, let alone delete, one.
        string data = Directory.CreateTempSubdirectory($"petrilab-kill-{seed}-").FullName;
        Console.WriteLine($"data folder {data}");
        var random = new GameRandom(seed);
        if (fromBonus && !PrepareBonusGame(program, data, random)) return 1;
        int continued = 0, newGames = 0, wrongStarts = 0, torn = 0, inconsistent = 0, crashes = 0, insideSaves = 0;
        int bonusOpen = 0, highestScore = 0, mostResearch = 0, shapesLeftOpen = 0, turned = 0;
        for (int run = 1; run <= runs; run++)
        {
            string? expected = ExpectedStart(data, out _, out string? expectedState);
            var lines = new List<string>();
            using var game = Start(program, data, random, lines);
            string? first = WaitForFirstMove(game, lines);
            if (first is not null)
            {
                if (run % 2 == 0) WaitForSaveUnderWay(data, TimeSpan.FromSeconds(5));
                else Thread.Sleep(random.Range(0, 12_000));
            }
            bool exitedAlone = game.HasExited;
            if (!exitedAlone) game.Kill();
            game.WaitForExit();
            if (TemporaryCopies(data).Any()) insideSaves++;
            string[] heard;
            lock (lines) heard = [.. lines];
            bool crashed = exitedAlone || first is null || heard.Any(l => l.Contains("Exception", StringComparison.Ordinal));
            if (crashed)
            {
                crashes++;
                Console.WriteLine($"run {run}: crash{(exitedAlone ? $", exit code {game.ExitCode}" : first is null ? ", no first move" : "")}");
                foreach (var line in heard.TakeLast(20)) Console.WriteLine("    " + line);
            }
            string kind = "";
            if (first is not null)
            {
                string? state = heard.FirstOrDefault(l => l.StartsWith(ContinueLine.Prefix, StringComparison.Ordinal));
                var differences = expectedState is null ? [] : Differences(expectedState, state);
                if (expected is not null && first == expected && differences.Count == 0)
                {
                    continued++;
                    kind = "continued";
                    if (expectedState!.Contains(ContinueLine.Unchecked, StringComparison.Ordinal)) shapesLeftOpen++;
                    if (!expectedState.Contains("turned 0" + ContinueLine.Separator + "waiting", StringComparison.Ordinal)
                        && !expectedState.Contains("hand " + ContinueLine.Unchecked, StringComparison.Ordinal)) turned++;
                }
                else if (expected is null && first.StartsWith(FirstMoveLine.Prefix + "0, ", StringComparison.Ordinal)) { newGames++; kind = "new game"; }
                else
                {
                    wrongStarts++;
                    kind = first != expected
                        ? $"wrong start: expected \"{expected ?? "a new game"}\", got \"{first}\""
                        : $"wrong start: the continue differs from the files in {string.Join(" | ", differences)}";
                }
            }
            ExpectedStart(data, out var check, out _);
            torn += check.Torn;
            if (check.BonusOpen) bonusOpen++;
            highestScore = Math.Max(highestScore, check.Score);
            mostResearch = Math.Max(mostResearch, check.Research);
            if (!check.Consistent) inconsistent++;
            Console.WriteLine($"run {run}: {kind}; after the kill: {check}");
        }
        bool goal = continued + newGames == runs && crashes == 0 && torn == 0 && inconsistent == 0 && wrongStarts == 0;
        Console.WriteLine($"runs {runs}, continued {continued}, new games {newGames}, wrong starts {wrongStarts}, " +
            $"torn files {torn}, settings at odds with the files {inconsistent}, crashes {crashes}, kills inside a save {insideSaves}");
        Console.WriteLine($"kills with the bonus menu open {bonusOpen}, highest score saved {highestScore}, most research points saved {mostResearch}");
        Console.WriteLine($"continues compared in full {continued}: with the hand turned {turned}, with shapes the files leave to be dealt {shapesLeftOpen}");
        Console.WriteLine($"goal: {runs} of {runs} started right, no crash, no torn file: {(goal ? "met" : "NOT met")}");
        return goal ? 0 : 1;
    }

    private const int StartResearch = 3, PointsShortOfBonus = 5;

    /// <summary>
    /// Plays a short game that ends by itself and saves, then lifts its saved score to just under the
    /// bonus menu's first step, opens the menu and gives it research points; false when the game left
    /// nothing to change.
    /// </summary>
    private static bool PrepareBonusGame(string program, string data, GameRandom random)
    {
        var lines = new List<string>();
        using (var game = Start(program, data, random, lines, "--frames", "300"))
        {
            if (!game.WaitForExit(StartLimit)) game.Kill();
            game.WaitForExit();
        }
        string path = Path.Combine(data, SaveSystem.PlayerFile);
        var values = File.Exists(path) ? NrbfReader.Read(File.ReadAllBytes(path), SaveSchemas.PlayerData, out _) : null;
        if (values is null)
        {
            Console.Error.WriteLine("error: the first short game left no player record to start the loop from:");
            lock (lines) foreach (var line in lines) Console.Error.WriteLine("    " + line);
            return false;
        }
        values[0] = Math.Max((int)values[0]!, Bonus.ScoreStep - PointsShortOfBonus);
        values[2] = (int)values[2]! + StartResearch;
        // The bonus menu open, one research offer among its cards: every restart must bring it back.
        values[14] = true;
        (values[15], values[16], values[17]) = (BonusMenu.RewardNames[0], BonusMenu.RewardNames[Bonus.ResearchIndex], BonusMenu.RewardNames[3]);
        AtomicFile.WriteAllBytes(path, NrbfWriter.Write(SaveSchemas.PlayerData, values, typeof(PlayerData).Assembly.FullName!));
        Console.WriteLine($"the loop starts from a saved game at score {values[0]} with {values[2]} research points and the bonus menu open");
        return true;
    }

    /// <summary>Returns as soon as a save file is being written, or after <paramref name="limit"/>.</summary>
    private static void WaitForSaveUnderWay(string data, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < limit && !TemporaryCopies(data).Any()) Thread.SpinWait(100);
    }

    /// <summary>The temporary copies a save writes before it moves them over the files.</summary>
    private static IEnumerable<string> TemporaryCopies(string data) => Directory.EnumerateFiles(data, "*.save.tmp");

    /// <summary>What the data folder holds after a kill.</summary>
    private readonly record struct FolderCheck(int Present, int Torn, int ActiveGames, bool Consistent, int Score, int Research, bool BonusOpen)
    {
        public override string ToString() =>
            $"{Present} save files, {Torn} torn, ActiveGames {ActiveGames}{(Consistent ? "" : ", at odds with the files")}, " +
            $"score {Score}, research {Research}{(BonusOpen ? ", bonus menu open" : "")}";
    }

    /// <summary>
    /// The first-move line a launch must log to continue the saved game, or null when a new game
    /// must start; checks the folder on the way.
    /// </summary>
    private static string? ExpectedStart(string data, out FolderCheck check, out string? state)
    {
        var log = new DebugLog(null, null, keepLines: true);
        var settings = new SettingsStore(data, log);
        int active = settings.GetInt(StoredSettings.ActiveGames);
        int settingsTorn = log.Lines.Count;
        int present = 0, torn = settingsTorn;
        T? Read<T>(string file, Func<string, DebugLog, T?> load) where T : class
        {
            if (!File.Exists(Path.Combine(data, file))) return null;
            present++;
            var record = load(data, log);
            if (record is null) torn++;
            return record;
        }
        var player = Read(SaveSystem.PlayerFile, SaveSystem.LoadPlayer);
        var table = Read(SaveSystem.TableFile, SaveSystem.LoadTable);
        var shapes = Read(SaveSystem.PlayersBlocksFile, SaveSystem.LoadPlayerBlocks);
        bool all = player is not null && table is not null && shapes is not null;
        check = new FolderCheck(present, torn, active, active is 0 or 1 && (active == 0 || all) && settingsTorn == 0,
            player?.score ?? 0, player?.research ?? 0, player?.isBonusActive ?? false);
        state = null;
        if (active != 1 || !all) return null;
        state = ExpectedState(player!, table!, shapes!, settings);
        return FirstMoveLine.Of(player!.score, table!);
    }

    /// <summary>
    /// The continue line the files call for. Shapes the files do not name are left open, and so is
    /// the waiting shape when the hand is missing: the continue deals them anew. Turns that are not
    /// kept for these shapes count as none, as the continue takes them.
    /// </summary>
    private static string ExpectedState(PlayerData player, TableData table, PlayerBlockData shapes, SettingsStore settings)
    {
        var turns = ShapeTurns.Read(settings, shapes, out _) ?? new int[ShapeCatalogue.All.Count];
        string Shape(string? name, bool waiting)
        {
            if (ShapeCatalogue.ByName(name) is not { } kind) return ContinueLine.Unchecked;
            var keys = shapes.PieceKeys(name!, waiting).Take(kind.PieceCount);
            return ContinueLine.Shape(name!, keys, turns[ShapeCatalogue.All.ToList().IndexOf(kind)]);
        }
        string hand = Shape(shapes.blockInPlayersHands_name, waiting: false);
        string next = hand == ContinueLine.Unchecked ? ContinueLine.Unchecked : Shape(shapes.blockForNextTurn_name, waiting: true);
        return ContinueLine.Of(player, table, hand, next);
    }

    /// <summary>The parts of the logged line that differ from the expected one; a part expected as unchecked matches any.</summary>
    private static List<string> Differences(string expected, string? line)
    {
        if (line is null) return ["no continue line was logged"];
        string[] want = expected[ContinueLine.Prefix.Length..].Split(ContinueLine.Separator);
        string[] got = line[ContinueLine.Prefix.Length..].Split(ContinueLine.Separator);
        if (want.Length != got.Length) return [$"\"{line}\""];
        var differences = new List<string>();
        for (int i = 0; i < want.Length; i++)
        {
            if (want[i] == got[i] || want[i].EndsWith(" " + ContinueLine.Unchecked, StringComparison.Ordinal)) continue;
            differences.Add($"expected \"{want[i]}\", got \"{got[i]}\"");
        }
        return differences;
    }

    private static Process Start(string program, string data, GameRandom random, List<string> lines, params string[] more)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in (string[])[program, "--data-dir", data, "--seed", random.Range(0, int.MaxValue).ToString(), "--autoplay", random.Range(0, int.MaxValue).ToString(), .. more])
            info.ArgumentList.Add(arg);
        var game = new Process { StartInfo = info };
        void Heard(object _, DataReceivedEventArgs e)
        {
            if (e.Data is null) return;
            lock (lines)
            {
                lines.Add(e.Data);
                Monitor.PulseAll(lines);
            }
        }
        game.OutputDataReceived += Heard;
        game.ErrorDataReceived += Heard;
        game.Start();
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    /// <summary>The player's first-move line, or null when the game ends or says nothing of it in time.</summary>
    private static string? WaitForFirstMove(Process game, List<string> lines)
    {
        var waited = Stopwatch.StartNew();
        lock (lines)
        {
            while (waited.Elapsed < StartLimit)
            {
                string? first = lines.FirstOrDefault(l => l.StartsWith(FirstMoveLine.Prefix, StringComparison.Ordinal));
                if (first is not null) return first;
                if (game.HasExited) return null;
                Monitor.Wait(lines, TimeSpan.FromMilliseconds(100));
            }
        }
        return null;
    }

    /// <summary>The built game, found from the bench's own place in the repository.</summary>
    internal static string? FindProgram()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "PetriLab.slnx"))) continue;
            string program = Path.Combine(dir.FullName, "src", "PetriLab.Desktop", "bin", "Release", "net10.0", "PetriLab.dll");
            return File.Exists(program) ? program : null;
        }
        return null;
    }
}
