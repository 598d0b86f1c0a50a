using PetriLab.Engine.Ads;

namespace PetriLab.Engine;

/// <summary>The services the game reaches besides the scene itself.</summary>
public sealed class PlatformServices(SettingsStore settings, DebugLog log, GameRandom random, IAudioBackend audio, SpriteLibrary library, IApplication application, string dataFolder, IAdsService ads, ICalendar calendar, IClipboard clipboard)
{
    public SettingsStore Settings { get; } = settings;
    public DebugLog Log { get; } = log;
    /// <summary>The deals and the colours of the shapes: a seed repeats them for the same moves.</summary>
    public GameRandom Random { get; } = random;
    /// <summary>Draws that only liven the scene (the doctor's blinks and chatter), derived from the same seed and kept off <see cref="Random"/> so that waiting or frame rate never shift a deal.</summary>
    public GameRandom AmbientRandom { get; } = random.Derive();
    public IAudioBackend Audio { get; } = audio;
    public SpriteLibrary Library { get; } = library;
    public IApplication Application { get; } = application;
    public string DataFolder { get; } = dataFolder;
    public IAdsService Ads { get; } = ads;
    /// <summary>The names the keys show in the controls; the host sets its own, from the player's layout.</summary>
    public IKeyNames KeyNames { get; set; } = new FixedKeyNames();
    /// <summary>Today's date, from the host: the daily game's seed.</summary>
    public ICalendar Calendar { get; } = calendar;
    public IClipboard Clipboard { get; } = clipboard;
}
