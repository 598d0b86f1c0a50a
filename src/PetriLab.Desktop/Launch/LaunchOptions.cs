using PetriLab.Desktop.Bench;

namespace PetriLab.Desktop.Launch;

/// <summary>What the command line asked for; every value is optional.</summary>
public sealed record LaunchOptions(
    string? DataDir,
    int? Seed,
    string? FontPath,
    bool Fullscreen,
    int? Frames,
    string? ScreenshotPath,
    string? ScriptPath,
    string? DumpStatePath,
    bool NoAds,
    bool Bench,
    BenchWindow? BenchWindow,
    bool Autoplay = false,
    int? AutoplaySeed = null,
    Microsoft.Xna.Framework.Point? WindowSize = null,
    string? IconsDir = null,
    string? ReplayPath = null)
{
    /// <summary>Timed runs and the bench step a fixed 1/60 s per frame so that they repeat exactly.</summary>
    public bool FixedFrameTime => Frames is not null || ScriptPath is not null || BenchWindow is not null;
}
