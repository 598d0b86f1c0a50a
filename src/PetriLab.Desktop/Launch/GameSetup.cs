using PetriLab.Desktop.Bench;
using PetriLab.Desktop.Input;
using PetriLab.Engine;
using PetriLab.Records;

namespace PetriLab.Desktop.Launch;

/// <summary>Everything checked and made before the window opens.</summary>
public sealed record GameSetup(
    LaunchOptions Options,
    string DataFolder,
    DebugLog Log,
    SettingsStore Settings,
    GameRandom Random,
    IReadOnlyList<ScriptCommand>? Script,
    BackgroundAssets Assets,
    Task<(IAudioBackend Backend, string? Problem)> Audio,
    FrameProbe? Probe,
    RestBench? Rest = null,
    GameRecord? Replay = null);
