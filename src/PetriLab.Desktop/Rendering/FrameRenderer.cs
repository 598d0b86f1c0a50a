using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PetriLab.Desktop.Fonts;
using PetriLab.Engine;

namespace PetriLab.Desktop.Rendering;

/// <summary>
/// Draws a frame from its recorded picture: the lab background, black bars outside the canvas, then
/// the draw list, clipped to the canvas, from the last command that hides the whole canvas (a menu's
/// opaque backdrop over the table, say), since nothing before it would show. A frame is recorded
/// first, so the caller can leave unchanged pictures undrawn. It owns the sprite pages it draws from.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private static readonly Color LabBackground = new(16, 22, 28);

    private readonly GraphicsDevice device;
    private SpritePages pages;
    private readonly SpriteBatch batch;
    private readonly Texture2D whitePixel;
    private readonly TextPainter text;
    private readonly CaptionSizes captions;
    private readonly FrameRecorder recorder = new();
    private readonly OpaqueSprites opaque = new();
    private readonly RasterizerState clipToCanvas = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    public FrameRenderer(GraphicsDevice device, SpritePages pages, FontCache fonts)
    {
        this.device = device;
        this.pages = pages;
        batch = new SpriteBatch(device);
        whitePixel = new Texture2D(device, 1, 1);
        whitePixel.SetData([Color.White]);
        text = new TextPainter(fonts);
        captions = new CaptionSizes(text);
    }

    /// <summary>Works out now which of <paramref name="sprites"/> are opaque, so their pixels can be dropped.</summary>
    public void LearnOpacity(IEnumerable<Sprite> sprites)
    {
        foreach (var sprite in sprites) opaque.IsOpaque(sprite);
    }

    /// <summary>Draws from <paramref name="fresh"/> from now on and hands back the pages it drew from until now.</summary>
    public SpritePages UsePages(SpritePages fresh)
    {
        var old = pages;
        pages = fresh;
        return old;
    }

    /// <summary>Records the scene's picture for this frame; true when it differs from the one last drawn.</summary>
    public bool Record(Scene scene) => recorder.Record(scene);

    /// <summary>Draws the picture last recorded into the back buffer.</summary>
    public void Draw()
    {
        var picture = recorder.Show();
        var canvas = picture.Canvas;
        device.Clear(LabBackground);

        // When the window has the canvas's shape there are no bars, and no batch is spent on them.
        if (canvas != new Rectangle(0, 0, picture.WindowWidth, picture.WindowHeight))
        {
            batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, RasterizerState.CullNone);
            DrawBars(canvas, picture.WindowWidth, picture.WindowHeight);
            batch.End();
        }

        device.ScissorRectangle = canvas;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, clipToCanvas);
        int first = Overdraw.FirstSeen(picture, opaque);
        captions.Measure(picture, first);
        for (int i = first; i < picture.Count; i++) Replay(picture[i], captions[i]);
        batch.End();
    }

    private void Replay(in DrawCommand command, float textSize)
    {
        switch (command.Kind)
        {
            case DrawKind.Sprite:
                if (!pages.TryFind(command.Sprite!, out var page, out var source)) return;
                batch.Draw(page, command.Position, source, command.Tint, command.Rotation,
                    new Vector2(source.Width / 2f, source.Height / 2f), command.Size / new Vector2(source.Width, source.Height), command.Effects, 0f);
                break;
            case DrawKind.Rectangle:
                if (command.Sprite is null) batch.Draw(whitePixel, command.Target, command.Tint);
                else if (pages.TryFind(command.Sprite, out var picturePage, out var pictureSource))
                    batch.Draw(picturePage, command.Target, pictureSource, command.Tint);
                break;
            case DrawKind.Text:
                text.Draw(batch, command.Text!, textSize, command.Position, command.Horizontal, command.Tint, command.Target.Width);
                break;
        }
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
        pages.Dispose();
        clipToCanvas.Dispose();
        whitePixel.Dispose();
        batch.Dispose();
    }
}
