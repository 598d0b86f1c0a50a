using Microsoft.Xna.Framework;

namespace PetriLab.Desktop.Bench;

/// <summary>The bench's first yardstick: a window that only clears.</summary>
public sealed class EmptyWindow(FrameProbe probe, Point size) : YardstickWindow(probe, size)
{
    protected override void Draw(GameTime gameTime) => GraphicsDevice.Clear(Color.Black);
}
