using Microsoft.Xna.Framework;

namespace PetriLab.Desktop.Bench;

/// <summary>
/// A bench yardstick: a window of exactly the size asked, at the display's top left, with no vsync
/// and no pacing, timed by the same probe and over the same frames as the game.
/// </summary>
public abstract class YardstickWindow : Microsoft.Xna.Framework.Game
{
    private readonly FrameProbe probe;

    protected YardstickWindow(FrameProbe probe, Point size)
    {
        this.probe = probe;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = size.X,
            PreferredBackBufferHeight = size.Y,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
    }

    /// <summary>Runs <paramref name="window"/> through the bench's frames and prints its figures.</summary>
    public static int Bench(YardstickWindow window)
    {
        using (window) window.Run();
        Console.WriteLine(window.probe.Figures().ToLine());
        return 0;
    }

    protected override void Initialize()
    {
        base.Initialize();
        Window.Position = Point.Zero;
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        var parameters = GraphicsDevice.PresentationParameters;
        probe.EndFrame(menuOnShow: true, parameters.BackBufferWidth, parameters.BackBufferHeight);
        if (probe.Done) Exit();
    }
}
