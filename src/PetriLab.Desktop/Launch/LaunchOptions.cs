using PetriLab.Desktop.Bench;
using BenchKind = PetriLab.Desktop.Bench.BenchWindow;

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
    DateOnly? Today = null,
    int? BenchRuns = null,
    BenchPhase BenchPhase = BenchPhase.Frames,
    bool PlainDrawing = false,
    int[]? ShotFrames = null,
    string? ReplayPath = null)
{
    /// <summary>Where the picture of frame <paramref name="frame"/> of <see cref="ShotFrames"/> is saved: the screenshot's name with the frame before its extension.</summary>
    public string ShotPath(int frame) =>
        Path.Combine(Path.GetDirectoryName(ScreenshotPath) ?? "", $"{Path.GetFileNameWithoutExtension(ScreenshotPath)}-{frame}{Path.GetExtension(ScreenshotPath)}");

    /// <summary>Timed runs and the bench's flat-out windows step a fixed 1/60 s per frame so that they repeat exactly.</summary>
    public bool FixedFrameTime => Frames is not null || ScriptPath is not null || BenchWindow is BenchKind.Empty or BenchKind.Quad or BenchKind.Game;
}
