using PetriLab.Engine.Ads;

namespace PetriLab.Engine.Headless;

/// <summary>
/// The platform without a window, as the tests and the bench run the scene: settings in a folder or
/// in memory, a log that may keep its lines, recorded audio, input set before each frame, a quit that
/// is only remembered and the house adverts, with every random draw from one seed.
/// </summary>
public sealed class HeadlessPlatform
{
    /// <param name="adsFail">Every advert fails to load, as with the desktop's --no-ads.</param>
    public HeadlessPlatform(ulong seed = 1, string? dataFolder = null, bool keepLogLines = false, Action<SettingsStore>? presetSettings = null, bool adsFail = false)
    {
        Ads = new HouseAds(loadsFail: adsFail);
        Log = new DebugLog(null, null, keepLines: keepLogLines);
        Settings = new SettingsStore(dataFolder, Log);
        presetSettings?.Invoke(Settings);
        Services = new PlatformServices(Settings, Log, new GameRandom(seed), Audio, new SpriteLibrary(), Application, dataFolder ?? "", Ads, Calendar, Clipboard);
    }

    public DebugLog Log { get; }
    public SettingsStore Settings { get; }
    public RecordingAudio Audio { get; } = new();
    public HeadlessInput Input { get; } = new();
    public HeadlessApplication Application { get; } = new();
    public HouseAds Ads { get; }
    /// <summary>The last day of 2026 until a test sets another.</summary>
    public FixedCalendar Calendar { get; } = new(new DateOnly(2026, 12, 31));
    public KeptClipboard Clipboard { get; } = new();
    public PlatformServices Services { get; }

    /// <summary>A new scene on this platform, reading its input from <see cref="Input"/>.</summary>
    public Scene CreateScene() => new(Services, Input);
}
