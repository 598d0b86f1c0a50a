using PetriLab.Platform;
using PetriLab.Platform.Ads;
using PetriLab.Platform.Headless;

namespace PetriLab.Tests.Platform;

/// <summary>Headless scenes: in-memory settings, a recording audio backend and scripted input.</summary>
internal static class TestScenes
{
    public static Scene Create() => Create(out _);

    public static Scene Create(out ScriptedInput input)
    {
        input = new ScriptedInput();
        var log = new DebugLog(null, null, keepLines: true);
        var services = new PlatformServices(
            new SettingsStore(null, log), log, new GameRandom(1), new RecordingAudio(), new SpriteLibrary(), new HeadlessApplication(), "", new HouseAds(loadsFail: false));
        return new Scene(services, input);
    }
}
