using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using PetriLab.Engine;
using PetriLab.Persistence;
using PetriLab.Planner;

namespace PetriLab.Bench;

/// <summary>
/// Damages each of the three save files and settings.json of a game in play, one file at a time:
/// cut short at every length, filled with garbage, a number at every place set to the largest int
/// (which inflates every length field), and records or values of the wrong class. Every copy goes
/// through the game's own reader in-process; a sample of them is given to the built program, which
/// must exit cleanly, log exactly one line naming a refused file (none for one it accepts), and play
/// on: the automatic player continues the saved game, or starts a new one when the settings are lost.
/// </summary>
public static class DamageRun
{
    private static readonly string[] Files = [SaveSystem.PlayerFile, SaveSystem.TableFile, SaveSystem.PlayersBlocksFile, SettingsStore.FileName];
    private static readonly string[] ClassNames = ["PlayerData", "TableData", "PlayerBlockData"];
    private const int MaxParallel = 4;
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(60);

    private sealed record Damage(string File, string Kind, byte[] Bytes);

    private sealed record Outcome(bool Refused, string? Failure);

    public static int Report(int sampled, ulong seed)
    {
        string? program = KillLoop.FindProgram();
        if (program is null)
        {
            Console.Error.WriteLine($"error: the game is not built; run `{KillLoop.BuildCommand}` in the repository first");
            return 1;
        }
        // A folder of its own, as in the kill loop; what a failure leaves there is kept for a look.
        string root = Directory.CreateTempSubdirectory($"petrilab-damage-{seed}-").FullName;
        Console.WriteLine($"data folders under {root}");
        string saved = Path.Combine(root, "saved");
        Directory.CreateDirectory(saved);
        var made = RunProgram(program, saved, seed);
        if (!Files.All(f => File.Exists(Path.Combine(saved, f))) || new SettingsStore(saved, new DebugLog(null, null)).GetInt(StoredSettings.ActiveGames) != 1)
        {
            Console.Error.WriteLine($"error: the first run left no game in play in {saved}:\n{made.Output}");
            return 1;
        }

        var random = new Random((int)seed);
        int failures = 0;
        for (int f = 0; f < Files.Length; f++)
        {
            string file = Files[f];
            byte[] original = File.ReadAllBytes(Path.Combine(saved, file));
            var damages = Damages(file, original, random).ToList();
            int refused = 0, accepted = 0, fileFailures = 0;
            var outcomes = new Outcome[damages.Count];
            for (int i = 0; i < damages.Count; i++)
            {
                outcomes[i] = ReadInProcess(Path.Combine(root, "reader"), damages[i]);
                if (outcomes[i].Failure is { } failure) { fileFailures++; Report(damages[i], failure); }
                else if (outcomes[i].Refused) refused++;
                else accepted++;
            }
            var kinds = damages.GroupBy(d => d.Kind).Select(g => $"{g.Count()} {g.Key}");
            Console.WriteLine($"{file} ({original.Length} bytes): read in-process {damages.Count} copies ({string.Join(", ", kinds)}): " +
                $"{refused} refused with one line, {accepted} read as a record, {fileFailures} failures");

            var sample = Sample(damages, sampled, random);
            // Every copy the reader accepts goes to the program too: its values are the ones the game must live with.
            sample = [.. sample.Union(Enumerable.Range(0, damages.Count).Where(i => !outcomes[i].Refused)).Order()];
            var programFailures = new ConcurrentBag<(Damage, string)>();
            Parallel.ForEach(sample, new ParallelOptions { MaxDegreeOfParallelism = MaxParallel }, pick =>
            {
                // Named by number: a folder named after the file would put its name in every line that shows the path.
                string folder = Path.Combine(root, $"run-{f}-{pick}");
                CopyFolder(saved, folder);
                File.WriteAllBytes(Path.Combine(folder, file), damages[pick].Bytes);
                if (CheckProgram(program, folder, seed, damages[pick], outcomes[pick].Refused) is { } failure)
                    programFailures.Add((damages[pick], failure));
                else Directory.Delete(folder, recursive: true);
            });
            foreach (var (damage, failure) in programFailures.OrderBy(f => f.Item1.Kind, StringComparer.Ordinal)) Report(damage, failure);
            Console.WriteLine($"{file}: the program started on {sample.Count} of them ({string.Join(", ", sample.GroupBy(i => damages[i].Kind).Select(g => $"{g.Count()} {g.Key}"))}): " +
                $"{sample.Count - programFailures.Count} played on, {programFailures.Count} failures");
            failures += fileFailures + programFailures.Count;
        }
        Console.WriteLine(failures == 0 ? "every damaged file was refused or read, and the program played on" : $"{failures} failures");
        return failures == 0 ? 0 : 1;
    }

