using PetriLab.Desktop.Input;
using PetriLab.Engine;
using PetriLab.Engine.Headless;
using PetriLab.Planner;
using PetriLab.Scenes;

namespace PetriLab.Desktop.Bench;

/// <summary>
/// The bench game window's hand: once the warm-up is over it opens the options from the main menu
/// and goes back, then lets the automatic player start a game and play it; every so often, while
/// the player's hand is off the mouse button, it opens the in-game menu and resumes. Each visit is
/// a click on the button's place, a press in one frame and a release in the next.
/// </summary>
public sealed class BenchTour(FrameProbe probe, GameRandom random) : IFrameInput
{
    private const int Pause = 40;
    private const int PlayBetweenMenus = 420;

    private readonly HeadlessInput hand = new();
    private readonly Queue<CanvasRect> clicks = new();
    private LabScene? lab;
    private LabBot? bot;
    private bool optionsSeen;
    private int wait;
    private int playFrames;
    private bool releaseNext;

    public void Play(LabScene scene)
    {
        lab = scene;
        bot = new LabBot(scene, hand, random);
    }

    public void BeginFrame(int frame, Letterbox letterbox)
    {
        if (lab is null || bot is null || probe.FramesEnded < FrameProbe.WarmupFrames) return;
        if (releaseNext)
        {
            hand.Down = false;
            releaseNext = false;
            wait = Pause;
            return;
        }
        if (wait > 0)
        {
            wait--;
            return;
        }
        if (clicks.TryDequeue(out var button))
        {
            hand.ScreenPosition = letterbox.CanvasToScreen(button.Centre);
            hand.Down = true;
            releaseNext = true;
            return;
        }
        var cm = lab.CanvasManager;
        if (!optionsSeen)
        {
            optionsSeen = true;
            clicks.Enqueue(MenuLayout.MainOptions);
            clicks.Enqueue(MenuLayout.OptionsBack);
            return;
        }
        if (lab.GameManager.gameIsStarts && !hand.Down && ++playFrames >= PlayBetweenMenus && cm.buttonResearchIsActive)
        {
            playFrames = 0;
            clicks.Enqueue(MenuLayout.GameModeMenuButton);
            clicks.Enqueue(MenuLayout.GameMenuResume);
            return;
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        bot.BeforeFrame();
        probe.NoteHandAllocated(GC.GetAllocatedBytesForCurrentThread() - before);
    }

    public PointerSample ReadPointer() => hand.ReadPointer();

    public GameKey ReadKeys() => hand.ReadKeys();
}
