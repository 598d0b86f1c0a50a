using System.Numerics;
using PetriLab.Art.Pictures;
using PetriLab.Art.Sound;
using PetriLab.Engine;
using PetriLab.Engine.Ads;
using PetriLab.Engine.Headless;
using PetriLab.Field;
using PetriLab.Game;
using PetriLab.Potions;
using PetriLab.Rules;
using PetriLab.Scenes;
using PetriLab.Scoring;
using PetriLab.Shapes;

namespace PetriLab.Tests.Harness;

/// <summary>
/// The real scene composition on the headless platform, driven frame by frame: step frames,
/// advance seconds, touch and drag in world or canvas coordinates, set boards, read components.
/// Frames default to one fixed step (0.02 s) each, so seconds map exactly onto frames.
/// </summary>
public sealed class LabHarness
{
    public const double FrameSeconds = 0.02;

    // Drawing the art and sound takes longer than most tests; every scene reads them and none changes them.
    private static readonly Lazy<ArtBook> SharedArt = new(() => new ArtBook());
    private static readonly Lazy<SoundBook> SharedSounds = new(() => new SoundBook());

    /// <summary>The art every scene of the tests shares.</summary>
    public static ArtBook Art => SharedArt.Value;

    /// <summary>The sounds every scene of the tests shares.</summary>
    public static SoundBook Sounds => SharedSounds.Value;

    /// <param name="adsFail">Every advert fails to load, as with --no-ads.</param>
    public LabHarness(ulong seed = 1, string? dataFolder = null, Action<SettingsStore>? presetSettings = null, bool adsFail = false)
    {
        // The tutorial is off unless a test turns it on, so that a game started here takes input at once.
        Platform = new HeadlessPlatform(seed, dataFolder, keepLogLines: true, settings =>
        {
            settings.SetString("TUTORIAL", "false");
            presetSettings?.Invoke(settings);
        }, adsFail);
        Scene = Platform.CreateScene();
        Lab = Laboratory.Compose(Scene, SharedArt.Value, SharedSounds.Value);
    }

    public HeadlessPlatform Platform { get; }
    public Scene Scene { get; }
    public LabScene Lab { get; }
    public DebugLog Log => Platform.Log;
    public SettingsStore Settings => Platform.Settings;
    public RecordingAudio Audio => Platform.Audio;
    public HeadlessInput Input => Platform.Input;
    public HeadlessApplication Application => Platform.Application;
    public HouseAds Ads => Platform.Ads;

    public GameManager Game => Lab.GameManager;
    public PlayableArea Table => Lab.PlayableArea;
    public ObjectPool Pool => Lab.ObjectPool;
    public PlayerProgress Progress => Game.playerProgressRef;

    public void Frame(double dt = FrameSeconds) => Scene.RunFrame(dt);