    private static void Report(Damage damage, string failure) =>
        Console.WriteLine($"  FAILED {damage.File}, {damage.Kind} ({damage.Bytes.Length} bytes): {failure}");

    private static IEnumerable<Damage> Damages(string file, byte[] original, Random random)
    {
        for (int length = 0; length < original.Length; length++)
            yield return new Damage(file, "truncated", original[..length]);
        for (int n = 0; n < 4; n++)
        {
            var garbage = new byte[n switch { 0 => original.Length, 1 => 64, 2 => 70_000, _ => 1 + random.Next(original.Length) }];
            random.NextBytes(garbage);
            yield return new Damage(file, "garbage", garbage);
        }
        yield return new Damage(file, "garbage", new byte[original.Length]);
        if (file == SettingsStore.FileName)
        {
            foreach (var text in WrongSettings(Encoding.UTF8.GetString(original)))
                yield return new Damage(file, "wrong class", Encoding.UTF8.GetBytes(text));
            yield break;
        }
        // Every four bytes read as an int, at every place, set to the largest: lengths, counts and ids alike.
        for (int at = 0; at + 4 <= original.Length; at++)
        {
            byte[] inflated = [.. original];
            BitConverter.TryWriteBytes(inflated.AsSpan(at, 4), int.MaxValue);
            yield return new Damage(file, "inflated", inflated);
        }
        // The record's class name swapped for each other one, its length prefix with it.
        string own = ClassNames.First(name => Contains(original, Prefixed(name)));
        foreach (string other in ClassNames.Where(n => n != own))
            yield return new Damage(file, "wrong class", Replace(original, Prefixed(own), Prefixed(other)));
    }

    /// <summary>Settings of the wrong shape: another kind of root, values of kinds the store does not keep, numbers too large.</summary>
    private static IEnumerable<string> WrongSettings(string original)
    {
        yield return "[]";
        yield return "\"ActiveGames\"";
        yield return "1";
        yield return "null";
        foreach (string value in new[] { "true", "null", "[1]", "{\"ActiveGames\": 1}", "1.5", "99999999999999999999", "-99999999999" })
            yield return original.Replace("\"ActiveGames\": 1", "\"ActiveGames\": " + value, StringComparison.Ordinal);
        yield return original.Replace("\"ActiveGames\": 1", "\"ActiveGames\": 1, \"ActiveGames\": 0", StringComparison.Ordinal);
    }

    private static byte[] Prefixed(string name) => [(byte)name.Length, .. Encoding.UTF8.GetBytes(name)];

    private static bool Contains(byte[] bytes, byte[] part) => bytes.AsSpan().IndexOf(part) >= 0;

    private static byte[] Replace(byte[] bytes, byte[] part, byte[] with)
    {
        int at = bytes.AsSpan().IndexOf(part);
        return [.. bytes[..at], .. with, .. bytes[(at + part.Length)..]];
    }

