using PetriLab.Art.Pictures;
using PetriLab.Art.Sound;
using PetriLab.Platform;
using PetriLab.Platform.Headless;
using PetriLab.Scenes;
using PetriLab.Shapes;

namespace PetriLab.Bench;

/// <summary>The real scene on the headless platform, as the game runs it without a window.</summary>
public sealed class HeadlessLab
{
    public HeadlessLab(ulong seed, ArtBook art, SoundBook sounds)
    {
        // The bot carries shapes as a touch player does, above the finger.
        var platform = new HeadlessPlatform(seed, presetSettings: s =>
        {
            s.SetString(FingerLift.SettingKey, "true");
            s.SetString("TUTORIAL", "false");
        });
        Input = platform.Input;
        Scene = platform.CreateScene();
        Lab = LabScene.Compose(Scene, art, sounds);
    }

    public Scene Scene { get; }
    public LabScene Lab { get; }
    public HeadlessInput Input { get; }
}
