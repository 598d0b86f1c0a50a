using PetriLab.Engine;
using PetriLab.Engine.Headless;
using PetriLab.Planner;
using PetriLab.Scenes;

namespace PetriLab.Desktop.Input;

/// <summary>
/// The automatic player's pointer and keys as the window's input: each frame the bot reads the scene
/// and sets them, as a hand on the mouse would. It logs its first move with the table it found, and
/// a continued game whole once the continue has put it in place.
/// </summary>
public sealed class AutoplayInput(GameRandom random, DebugLog log) : IFrameInput
{
    private readonly HeadlessInput hand = new();
    private LabScene? lab;
    private LabBot? bot;
    private bool continuing;

    /// <summary>The scene to play, once it is made; until then the pointer rests.</summary>
    public void Play(LabScene scene)
    {
        lab = scene;
        bot = new LabBot(scene, hand, random);
    }

    public void BeginFrame(int frame, Letterbox letterbox)
    {
        if (bot is null || lab is null) return;
        // The table and the shapes of a continue come a moment after its counters: the bot waits for
        // them, as a player has nothing to play before, and the state it finds is logged whole.
        if (lab.GameManager.ContinueIsLanding)
        {
            continuing = true;
            return;
        }
        if (continuing)
        {
            continuing = false;
            log.LogNotice(ContinueLine.Of(lab));
        }
        int before = bot.Moves;
        bot.BeforeFrame();
        // The automatic player's two reports reach the terminal too: the bench's kill loop and damage
        // run read them from there, as they read the game's errors.
        if (before == 0 && bot.Moves == 1) log.LogNotice(FirstMoveLine.Of(lab));
    }

    public PointerSample ReadPointer() => hand.ReadPointer();

    public GameKey ReadKeys() => hand.ReadKeys();
}
