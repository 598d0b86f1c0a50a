using Microsoft.Xna.Framework;

namespace PetriLab.Desktop.Bench;

/// <summary>The bench's yardstick: a window of the game's size that only clears, timed like the game.</summary>
public sealed class EmptyWindow : Microsoft.Xna.Framework.Game
{
    private readonly FrameProbe probe;

    /// <summary>Runs the empty window through the bench's frames and prints its figures.</summary>
    public static int Bench()
    {
        var probe = new FrameProbe();
        using (var window = new EmptyWindow(probe)) window.Run();
        Console.WriteLine(probe.Figures().ToLine());
        return 0;
    }

    private EmptyWindow(FrameProbe probe)
    {
        this.probe = probe;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = PetriLabGame.WindowWidth,
            PreferredBackBufferHeight = PetriLabGame.WindowHeight,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
    }

    protected override void Draw(GameTime gameTime) => GraphicsDevice.Clear(Color.Black);

    protected override void EndDraw()
    {
        base.EndDraw();
        probe.EndFrame(menuOnShow: true);
        if (probe.Done) Exit();
    }
}
