/*
 * Declares the program's options with System.CommandLine and turns the argument array into one
 * LaunchOptions record. Parse builds the options, whose custom parsers check each value by itself,
 * then a validator on the root command refuses options that clash or lack a partner. Only a result
 * without errors and without an action becomes a record; the other outcomes return null and leave
 * the exit code for the caller. Nothing is kept between calls.
 */
using System.CommandLine;
using System.Globalization;
using PetriLab.Desktop.Bench;

namespace PetriLab.Desktop.Launch;

/// <summary>Reads the command line into <see cref="LaunchOptions"/>; anything it cannot read gets the usage on stderr.</summary>
public static class CommandLineOptions
{
    /// <summary>
    /// Replaces the code that the library's own error action returns, so a bad command line ends
    /// with 2.
    /// </summary>
    public const int UsageExitCode = 2;

    /// <summary>The options, or null with <paramref name="exitCode"/> set when the program should stop now (help, version, or a bad command line).</summary>
    public static LaunchOptions? Parse(string[] args, out int exitCode)
    {
        var dataDir = new Option<string>("--data-dir") { Description = "Folder for settings, saves and the log", HelpName = "DIR" };
        // With int.MinValue as the lower bound every int passes, negative ones too. Left out, the
        // value is null rather than 0, so seed 0 stays a choice of its own.
        var seed = WholeNumber("--seed", int.MinValue, "Seed for the random numbers, to repeat a run");
        var font = new Option<string>("--font") { Description = "TrueType font with Latin and Cyrillic letters", HelpName = "PATH" };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in full screen (F11 or Alt+Enter toggles)" };
        var frames = WholeNumber("--frames", 1, "Exit after N frames, each 1/60 s long");
        var screenshot = new Option<string>("--screenshot") { Description = "Save the last frame as a PNG", HelpName = "PATH" };
        var script = new Option<string>("--script") { Description = "Play timed input from a script file", HelpName = "FILE" };
        var dumpState = new Option<string>("--dump-state") { Description = "Write the game state as JSON at exit", HelpName = "PATH" };
        var window = new Option<Microsoft.Xna.Framework.Point?>("--window")
        {
            Description = "The window of a timed run or the bench, W x H pixels (540x960 for a timed run; the bench runs 540x960 and 1280x800 unless given)",
            HelpName = "WxH",
            CustomParser = argument =>
            {
                string text = argument.Tokens.Count == 1 ? argument.Tokens[0].Value : "";
                var parts = text.Split('x');
                // NumberStyles.None admits digits alone, so signs, spaces and separators fail, as
                // does a number too large for an int. 1280x800 splits into 1280 and 800; 1280X800
                // stays one part, because the split is on a small x, and 0x800 falls at the test
                // for width above zero.
                if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
                    && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height) && width > 0 && height > 0)
                    return new Microsoft.Xna.Framework.Point(width, height);
                argument.AddError($"--window needs a size such as 1280x800, not '{text}'.");
                return null;
            },
        };
        var today = new Option<DateOnly?>("--today")
        {
            Description = "Take this UTC date (yyyy-MM-dd) for today, for the daily game",
            HelpName = "DATE",
            CustomParser = argument =>
            {
                string text = argument.Tokens.Count == 1 ? argument.Tokens[0].Value : "";
                // The exact pattern refuses a one-digit month or a 30 February, and the invariant
                // culture keeps the system's own calendar out of the reading.
                if (DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)) return day;
                argument.AddError($"--today needs a date such as 2026-12-31, not '{text}'.");
                return null;
            },
        };
        var replay = new Option<string>("--replay") { Description = "Replay a game record (Space: pause, 1-4: speed, N: next move)", HelpName = "FILE" };
        var noAds = new Option<bool>("--no-ads") { Description = "Never show advertisements" };
        var autoplay = WholeNumber("--autoplay", int.MinValue, "Let the automatic player play, choosing with seed N (the game's seed by default)");
        // Lets --autoplay stand without a number. Its value is then null, just as when it is
        // absent, so presence is passed on separately: --autoplay 7 gives true and 7, --autoplay
        // gives true and null.
        autoplay.Arity = ArgumentArity.ZeroOrOne;
        var bench = new Option<BenchPhase?>("--bench")
        {
            Description = "Measure frames against an empty and a one-picture window (frames, the default), CPU at rest (rest) or while dragging (drag)",
            HelpName = "frames|rest|drag",
            Arity = ArgumentArity.ZeroOrOne,
            CustomParser = argument =>
            {
                // A bare --bench means the frames phase; the caller still tells it from no --bench
                // by asking for the option's result.
                if (argument.Tokens.Count == 0) return BenchPhase.Frames;
                string text = argument.Tokens[0].Value;
                // Enum.TryParse also reads numbers, and IsDefined would let through one that
                // matches a member, so text that parses as an int is turned away. Rest and REST
                // both work, as case is ignored.
                if (Enum.TryParse(text, ignoreCase: true, out BenchPhase phase) && Enum.IsDefined(phase) && !int.TryParse(text, out _)) return phase;
                argument.AddError($"--bench measures frames, rest or drag, not '{text}'.");
                return null;
            },
        };
        var benchRuns = WholeNumber("--bench-runs", 1, "Runs of each bench window, alternating (3 unless given)");
        // The bench starts itself again with this to run one of its windows.
        var benchWindow = new Option<BenchWindow?>("--bench-window") { Hidden = true };
        // The release build writes the icon files with this; players never need it.
        var writeIcons = new Option<string>("--write-icons") { Hidden = true, HelpName = "DIR" };
        // Every picture filtered and blended, the table cell by cell, backdrops drawn: the picture
        // the cheaper drawing must match, for the screenshot comparison.
        var plainDrawing = new Option<bool>("--plain-drawing") { Hidden = true };
        var shots = new Option<int[]?>("--shots")
        {
            Description = "Also save these frames (F,F,...) beside the screenshot, the frame in the name",
            HelpName = "FRAMES",
            CustomParser = argument =>
            {
                string text = argument.Tokens.Count == 1 ? argument.Tokens[0].Value : "";
                var parts = text.Split(',');
                // Inside this lambda the name hides the outer --frames option. The numbers keep
                // the order and any repeats they were typed with.
                var frames = new int[parts.Length];
                for (int i = 0; i < parts.Length; i++)
                    if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out frames[i]) || frames[i] < 1)
                    {
                        argument.AddError($"--shots needs frame numbers such as 20,45,90, not '{text}'.");
                        return null;
                    }
                return frames;
            },
        };

        // An option has to be listed here to be recognised; one only declared above would be
        // reported as unknown.
        var root = new RootCommand("Petri Lab: a doctor fights viruses on a laboratory table.")
        {
            dataDir, seed, font, fullscreen, window, frames, screenshot, script, dumpState, today, noAds, autoplay, bench, benchRuns, benchWindow, writeIcons,
            plainDrawing, shots, replay,
        };
        // These rules compare several options, so they sit on the command. They ask whether an
        // option was given, not what it holds, so a bare --autoplay counts. Each test stands
        // alone, and one command line can collect more than one message.
        root.Validators.Add(command =>
        {
            if (command.GetResult(autoplay) is not null && command.GetResult(script) is not null)
                command.AddError("--autoplay and --script both drive the input; give one of them.");
            if (command.GetResult(shots) is not null && command.GetResult(screenshot) is null)
                command.AddError("--shots saves its pictures beside the --screenshot; give that too.");
            if (command.GetResult(replay) is not null && (command.GetResult(autoplay) is not null || command.GetResult(script) is not null))
                command.AddError("--replay drives the input itself; give it without --autoplay or --script.");
        });
        var result = root.Parse(args);
        // Errors are looked at before the action, because a failed parse carries an action too and
        // would otherwise be taken for help or version.
        if (result.Errors.Count > 0)
        {
            // The error action prints the messages and the usage; both streams go to stderr so
            // that stdout stays free of them.
            result.Invoke(new InvocationConfiguration { Output = Console.Error, Error = Console.Error });
            exitCode = UsageExitCode;
            return null;
        }
        // The root has no action of its own, so any action here is --help or --version.
        if (result.Action is not null)
        {
            exitCode = result.Invoke();
            return null;
        }
        exitCode = 0;
        // The arguments go by position, and neighbours often share a type, such as the screenshot,
        // script and dump paths. Swapping two of those would still compile, so keep this order in
        // step with the record.
        return new LaunchOptions(
            result.GetValue(dataDir),
            result.GetValue(seed),
            result.GetValue(font),
            result.GetValue(fullscreen),
            result.GetValue(frames),
            result.GetValue(screenshot),
            result.GetValue(script),
            result.GetValue(dumpState),
            result.GetValue(noAds),
            result.GetResult(bench) is not null,
            result.GetValue(benchWindow),
            result.GetResult(autoplay) is not null,
            result.GetValue(autoplay),
            result.GetValue(window),
            result.GetValue(writeIcons),
            result.GetValue(today),
            result.GetValue(benchRuns),
            result.GetValue(bench) ?? BenchPhase.Frames,
            result.GetValue(plainDrawing),
            result.GetValue(shots),
            result.GetValue(replay));
    }

    /// <summary>
    /// The bound is inclusive, and int.MinValue doubles as no bound, which also picks the shorter
    /// message. Null comes back for a missing value and for a bad one; only the added error tells
    /// them apart.
    /// </summary>
    private static Option<int?> WholeNumber(string name, int least, string description) => new(name)
    {
        Description = description,
        HelpName = "N",
        CustomParser = argument =>
        {
            // Only an option that may stand alone reaches here with no value.
            if (argument.Tokens.Count == 0) return null;
            string text = argument.Tokens.Count == 1 ? argument.Tokens[0].Value : "";
            // A leading sign is read first and judged by the bound afterwards: -5 is a good seed,
            // but for --frames it fails against 1. Fractions and numbers beyond an int do not
            // parse at all.
            if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value >= least) return value;
            argument.AddError(least == int.MinValue
                ? $"{name} needs a whole number, not '{text}'."
                : $"{name} needs a whole number of at least {least}, not '{text}'.");
            return null;
        },
    };
}
