/*
 * Takes a launch from its command line to an exit code. Runs that need no PetriLabGame here (icon
 * export, the bench runner, the empty and quad windows) return first; after them the replay
 * record, the data folder, the log inside it and the script are checked in that order. A problem
 * found before the log exists goes straight to standard error, a later one through the log.
 * GameSetup then carries everything to PetriLabGame, whose Run returns when the game has ended,
 * and the finally block cleans up on each way out of the try.
 */
using PetriLab.Desktop;
using PetriLab.Desktop.Audio;
using PetriLab.Desktop.Bench;
using PetriLab.Desktop.Icons;
using PetriLab.Desktop.Input;
using PetriLab.Desktop.Launch;
using PetriLab.Engine;
using PetriLab.Frontend;
using PetriLab.Records;

const int badInput = CommandLineOptions.UsageExitCode;

var options = CommandLineOptions.Parse(args, out int parseExit);
if (options is null) return parseExit;
if (options.IconsDir is { } iconsDir) return IconExport.Write(iconsDir);
if (options.Bench) return BenchRunner.Run(options);
var benchSize = options.WindowSize ?? new Microsoft.Xna.Framework.Point(PetriLabGame.WindowWidth, PetriLabGame.WindowHeight);
if (options.BenchWindow == BenchWindow.Empty) return YardstickWindow.Bench(new EmptyWindow(new FrameProbe(), benchSize));
if (options.BenchWindow == BenchWindow.Quad) return YardstickWindow.Bench(new QuadWindow(new FrameProbe(), benchSize));
// A probe makes PetriLabGame drop vsync and take its input from BenchTour, so it must stay null
// for a player's window.
FrameProbe? probe = options.BenchWindow == BenchWindow.Game ? new FrameProbe() : null;
var assets = new BackgroundAssets(options.FontPath);
// The bench windows left over, at rest or dragging, land here; with a frame limit or a script
// FixedFrameTime is true and rest stays null.
RestBench? rest = options.BenchWindow is { } benchWindow && !options.FixedFrameTime ? new RestBench(benchWindow) : null;

GameRecord? replay = null;
if (options.ReplayPath is { } replayPath)
{
    replay = GameRecordFile.TryRead(replayPath, out string refusal);
    // An unread record keeps the reader's reason; a record that was read takes RecordReplay's,
    // where null becomes "" and lets the launch go on.
    refusal = replay is null ? refusal : RecordReplay.Refusal(replay) ?? "";
    if (refusal.Length > 0)
    {
        Console.Error.WriteLine("error: the record cannot be replayed: " + refusal);
        return badInput;
    }
}

string dataFolder;
string problem;
try
{
    // A replay plays in a scratch folder of its own: the player's saves, records and settings stay as they are.
    dataFolder = replay is not null ? Directory.CreateTempSubdirectory("petrilab-replay-").FullName
        : DataFolder.Choose(options.DataDir, Environment.GetEnvironmentVariable);
}
catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
{
    Console.Error.WriteLine($"error: the data folder {options.DataDir} is not a usable path: {e.Message}");
    return badInput;
}
if (!DataFolder.TryPrepare(dataFolder, out problem))
{
    Console.Error.WriteLine("error: " + problem);
    return badInput;
}

DebugLog log;
try
{
    log = new DebugLog(Console.Error, Path.Combine(dataFolder, "petrilab.log"));
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"error: cannot write the log in {dataFolder}: {e.Message}");
    return badInput;
}

IReadOnlyList<ScriptCommand>? script = null;
if (options.ScriptPath is { } scriptPath)
{
    try
    {
        script = InputScript.Load(scriptPath);
    }
    catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
    {
        log.LogError(e is FormatException ? e.Message : $"cannot read the script {scriptPath}: {e.Message}");
        return badInput;
    }
}

// Without --seed every run differs; the seed is logged so that an odd run can be repeated.
int seed = options.Seed ?? unchecked((int)Environment.TickCount64);
// Opening the sound device can take a while and needs nothing from the window.
var audio = Task.Run(SoundEffectAudio.OpenOrSilent);
// The unchecked cast lets a negative seed wrap: -1 becomes 18446744073709551615.
var setup = new GameSetup(options, dataFolder, log, new SettingsStore(dataFolder, log), new GameRandom(unchecked((ulong)seed)), script, assets, audio, probe, rest, replay);
PetriLabGame? game = null;
try
{
    // The window is made while the font is still being looked for; it stays hidden until the game
    // runs, so a font that is refused still ends the program before anything shows.
    game = new PetriLabGame(setup);
    // Declared inside the try, so it is disposed before the finally block disposes the game whose
    // RequestClose it holds.
    using var signals = new CloseOnSignals(game.RequestClose);
    if (FontRefused()) return badInput;
    log.LogNotice($"Petri Lab: version {GameVersion.Text}, seed {seed}, data in {dataFolder}, font {assets.Font(out _)?.Path}");
    game.Run();
    if (probe is not null) Console.WriteLine(probe.Figures().ToLine());
    if (rest is not null) Console.WriteLine(rest.Figures().ToLine());
    return game.ExitCode;
}
catch (Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException e)
{
    // The font is asked about first, so a launch with both faults reports the font and returns
    // badInput, not 1.
    if (FontRefused()) return badInput;
    log.LogError($"no usable graphics device: {e.Message}");
    return 1;
}
finally
{
    game?.Dispose();
    // Disposed after the game, whose renderer was given these fonts; a refused font is null here
    // and is skipped.
    assets.Font(out _)?.Fonts.Dispose();
    // Only a replay's folder is temporary; without this test the player's own saves would be
    // deleted.
    if (replay is not null) DeleteScratch(dataFolder);
}

static void DeleteScratch(string folder)
{
    // A folder that cannot be deleted is left behind, and the exit code stands.
    try { Directory.Delete(folder, recursive: true); }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
}

bool FontRefused()
{
    if (assets.Font(out string why) is not null) return false;
    log.LogError(why);
    return true;
}
