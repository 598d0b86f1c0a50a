using PetriLab.Art.Pictures;
using PetriLab.Art.Sound;
using PetriLab.Engine;
using PetriLab.Engine.Headless;
using PetriLab.Persistence;
using PetriLab.Planner;
using PetriLab.Scenes;

namespace PetriLab.Bench;

/// <summary>The real scene on the headless platform, as the game runs it without a window.</summary>
public sealed class HeadlessLab
{
    public HeadlessLab(ulong seed, ArtBook art, SoundBook sounds)
    {
        // The bot carries shapes as a touch player does, above the finger.
        var platform = new HeadlessPlatform(seed, presetSettings: s =>
        {
            s.SetSwitch(StoredSettings.FingerLift, true);
            s.SetSwitch(StoredSettings.Tutorial, false);
        });
        Input = platform.Input;
        Scene = platform.CreateScene();
        Lab = Laboratory.Compose(Scene, art, sounds);
    }

    /// <summary>Lets the bot start a game from the menu and make that many moves (fewer if the game ends first).</summary>
    public void PlayMoves(int moves)
    {
        var bot = new LabBot(Lab, Input, new GameRandom(11));
        var gm = Lab.GameManager;
        while (bot.Moves < moves && !bot.Stuck && !(gm.gameIsStarts && gm.gameIsOver) && Scene.Clock.Time < 600)
        {
            bot.BeforeFrame();
            Scene.RunFrame(1.0 / 60);
        }
        for (int i = 0; i < 120; i++) Scene.RunFrame(1.0 / 60);
    }

    public Scene Scene { get; }
    public LabScene Lab { get; }
    public HeadlessInput Input { get; }
}