    /// <summary>The copy read as the game reads it: refused with one line naming the file, or read with none.</summary>
    private static Outcome ReadInProcess(string folder, Damage damage)
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, damage.File), damage.Bytes);
        var log = new DebugLog(null, null, keepLines: true);
        bool refused;
        try
        {
            refused = damage.File switch
            {
                SaveSystem.PlayerFile => SaveSystem.LoadPlayer(folder, log) is null,
                SaveSystem.TableFile => SaveSystem.LoadTable(folder, log) is null,
                SaveSystem.PlayersBlocksFile => SaveSystem.LoadPlayerBlocks(folder, log) is null,
                _ => RefusedSettings(folder, log),
            };
        }
        catch (Exception e)
        {
            return new Outcome(false, $"{e.GetType().Name} escaped the reader: {e.Message}");
        }
        int told = log.Lines.Count(l => l.Contains(damage.File, StringComparison.Ordinal));
        return told == (refused ? 1 : 0) ? new Outcome(refused, null)
            : new Outcome(refused, $"{(refused ? "refused" : "read")} with {told} log lines naming the file: {string.Join(" | ", log.Lines)}");
    }

    private static bool RefusedSettings(string folder, DebugLog log)
    {
        new SettingsStore(folder, log);
        return File.Exists(Path.Combine(folder, SettingsStore.FileName + ".damaged"));
    }

    /// <summary>Spread over the kinds: the first and last of each, and random ones between, <paramref name="count"/> in all (or every one, when fewer).</summary>
    private static List<int> Sample(List<Damage> damages, int count, Random random)
    {
        var picks = new SortedSet<int>();
        var kinds = damages.Select((d, i) => (d.Kind, i)).GroupBy(p => p.Kind).Select(g => g.Select(p => p.i).ToList()).ToList();
        foreach (var kind in kinds)
        {
            picks.Add(kind[0]);
            picks.Add(kind[^1]);
        }
        while (picks.Count < Math.Min(count, damages.Count))
        {
            var kind = kinds[random.Next(kinds.Count)];
            picks.Add(kind[random.Next(kind.Count)]);
        }
        return [.. picks];
    }

    /// <summary>Null when the program exited with 0, told of the file as the reader did, raised nothing and played on.</summary>
    private static string? CheckProgram(string program, string folder, ulong seed, Damage damage, bool refused)
    {
        var run = RunProgram(program, folder, seed);
        if (run.ExitCode != 0) return $"exit code {run.ExitCode}:\n{run.Output}";
        var lines = run.Output.Split('\n');
        int told = lines.Count(l => l.Contains(damage.File, StringComparison.Ordinal));
        if (told != (refused ? 1 : 0)) return $"{told} log lines name the file, {(refused ? 1 : 0)} expected:\n{run.Output}";
        if (lines.Any(l => l.Contains("Exception", StringComparison.Ordinal))) return "an exception was logged:\n" + run.Output;
        string? first = lines.FirstOrDefault(l => l.StartsWith(FirstMoveLine.Prefix, StringComparison.Ordinal));
        if (first is null) return "the automatic player never moved:\n" + run.Output;
        // Lost settings lose the saved game with them: the menu can only start a new one.
        if (damage.File == SettingsStore.FileName && refused && !first.StartsWith(FirstMoveLine.Prefix + "0, ", StringComparison.Ordinal))
            return $"a new game was expected, the player began with \"{first}\"";
        using var dump = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "dump.json")));
        var manager = dump.RootElement.GetProperty("gameManager");
        if (!manager.GetProperty("gameIsStarts").GetBoolean() || !manager.GetProperty("isGameState").GetBoolean())
            return "the dump shows no game in play: " + manager.GetRawText();
        return null;
    }

    private sealed record ProgramResult(int ExitCode, string Output);

    private static ProgramResult RunProgram(string program, string folder, ulong seed)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { program, "--data-dir", folder, "--seed", seed.ToString(), "--autoplay", seed.ToString(), "--frames", "600", "--no-ads", "--dump-state", Path.Combine(folder, "dump.json") })
            info.ArgumentList.Add(arg);
        using var game = Process.Start(info)!;
        var output = new StringBuilder();
        game.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        game.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        if (!game.WaitForExit(RunLimit))
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
            return new ProgramResult(-1, "still running after " + RunLimit.TotalSeconds + " s\n" + output);
        }
        game.WaitForExit();
        lock (output) return new ProgramResult(game.ExitCode, output.ToString());
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Files) File.Copy(Path.Combine(from, file), Path.Combine(to, file));
    }
}
