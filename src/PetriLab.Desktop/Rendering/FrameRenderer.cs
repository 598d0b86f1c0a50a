using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PetriLab.Desktop.Fonts;
using PetriLab.Platform;

namespace PetriLab.Desktop.Rendering;

/// <summary>
/// Draws one frame: the lab background, black bars outside the canvas, the world by sorting
/// order, the widgets, then the world's sprites that go over the widgets (a held shape).
/// Nothing but the bars is drawn outside the canvas.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private static readonly Color LabBackground = new(16, 22, 28);

    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly Texture2D whitePixel;
    private readonly WorldLayer world;
    private readonly WidgetLayer widgets;
    private readonly RasterizerState clipToCanvas = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    public FrameRenderer(GraphicsDevice device, SpritePages pages, FontCache fonts)
    {
        this.device = device;
        batch = new SpriteBatch(device);
        whitePixel = new Texture2D(device, 1, 1);
        whitePixel.SetData([Color.White]);
        var text = new TextPainter(fonts);
        world = new WorldLayer(pages, text);
        widgets = new WidgetLayer(pages, whitePixel, text);
    }

    public void Draw(Scene scene)
    {
        var letterbox = scene.Camera.Letterbox;
        var canvas = CanvasOnScreen(letterbox);
        device.Clear(LabBackground);

        // When the window has the canvas's shape there are no bars, and no batch is spent on them.
        if (canvas != new Rectangle(0, 0, letterbox.WindowWidth, letterbox.WindowHeight))
        {
            batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, RasterizerState.CullNone);
            DrawBars(canvas, letterbox.WindowWidth, letterbox.WindowHeight);
            batch.End();
        }

        device.ScissorRectangle = canvas;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, clipToCanvas);
        world.DrawUnderCanvas(batch, scene);
        widgets.Draw(batch, scene);
        world.DrawOverCanvas(batch, scene);
        batch.End();
    }

    private static Rectangle CanvasOnScreen(Letterbox letterbox)
    {
        var topLeft = letterbox.CanvasToScreen(System.Numerics.Vector2.Zero);
        var bottomRight = letterbox.CanvasToScreen(new System.Numerics.Vector2(Letterbox.CanvasWidth, Letterbox.CanvasHeight));
        int left = (int)MathF.Round(topLeft.X), top = (int)MathF.Round(topLeft.Y);
        return new Rectangle(left, top, (int)MathF.Round(bottomRight.X) - left, (int)MathF.Round(bottomRight.Y) - top);
    }

    private void DrawBars(Rectangle canvas, int width, int height)
    {
        batch.Draw(whitePixel, new Rectangle(0, 0, canvas.Left, height), Color.Black);
        batch.Draw(whitePixel, new Rectangle(canvas.Right, 0, width - canvas.Right, height), Color.Black);
        batch.Draw(whitePixel, new Rectangle(0, 0, width, canvas.Top), Color.Black);
        batch.Draw(whitePixel, new Rectangle(0, canvas.Bottom, width, height - canvas.Bottom), Color.Black);
    }

    public void Dispose()
    {
        clipToCanvas.Dispose();
        whitePixel.Dispose();
        batch.Dispose();
    }
}
