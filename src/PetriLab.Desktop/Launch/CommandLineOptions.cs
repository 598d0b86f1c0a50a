using System.CommandLine;
using System.Globalization;
using PetriLab.Desktop.Bench;

namespace PetriLab.Desktop.Launch;

/// <summary>Reads the command line into <see cref="LaunchOptions"/>; anything it cannot read gets the usage on stderr.</summary>
public static class CommandLineOptions
{
    public const int UsageExitCode = 2;

    /// <summary>The options, or null with <paramref name="exitCode"/> set when the program should stop now (help, version, or a bad command line).</summary>
    public static LaunchOptions? Parse(string[] args, out int exitCode)
    {
        var dataDir = new Option<string>("--data-dir") { Description = "Folder for settings, saves and the log", HelpName = "DIR" };
        var seed = WholeNumber("--seed", int.MinValue, "Seed for the random numbers, to repeat a run");
        var font = new Option<string>("--font") { Description = "TrueType font with Latin and Cyrillic letters", HelpName = "PATH" };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in full screen (F11 or Alt+Enter toggles)" };
        var frames = WholeNumber("--frames", 1, "Exit after N frames, each 1/60 s long");
        var screenshot = new Option<string>("--screenshot") { Description = "Save the last frame as a PNG", HelpName = "PATH" };
        var script = new Option<string>("--script") { Description = "Play timed input from a script file", HelpName = "FILE" };
        var dumpState = new Option<string>("--dump-state") { Description = "Write the game state as JSON at exit", HelpName = "PATH" };
        var window = new Option<Microsoft.Xna.Framework.Point?>("--window")
        {
            Description = "The window of a timed run, W x H pixels (540x960 unless given)",
            HelpName = "WxH",
            CustomParser = argument =>
            {
                string text = argument.Tokens.Count == 1 ? argument.Tokens[0].Value : "";
                var parts = text.Split('x');
                if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
                    && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height) && width > 0 && height > 0)
                    return new Microsoft.Xna.Framework.Point(width, height);
                argument.AddError($"--window needs a size such as 1280x800, not '{text}'.");
                return null;
            },
        };
        var replay = new Option<string>("--replay") { Description = "Replay a game record (Space: pause, 1-4: speed, N: next move)", HelpName = "FILE" };
        var noAds = new Option<bool>("--no-ads") { Description = "Never show advertisements" };
        var autoplay = WholeNumber("--autoplay", int.MinValue, "Let the automatic player play, choosing with seed N (the game's seed by default)");
        autoplay.Arity = ArgumentArity.ZeroOrOne;
        var bench = new Option<bool>("--bench") { Description = "Measure start-up, frame time, allocation and peak memory against an empty window" };
        // The bench starts itself again with this to run one of its windows.
        var benchWindow = new Option<BenchWindow?>("--bench-window") { Hidden = true };
        // The release build writes the icon files with this; players never need it.
        var writeIcons = new Option<string>("--write-icons") { Hidden = true, HelpName = "DIR" };

        var root = new RootCommand("Petri Lab: a doctor fights viruses on a laboratory table.")
        {
            dataDir, seed, font, fullscreen, window, frames, screenshot, script, dumpState, noAds, autoplay, replay, bench, benchWindow, writeIcons,
        };
        root.Validators.Add(command =>
        {
            if (command.GetResult(autoplay) is not null && command.GetResult(script) is not null)
                command.AddError("--autoplay and --script both drive the input; give one of them.");
            if (command.GetResult(replay) is not null && (command.GetResult(autoplay) is not null || command.GetResult(script) is not null))
                command.AddError("--replay drives the input itself; give it without --autoplay or --script.");
        });
        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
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
            result.GetValue(bench),
            result.GetValue(benchWindow),
            result.GetResult(autoplay) is not null,
            result.GetValue(autoplay),
            result.GetValue(window),
            result.GetValue(writeIcons),
            result.GetValue(replay));
    }

    private static Option<int?> WholeNumber(string name, int least, string description) => new(name)
    {
        Description = description,
        HelpName = "N",
        CustomParser = argument =>
        {
            // Only an option that may stand alone reaches here with no value.
            if (argument.Tokens.Count == 0) return null;
            string text = argument.Tokens.Count == 1 ? argument.Tokens[0].Value : "";
            if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value >= least) return value;
            argument.AddError(least == int.MinValue
                ? $"{name} needs a whole number, not '{text}'."
                : $"{name} needs a whole number of at least {least}, not '{text}'.");
            return null;
        },
    };
}
