/*
 * Bundles what components reach through Scene.Services, such as stored settings and the audio
 * backend that makes voices; the constructor takes each service once, and no property can be
 * reassigned later.
 */
using PetriLab.Platform.Ads;

namespace PetriLab.Platform;

/// <summary>The services the game reaches besides the scene itself.</summary>
public sealed class PlatformServices(SettingsStore settings, DebugLog log, GameRandom random, IAudioBackend audio, SpriteLibrary library, IApplication application, string dataFolder, IAdsService ads)
{
    public SettingsStore Settings { get; } = settings;
    public DebugLog Log { get; } = log;
    public GameRandom Random { get; } = random;
    public IAudioBackend Audio { get; } = audio;
    public SpriteLibrary Library { get; } = library;
    public IApplication Application { get; } = application;
    public string DataFolder { get; } = dataFolder;
    public IAdsService Ads { get; } = ads;
}
