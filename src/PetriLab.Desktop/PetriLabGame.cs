using Microsoft.Xna.Framework;
using PetriLab.Art.Pictures;
using PetriLab.Desktop.Bench;
using PetriLab.Desktop.Input;
using PetriLab.Desktop.Launch;
using PetriLab.Desktop.Rendering;
using PetriLab.Desktop.Window;
using PetriLab.Engine;
using PetriLab.Engine.Ads;
using PetriLab.Frontend;
using PetriLab.Scenes;

namespace PetriLab.Desktop;

/// <summary>
/// The window around the scene. MonoGame's loop calls, per frame: Update (honour a close asked for
/// by a signal, wait for the frame's turn, full screen keys, remember the window's placement, read
/// input, one scene frame, follow the display the window is on, record the frame's picture) then,
/// unless that frame is left undrawn, Draw (the picture) then EndDraw (present). A frame is left
/// undrawn when its picture and the window are as last presented, but never for long, never on the
/// last frame of a timed run, and never in the bench, which measures drawn frames. The run ends in
/// OnExiting, whatever ended it (the window closed, a signal, the frame limit, the game quitting):
/// the game in play is saved there, and the screenshot and the state dump are written there or, for a
/// frame limit, after its last draw. Closing the window and the signals leave as the game's EXIT
/// buttons do, through the same handler; a frame limit and the bench simply stop.
/// A player's window opens where it was left and is paced to the display; timed runs open at
/// 540 x 960, leave the remembered placement alone and run unpaced on exact 1/60 s frames; the
/// bench's frame windows open at exactly the size asked and run with no vsync and no pacing at
/// all, and its windows at rest or dragging run as a player's does.
/// </summary>
public sealed class PetriLabGame : Microsoft.Xna.Framework.Game, IApplication
{
    public const int WindowWidth = 540;
    public const int WindowHeight = 960;
    private const double TimedRunFrameSeconds = 1.0 / 60.0;

    private readonly GameSetup setup;
    private readonly GraphicsDeviceManager graphics;
    private readonly FullscreenSwitch fullscreen;
    private readonly IFrameInput input;
    private readonly SdlEventWatch? events;
    private readonly RedrawGate redraws = new();
    private readonly WindowMemory? memory;
    private readonly FramePacer? pacer;
    private readonly Rectangle opening;
    private volatile bool closeAsked;
    private bool quitByGame;
    private bool exiting;
    private int displayIndex = -1;
    private IAudioBackend? audio;
    private Scene? scene;
    private LabScene? lab;
    private FrameRenderer? renderer;
    private AtlasRescale? rescale;
    private int framesRun;
    private bool finished;
    private bool endedByRun;