    public void Frames(int count, double dt = FrameSeconds)
    {
        for (int i = 0; i < count; i++) Scene.RunFrame(dt);
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> more have passed.</summary>
    public void Advance(double seconds, double dt = FrameSeconds)
    {
        long target = Scene.Clock.Ticks + GameClock.ToTicks(seconds);
        while (Scene.Clock.Ticks < target) Scene.RunFrame(dt);
    }

    /// <summary>Starts a new game and runs until the hand shape has been dealt and the table revealed.</summary>
    public void StartGame()
    {
        Frame();
        Game.RunGame();
        Advance(2.2);
        Frames(70);
    }

    public TableBlock Cell(int column, int row) => Table.allBlocks[column, row].RequireComponent<TableBlock>();

    public BlockShape Hand => Pool.go_activeBlockShape!.RequireComponent<BlockShape>();
    public BlockShape? Waiting => Pool.go_waitingBlockShape?.RequireComponent<BlockShape>();

    public BlockShape Shape(string name) =>
        Scene.AllObjects.First(o => o.Name == name && o.GetComponent<BlockShape>() is not null).RequireComponent<BlockShape>();

    public Vector2 WorldToScreen(Vector2 world) => Scene.Camera.WorldToScreen(world);

    public void Press(Vector2 world)
    {
        Input.Down = true;
        Input.ScreenPosition = WorldToScreen(world);
        Frame();
    }

    public void MoveTo(Vector2 world)
    {
        Input.ScreenPosition = WorldToScreen(world);
        Frame();
    }

    public void Release()
    {
        Input.Down = false;
        Frame();
    }

    public void PressCanvas(Vector2 canvas)
    {
        Input.Down = true;
        Input.ScreenPosition = Scene.Camera.Letterbox.CanvasToScreen(canvas);
        Frame();
        Input.Down = false;
        Frame();
    }

    /// <summary>Clicks a control of the canvas in its middle: pressed in one frame, released in the next.</summary>
    public void Click(CanvasRect control) => PressCanvas(control.Centre);

    /// <summary>Runs frames until the start fade is over; gives how many it took.</summary>
    public int UntilFadeEnds()
    {
        int frames = 0;
        for (; Lab.CanvasManager.b_startButtonPressed; frames++)
        {
            if (frames > 1000) throw new TimeoutException("the start fade never ended");
            Frame();
        }
        return frames;
    }

    /// <summary>
    /// Carries the hand shape so that piece <paramref name="pieceIndex"/> lies over (column, row), in
    /// either way of holding it, and runs three frames so that the cells see it; the pointer stays
    /// down. Unless the pointer already holds the shape, it first presses on that piece where it
    /// rests and moves a little, which starts the drag.
    /// </summary>
    public void HoverHandOver(int column, int row, int pieceIndex = 0) => HoverHandAt(new Vector2(column, row), pieceIndex);

    /// <summary><see cref="HoverHandOver"/> with piece <paramref name="pieceIndex"/> carried to any world point, on a cell's centre or off it.</summary>
    public void HoverHandAt(Vector2 at, int pieceIndex = 0)
    {
        var hand = Hand;
        var shape = hand.GameObject;
        var piece = hand.Pieces[pieceIndex].GameObject;
        if (!Input.Down)
        {
            var rest = piece.Position;
            Press(new Vector2(rest.X, rest.Y));
            MoveTo(new Vector2(rest.X + 0.1f, rest.Y + 0.1f));
            Frames(2);
        }
        // The piece's offset from the shape's middle once carried, whether the shape still rests or is carried already.
        var offset = piece.Position - shape.Position;
        if (!hand.isDraging) offset *= BlockShape.DragScale / BlockShape.HandScale;
        var shapeAt = new Vector2(at.X - offset.X, at.Y - offset.Y);
        var drag = shape.RequireComponent<BlockFingerMoveOffset>();
        float lift = FingerLift.IsOn(Settings) ? 1 : 0;
        MoveTo(new Vector2(shapeAt.X + drag.deltaX, shapeAt.Y + drag.deltaY - lift));
        Frames(3);
    }

    /// <summary>
    /// <see cref="HoverHandOver"/> and lets go there. Gives the cell under each piece, and its key,
    /// as they stood just before the release.
    /// </summary>
    public List<(int column, int row, string key)> DropHandOn(int column, int row, int pieceIndex = 0)
    {
        HoverHandOver(column, row, pieceIndex);
        var under = Hand.Pieces
            .Select(p => ((int)MathF.Round(p.GameObject.Position.X), (int)MathF.Round(p.GameObject.Position.Y), p.colorThisPiece))
            .ToList();
        Release();
        return under;
    }

    public Potion Slot(GameColour colour) =>
        Game.potionsList.Select(s => s.RequireComponent<Potion>()).First(p => ReferenceEquals(p.Colour, colour));

    /// <summary>The centre of a potion's sensor, where it acts on the table.</summary>
    public static Vector2 SensorOf(Potion potion)
    {
        var (min, max) = potion.child_Collider.WorldBounds();
        return (min + max) / 2f;
    }

    public Vector2 Pointer => Scene.Camera.ScreenToWorld(Input.ScreenPosition);

    /// <summary>Presses on a slot, a little off its middle, and moves: the potion is taken and dragged.</summary>
    public void TakePotion(Potion potion)
    {
        var home = new Vector2(potion.startPotision.X, potion.startPotision.Y);
        Press(home + new Vector2(0.1f, 0.1f));
        MoveTo(home + new Vector2(0.1f, 0.4f));
        Frame();
    }

    /// <summary>Moves the pointer so that the held potion's sensor comes to rest over (column, row), and lets the pointer rest there.</summary>
    public void CarryPotionTo(Potion potion, int column, int row)
    {
        MoveTo(Pointer + new Vector2(column, row) - SensorOf(potion));
        Frames(2);
    }

    public int PlayCount(string sound) => Audio.Events.Count(e => e == sound + ":play");

    /// <summary>Gives the hand shape's pieces these keys and their looks, in piece order, as a continued game rebuilds a shape.</summary>
    public void SetHandKeys(params string[] keys)
    {
        string?[] four = [.. keys, null, null, null, null];
        Hand.LoadBlockShape(Pool.go_activeBlockShape!.Name, four[0], four[1], four[2], four[3]);
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds and gives the seconds it took. Frames of
    /// 0.01 s, so every wait of the turn chain (multiples of 0.05 s) lands exactly on a frame.
    /// </summary>
    public double SecondsUntil(Func<bool> condition, double limit = 5, double dt = 0.01)
    {
        long start = Scene.Clock.Ticks;
        while (!condition())
        {
            if (Scene.Clock.Ticks - start > GameClock.ToTicks(limit)) throw new TimeoutException("the condition never held");
            Frame(dt);
        }
        return Math.Round((Scene.Clock.Ticks - start) / (double)GameClock.TicksPerSecond, 4);
    }

    /// <summary>Fills the table in red and blue but for its top right cell and puts a one-block shape in hand; gives the board.</summary>
    public string[] OneDropFromTheEnd()
    {
        PutInHand("Block_04");
        var rows = Board.Full((9, 9, '.'));
        Board.Apply(this, rows);
        SetHandKeys("yellow");
        return rows;
    }

    /// <summary>Ends the game in play by its fit test: the last free cell filled, then run until the game-over panel is up.</summary>
    public void LoseGame()
    {
        OneDropFromTheEnd();
        DropHandOn(9, 9);
        SecondsUntil(() => Game.gameIsOver);
        PastFinalBoard();
        Frames(5);
    }

    /// <summary>Runs through the time the final board of a game that is over stays on show, to the frame in which the game-over panel comes.</summary>
    public void PastFinalBoard() => SecondsUntil(() => Lab.CanvasManager.go_panelGameOver.ActiveSelf, dt: FrameSeconds);

    /// <summary>
    /// Puts the named shape in the hand in place of the dealt one, through the hand's half of the deal;
    /// a waiting shape, which no deal hands over, swaps places with the hand.
    /// </summary>
    public void PutInHand(string kind)
    {
        var pool = Pool;
        var old = pool.go_activeBlockShape!;
        if (old.Name == kind) return;
        var wanted = Scene.AllObjects.First(o => o.Name == kind && o.GetComponent<BlockShape>() is not null);
        if (wanted == pool.go_waitingBlockShape)
        {
            old.Position = pool.go_waitingArea.Position;
            old.RequireComponent<BlockShape>().isActive = false;
            old.RequireComponent<BlockShape>().isWaiting = true;
            pool.go_waitingBlockShape = old;
            wanted.Position = pool.go_playerHandsArea.Position;
            var shape = wanted.RequireComponent<BlockShape>();
            shape.isActive = true;
            shape.isWaiting = false;
            pool.go_activeBlockShape = wanted;
            Game.activeBlockInPlayerHand = shape;
        }
        else
        {
            pool.ReturnToPool(old);
            pool.GiveToPlayer(wanted);
        }
        Frame();
    }
}
