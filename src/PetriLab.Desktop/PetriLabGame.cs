using Microsoft.Xna.Framework;
using PetriLab.Desktop.Input;
using PetriLab.Desktop.Launch;
using PetriLab.Desktop.Rendering;
using PetriLab.Platform;
using PetriLab.Platform.Ads;
using PetriLab.Scenes;

namespace PetriLab.Desktop;

/// <summary>
/// The window around the scene: one scene frame per MonoGame update, one drawing per draw, and
/// the screenshot and state dump when the run ends.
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
    private IAudioBackend? audio;
    private Scene? scene;
    private LabScene? lab;
    private SpritePages? pages;
    private FrameRenderer? renderer;
    private int framesRun;
    private bool finished;

    public PetriLabGame(GameSetup setup)
    {
        this.setup = setup;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = WindowWidth,
            PreferredBackBufferHeight = WindowHeight,
            // The bench measures the work of a frame, not the wait for the display.
            SynchronizeWithVerticalRetrace = setup.Probe is null,
            HardwareModeSwitch = false,
        };
        fullscreen = new FullscreenSwitch(graphics);
        input = setup.Script is { } script ? new ScriptedInput(script) : new DesktopInput(this);
        IsFixedTimeStep = false;
        if (setup.Probe is not null) InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.Title = "Petri Lab";
        Window.AllowUserResizing = true;
    }

    /// <summary>0 for a clean run, 1 when the screenshot or the state dump could not be written.</summary>
    public int ExitCode { get; private set; }

    public void Quit() => Exit();

    protected override void Initialize()
    {
        base.Initialize();
        if (setup.Options.Fullscreen) fullscreen.Toggle();
    }

    protected override void LoadContent()
    {
        var log = setup.Log;
        (audio, string? silence) = setup.Audio.GetAwaiter().GetResult();
        if (silence is not null) log.LogError(silence);
        var library = new SpriteLibrary();
        var services = new PlatformServices(setup.Settings, log, setup.Random, audio, library, this, setup.DataFolder, new HouseAds(loadsFail: setup.Options.NoAds));
        scene = new Scene(services, input);
        TrackWindowSize(scene.Camera.Letterbox);
        lab = LabScene.Compose(scene, startNewGameAtLaunch: true, setup.Assets.Art, setup.Assets.Sounds);
        pages = new SpritePages(GraphicsDevice, new SpriteAtlas(library.AllSprites), log);
        renderer = new FrameRenderer(GraphicsDevice, pages, setup.Assets.Fonts);
    }

    protected override void Update(GameTime gameTime)
    {
        if (scene is null) return;
        setup.Probe?.BeginFrame();
        fullscreen.Update(IsActive);
        var letterbox = scene.Camera.Letterbox;
        TrackWindowSize(letterbox);
        if (setup.Options.Frames is { } limit && framesRun >= limit) return;
        framesRun++;
        input.BeginFrame(framesRun, letterbox);
        scene.RunFrame(setup.Options.FixedFrameTime ? TimedRunFrameSeconds : gameTime.ElapsedGameTime.TotalSeconds);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (scene is null || renderer is null) return;
        renderer.Draw(scene);
        // The back buffer still holds this frame until it is presented, so the last one is captured here.
        if (setup.Options.Frames is { } limit && framesRun >= limit && !finished)
        {
            Finish();
            Exit();
        }
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (setup.Probe is not { } probe) return;
        probe.EndFrame();
        if (probe.Done) Exit();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // Closed before the frame limit (or with none): draw the last frame again to capture it.
        if (!finished && scene is not null && renderer is not null)
        {
            renderer.Draw(scene);
            Finish();
        }
        base.OnExiting(sender, args);
    }

    private void TrackWindowSize(Letterbox letterbox)
    {
        var parameters = GraphicsDevice.PresentationParameters;
        if (parameters.BackBufferWidth != letterbox.WindowWidth || parameters.BackBufferHeight != letterbox.WindowHeight)
            letterbox.SetWindowSize(parameters.BackBufferWidth, parameters.BackBufferHeight);
    }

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
        renderer?.Dispose();
        pages?.Dispose();
        (audio as IDisposable)?.Dispose();
        base.UnloadContent();
    }
}