    public PetriLabGame(GameSetup setup)
    {
        this.setup = setup;
        var displays = SdlDisplays.All();
        if (setup.Options.FixedFrameTime)
        {
            var size = setup.Options.WindowSize ?? new Point(WindowWidth, WindowHeight);
            // The bench compares windows of one size, so its windows are never fitted to the display.
            opening = setup.Probe is null ? WindowFit.Centred(size.X, size.Y, displays[0]) : new Rectangle(Point.Zero, size);
        }
        else
        {
            memory = new WindowMemory(setup.Settings);
            opening = memory.Remembered is { } kept ? WindowFit.OntoDisplays(kept, displays) : WindowFit.FirstLaunch(displays[0]);
            var clock = System.Diagnostics.Stopwatch.StartNew();
            pacer = new FramePacer(() => clock.Elapsed, Thread.Sleep, setup.Log);
        }
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = opening.Width,
            PreferredBackBufferHeight = opening.Height,
            // The bench measures the work of a frame, not the wait for the display.
            SynchronizeWithVerticalRetrace = setup.Probe is null,
            HardwareModeSwitch = false,
        };
        fullscreen = new FullscreenSwitch(graphics, Window);
        if (setup.Script is { } script) input = new ScriptedInput(script, InputScript.UsesPad(script) ? VirtualPad.Attach(this) : null);
        else if (setup.Replay is { } record) input = new ReplayInput(record, setup.Log);
        // The bench measures the menus and a game in play, started from the menu as a player starts one.
        else if (setup.Probe is { } probe) input = new BenchTour(probe, setup.Random.Derive());
        else if (setup.Rest is { } rest) input = rest;
        else if (setup.Options.Autoplay)
        {
            // Its own stream: the bot's choices never move the game's deals.
            var choices = setup.Options.AutoplaySeed is { } own ? new GameRandom(unchecked((ulong)own)) : setup.Random.Derive();
            input = new AutoplayInput(choices, setup.Log);
        }
        else
        {
            events = SdlEventWatch.Attach(this);
            input = new DesktopInput(events, new GamePadReader());
        }
        IsFixedTimeStep = false;
        // The pacer decides how long a player's window waits; timed runs and the bench never wait.
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.Title = "Petri Lab";
        Window.AllowUserResizing = true;
    }

    /// <summary>0 for a clean run, 1 when the screenshot or the state dump could not be written.</summary>
    public int ExitCode { get; private set; }

    /// <summary>The game's own way out (its EXIT buttons); closing the window and the signals come here too.</summary>
    public void Quit()
    {
        quitByGame = true;
        if (!exiting) Exit();
    }

    /// <summary>Asks the game to end as if its window were closed, at its next frame; safe from any thread.</summary>
    public void RequestClose() => closeAsked = true;

    protected override void Initialize()
    {
        base.Initialize();
        Window.Position = opening.Location;
        memory?.Opened(opening.Location);
        if (setup.Options.Fullscreen || memory?.Fullscreen == true) fullscreen.Toggle();
    }

    protected override void LoadContent()
    {
        var log = setup.Log;
        (audio, string? silence) = setup.Audio.GetAwaiter().GetResult();
        if (silence is not null) log.LogError(silence);
        var library = new SpriteLibrary();
        var services = new PlatformServices(setup.Settings, log, setup.Random, audio, library, this, setup.DataFolder, new HouseAds(loadsFail: setup.Options.NoAds), new HostCalendar(setup.Options.Today), new SdlClipboard(log));
        scene = new Scene(services, input);
        TrackWindowSize(scene.Camera.Letterbox);
        var art = setup.Assets.Art;
        lab = Laboratory.Compose(scene, art, setup.Assets.Sounds);
        if (events is not null)
        {
            events.Bindings = lab.CanvasManager.GameObject.RequireComponent<KeyBindings>();
            services.KeyNames = events.KeyNames();
        }
        WindowIcon.Set(Window.Handle, art.Images[ArtBook.WindowIcon], log);
        (input as AutoplayInput)?.Play(lab);
        (input as ReplayInput)?.Play(lab);
        // The host alone reads the clock: the records note when each game began.
        if (lab.GameManager.Recorder is { } recorder) recorder.UtcNow = () => DateTimeOffset.UtcNow;
        (input as BenchTour)?.Play(lab);
        setup.Rest?.Play(lab, setup.Random.Derive());
        renderer = new FrameRenderer(GraphicsDevice, SpritePages.Uploaded(GraphicsDevice, new SpriteAtlas(library.AllSprites), log), setup.Assets.Fonts,
            TableLook.Of(library), plain: setup.Options.PlainDrawing);
        rescale = new AtlasRescale(GraphicsDevice, library.AllSprites, art.Scale, log, wait: setup.Options.FixedFrameTime);
        // The page holds every picture now; the book's copy of them (some 10 MB) would only sit in the
        // heap. A finer atlas is painted from a new book, so nothing reads these pixels again.
        renderer.LearnOpacity(library.AllSprites);
        foreach (var sprite in library.AllSprites) sprite.Image.DropPixels();
    }

    protected override void Update(GameTime gameTime)
    {
        if (scene is null || renderer is null) return;
        if (closeAsked)
        {
            closeAsked = false;
            // Made with the renderer, so it is there whenever a frame runs.
            lab!.CanvasManager.ButtonGameExit();
            return;
        }
        bool inSight = !SdlDisplays.IsOutOfSight(Window.Handle);
        pacer?.WaitForFrame(IsActive && inSight);
        if (fullscreen.Update() && memory is not null) memory.Fullscreen = fullscreen.IsFullScreen;
        if (memory is not null && !fullscreen.IsFullScreen) memory.Observe(Window.ClientBounds, gameTime.ElapsedGameTime.TotalSeconds);
        var letterbox = scene.Camera.Letterbox;
        TrackWindowSize(letterbox);
        if (setup.Options.Frames is { } limit && framesRun >= limit) return;
        // Once, after the first frame is shown: start-up's garbage, the dropped pictures and the
        // painting canvases among it, goes back to the system before play adds its own.
        if (framesRun == 1) GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        framesRun++;
        double seconds = setup.Options.FixedFrameTime ? TimedRunFrameSeconds : gameTime.ElapsedGameTime.TotalSeconds;
        // A replay runs none of the scene's frames while paused, and several at a higher speed.
        int sceneFrames = (input as ReplayInput)?.FramesThisFrame() ?? 1;
        for (int i = 0; i < sceneFrames; i++)
        {
            input.BeginFrame(framesRun, letterbox);
            if (setup.Rest?.Done == true)
            {
                endedByRun = true;
                Exit();
                return;
            }
            scene.RunFrame(seconds);
        }
        if (pacer is not null) FollowDisplay(pacer);
        bool repainted = rescale?.Update(letterbox.Scale, renderer) == true;
        bool changed = renderer.Record(scene) || repainted;
        bool exposed = events?.TakeExposed() == true;
        if (setup.Probe is not null) return;
        var view = new WindowView(letterbox.WindowWidth, letterbox.WindowHeight, fullscreen.IsFullScreen, IsActive, inSight);
        bool lastFrame = framesRun == setup.Options.Frames;
        if (redraws.ShouldDraw(changed, view, seconds, mustDraw: exposed || lastFrame || IsShotFrame())) return;
        SuppressDraw();
        pacer?.NotPresented();
    }

    protected override void Draw(GameTime gameTime)
    {
        if (renderer is null) return;
        renderer.Draw();
        if (IsShotFrame()) SaveShot(setup.Options.ShotPath(framesRun));
        // The back buffer still holds this frame until it is presented, so the last one is captured here.
        if (setup.Options.Frames is { } limit && framesRun >= limit && !finished)
        {
            Finish();
            endedByRun = true;
            Exit();
        }
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        setup.Rest?.Presented();
        if (setup.Probe is not { } probe) return;
        var parameters = GraphicsDevice.PresentationParameters;
        probe.EndFrame(lab?.CanvasManager.go_GameMenu_Panel.ActiveInHierarchy == true, parameters.BackBufferWidth, parameters.BackBufferHeight);
        if (!probe.Done) return;
        endedByRun = true;
        Exit();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        exiting = true;
        // A window closed by its frame leaves as the EXIT button does; timed runs and the bench end by themselves.
        if (!quitByGame && !endedByRun) lab?.CanvasManager.ButtonGameExit();
        // Whatever ends the program, the game in play is kept first, so the state dump shows it saved.
        lab?.GameManager.SaveGameInPlay();
        // Closed before the frame limit (or with none): draw the last frame again to capture it.
        if (!finished && scene is not null && renderer is not null)
        {
            renderer.Record(scene);
            renderer.Draw();
            Finish();
            // Hand the software renderer's last work to the display before the window is torn down:
            // closing the display with drawing still queued can leave its threads waiting for ever.
            GraphicsDevice.Present();
        }
        memory?.Flush();
        base.OnExiting(sender, args);
    }

    /// <summary>
    /// Takes the refresh rate of the display the window is on, again whenever it moves to another;
    /// the first time, after the first scene frame, it logs where the window is (the game is running).
    /// </summary>
    private void FollowDisplay(FramePacer pacer)
    {
        int index = SdlDisplays.DisplayOf(Window.Handle);
        if (index == displayIndex) return;
        displayIndex = index;
        var displays = SdlDisplays.All();
        var display = displays[Math.Min(index, displays.Count - 1)];
        pacer.RefreshRate = display.RefreshRate;
        var bounds = Window.ClientBounds;
        setup.Log.Log($"window {bounds.Width} x {bounds.Height} at ({bounds.X}, {bounds.Y}) on display {index} " +
            $"({display.Usable.Width} x {display.Usable.Height} usable, {(display.RefreshRate > 0 ? $"{display.RefreshRate} Hz" : "refresh rate unknown")})");
    }

    private void TrackWindowSize(Letterbox letterbox)
    {
        var parameters = GraphicsDevice.PresentationParameters;
        if (parameters.BackBufferWidth != letterbox.WindowWidth || parameters.BackBufferHeight != letterbox.WindowHeight)
            letterbox.SetWindowSize(parameters.BackBufferWidth, parameters.BackBufferHeight);
    }

    // Its own method: the lambda's capture would otherwise be made in every frame's Draw.
    private void SaveShot(string path) => Attempt(() => ScreenCapture.SavePng(GraphicsDevice, path), $"cannot save the screenshot {path}");

    private bool IsShotFrame() => setup.Options.ShotFrames is { } shots && Array.IndexOf(shots, framesRun) >= 0;

    private void Finish()
    {
        finished = true;
        if (setup.Options.ScreenshotPath is { } shot)
            Attempt(() => ScreenCapture.SavePng(GraphicsDevice, shot), $"cannot save the screenshot {shot}");
        if (setup.Options.DumpStatePath is { } dump && lab is not null && scene is not null)
        {
            var camera = scene.Camera;
            Attempt(() => lab.DumpState(dump, camera.WorldToScreen), $"cannot write the state dump {dump}");
        }
    }

    private void Attempt(Action write, string failure)
    {
        try
        {
            write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            setup.Log.LogError($"{failure}: {e.Message}");
            ExitCode = 1;
        }
    }

    protected override void UnloadContent()
    {
        rescale?.Dispose();
        renderer?.Dispose();
        (audio as IDisposable)?.Dispose();
        base.UnloadContent();
    }
}
