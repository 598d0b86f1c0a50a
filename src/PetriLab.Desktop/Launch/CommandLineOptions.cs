using System.CommandLine;

namespace PetriLab.Desktop.Launch;

/// <summary>Reads the command line into <see cref="LaunchOptions"/>; anything it cannot read gets the usage on stderr.</summary>
public static class CommandLineOptions
{
    public const int UsageExitCode = 2;

    /// <summary>The options, or null with <paramref name="exitCode"/> set when the program should stop now (help, version, or a bad command line).</summary>
    public static LaunchOptions? Parse(string[] args, out int exitCode)
    {
        var dataDir = new Option<string>("--data-dir") { Description = "Folder for settings, saves and the log", HelpName = "DIR" };
        var seed = new Option<int?>("--seed") { Description = "Seed for the random numbers, to repeat a run", HelpName = "N" };
        var font = new Option<string>("--font") { Description = "TrueType font with Latin and Cyrillic letters", HelpName = "PATH" };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in full screen (F11 or Alt+Enter toggles)" };
        var frames = new Option<int?>("--frames") { Description = "Exit after N frames, each 1/60 s long", HelpName = "N" };
        frames.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int?>() is < 1) result.AddError("--frames needs a whole number of at least 1.");
        });
        var screenshot = new Option<string>("--screenshot") { Description = "Save the last frame as a PNG", HelpName = "PATH" };
        var script = new Option<string>("--script") { Description = "Play timed input from a script file", HelpName = "FILE" };
        var dumpState = new Option<string>("--dump-state") { Description = "Write the game state as JSON at exit", HelpName = "PATH" };
        var noAds = new Option<bool>("--no-ads") { Description = "Never show advertisements" };

        var root = new RootCommand("Petri Lab: a doctor fights viruses on a laboratory table.")
        {
            dataDir, seed, font, fullscreen, frames, screenshot, script, dumpState, noAds,
        };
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
            result.GetValue(noAds));
    }
}
