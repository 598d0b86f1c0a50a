using System.Diagnostics;
using System.Numerics;
using PetriLab.Desktop.Input;
using PetriLab.Engine;
using PetriLab.Engine.Headless;
using PetriLab.Planner;
using PetriLab.Scenes;
using PetriLab.Shapes;

namespace PetriLab.Desktop.Bench;

/// <summary>
/// The hand and the meter of a player's window in the bench: paced, drawn only when needed, as a
/// player's window runs. It leaves the window alone on the main menu, or starts a game as the
/// automatic player does and leaves it alone, or starts one and then carries the hand shape round
/// in circles without letting go. Once there and settled, it takes the whole process's CPU time
/// over wall time for a while, and the frames run and drawn, then the window exits.
/// </summary>
public sealed class RestBench(BenchWindow window) : IFrameInput
{
    public const double SettleSeconds = 2;
    public const double MeasuredSeconds = 10;

    private readonly HeadlessInput hand = new();
    private readonly Stopwatch wall = new();
    private LabScene? lab;
    private LabBot? bot;
    private Vector2 home;
    private int carried;
    private int frames;
    private int presents;
    private long cpuStart;
    private long cpuEnd;
    private double wallStart = -1;
    private double wallEnd;
    private int framesStart;
    private int presentsStart;
    private int width;
    private int height;

    /// <summary>Whether the measurement is over and the window may close.</summary>
    public bool Done { get; private set; }

    /// <param name="random">The automatic player's own choices, apart from the game's.</param>
    public void Play(LabScene scene, GameRandom random)
    {
        lab = scene;
        bot = new LabBot(scene, hand, random);
    }

    public void BeginFrame(int frame, Letterbox letterbox)
    {
        if (lab is null || bot is null || Done) return;
        frames++;
        width = letterbox.WindowWidth;
        height = letterbox.WindowHeight;
        if (!Arrived()) return;
        if (!wall.IsRunning) wall.Start();
        double now = wall.Elapsed.TotalSeconds;
        if (wallStart < 0 && now >= SettleSeconds)
        {
            wallStart = now;
            cpuStart = CpuClock.ProcessNanoseconds();
            framesStart = frames;
            presentsStart = presents;
        }
        else if (wallStart >= 0 && now - wallStart >= MeasuredSeconds)
        {
            wallEnd = now;
            cpuEnd = CpuClock.ProcessNanoseconds();
            Done = true;
        }
    }

    /// <summary>Called after each present.</summary>
    public void Presented() => presents++;

    public RestFigures Figures()
    {
        if (!Done) throw new InvalidOperationException("the window closed before the bench had measured it");
        return new RestFigures((cpuEnd - cpuStart) / 1e9, wallEnd - wallStart, frames - framesStart, presents - presentsStart, width, height);
    }

    public PointerSample ReadPointer() => hand.ReadPointer();

    public GameKey ReadKeys() => hand.ReadKeys();

    /// <summary>Drives the hand towards the state measured; true once it is there.</summary>
    private bool Arrived()
    {
        if (window == BenchWindow.RestMenu) return true;
        var gm = lab!.GameManager;
        if (!gm.gameIsStarts)
        {
            bot!.BeforeFrame();
            return false;
        }
        if (carried == 0)
        {
            hand.Down = false;
            if (!gm.cm.buttonResearchIsActive) return false;
        }
        if (window == BenchWindow.RestPlay) return true;
        var camera = lab.Scene.Camera;
        if (carried++ == 0)
        {
            var piece = lab.ObjectPool.go_activeBlockShape!.RequireComponent<BlockShape>().Pieces[0].GameObject.Position;
            home = new Vector2(piece.X, piece.Y);
            hand.ScreenPosition = camera.WorldToScreen(home);
            hand.Down = true;
            return false;
        }
        // Round and round over the table, a turn every two seconds at 60 frames a second.
        float turn = carried * MathF.Tau / 120f;
        hand.ScreenPosition = camera.WorldToScreen(home + new Vector2(2.5f * MathF.Cos(turn), 4f + 2.5f * MathF.Sin(turn)));
        return true;
    }
}
