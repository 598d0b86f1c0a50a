using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PetriLab.Desktop.Fonts;
using PetriLab.Engine;

namespace PetriLab.Desktop.Rendering;

/// <summary>
/// Draws a frame from its recorded picture: the lab background, black bars outside the canvas, then
/// the draw list, clipped to the canvas, from the last command that hides the whole canvas (a menu's
/// opaque backdrop over the table, say), since nothing before it would show; a plain backdrop there
/// is the clear itself. A picture standing upright on whole pixels one texel to a pixel is sampled by
/// point, and drawn without blending when it is opaque: the same pixels for less work; one that is
/// scaled or turned is filtered. The table's static look is drawn baked (<see cref="TableBake"/>).
/// The plain drawing filters and blends everything and bakes nothing, the picture the rest must
/// match. A frame is recorded first, so the caller can leave unchanged pictures undrawn. It owns the
/// sprite pages it draws from.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private static readonly Color LabBackground = new(16, 22, 28);
    // Within this of a whole pixel (or of one texel to a pixel) a picture's samples fall on its texels' centres.
    private const float WholeNoise = 1e-3f;

    private readonly GraphicsDevice device;
    private SpritePages pages;
    private readonly SpriteBatch batch;
    private readonly Texture2D whitePixel;
    private readonly TextPainter text;
    private readonly CaptionSizes captions;
    private readonly FrameRecorder recorder = new();
    private readonly OpaqueSprites opaque = new();
    private readonly RasterizerState clipToCanvas = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly bool plain;
    private readonly TableBake? table;
    private readonly Action<int> replayIndex;
    private DrawList? drawing;
    // While the table is baked, its draws go to the bake's own batch, in the plain states.
    private bool baking;
    private SamplerState? sampler;
    private BlendState? blend;

    /// <param name="table">The table's static look, drawn baked unless <paramref name="plain"/>.</param>
    /// <param name="plain">Filter and blend every picture and draw the table cell by cell, as the plain drawing does.</param>
    public FrameRenderer(GraphicsDevice device, SpritePages pages, FontCache fonts, TableLook table, bool plain)
    {
        this.device = device;
        this.pages = pages;
        this.plain = plain;
        batch = new SpriteBatch(device);
        whitePixel = new Texture2D(device, 1, 1);
        whitePixel.SetData([Color.White]);
        text = new TextPainter(fonts);
        captions = new CaptionSizes(text);
        if (!plain) this.table = new TableBake(device, table);
        replayIndex = i => Replay(drawing![i], 0f);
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
        table?.Forget();
        return old;
    }

    /// <summary>Records the scene's picture for this frame; true when it differs from the one last drawn.</summary>
    public bool Record(Scene scene) => recorder.Record(scene);

    /// <summary>Draws the picture last recorded into the back buffer.</summary>
    public void Draw()
    {
        var picture = recorder.Show();
        var canvas = picture.Canvas;
        int first = Overdraw.FirstSeen(picture, opaque);
        bool baked = table is not null && table.Cells.Find(picture, first);
        // Baked before anything reaches the back buffer, which a change of target may not keep.
        if (baked && table!.Stale(picture))
        {
            (drawing, baking) = (picture, true);
            table.Bake(picture, batch, replayIndex);
            (drawing, baking) = (null, false);
        }
        var background = LabBackground;
        if (!plain && IsBackdrop(picture[first], canvas))
        {
            background = picture[first].Tint;
            first++;
        }
        device.Clear(background);

        // When the window has the canvas's shape there are no bars, and no batch is spent on them.
        if (canvas != new Rectangle(0, 0, picture.WindowWidth, picture.WindowHeight))
        {
            batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, RasterizerState.CullNone);
            DrawBars(canvas, picture.WindowWidth, picture.WindowHeight);
            batch.End();
        }

        device.ScissorRectangle = canvas;
        captions.Measure(picture, first);
        for (int i = first; i < picture.Count; i++)
        {
            if (baked && i == table!.Cells.BackIndex) DrawBaked(table, picture[i]);
            else if (!baked || !table!.Cells.Holds(i)) Replay(picture[i], captions[i]);
        }
        if (sampler is not null) batch.End();
        sampler = null;
        blend = null;
    }

    /// <summary>A flat opaque fill over the whole canvas: the clear can paint it.</summary>
    private static bool IsBackdrop(in DrawCommand command, Rectangle canvas) =>
        command.Kind == DrawKind.Rectangle && command.Sprite is null && command.Tint.A == 255 && command.Target.Contains(canvas);

    /// <summary>Draws the next pictures with this sampler and blend, ending the batch drawn so far if they differ.</summary>
    private void Use(SamplerState nextSampler, BlendState nextBlend)
    {
        if (plain) (nextSampler, nextBlend) = (SamplerState.LinearClamp, BlendState.AlphaBlend);
        if (nextSampler == sampler && nextBlend == blend) return;
        if (sampler is not null) batch.End();
        batch.Begin(SpriteSortMode.Deferred, nextBlend, nextSampler, null, clipToCanvas);
        sampler = nextSampler;
        blend = nextBlend;
    }

    /// <summary>Point sampling when the picture stands one texel to a pixel; no blending when it is opaque too.</summary>
    private void UseFor(bool oneToOne, Sprite? sprite, Color tint)
    {
        if (!oneToOne) Use(SamplerState.LinearClamp, BlendState.AlphaBlend);
        else Use(SamplerState.PointClamp, tint.A == 255 && (sprite is null || opaque.IsOpaque(sprite)) ? BlendState.Opaque : BlendState.AlphaBlend);
    }

    private static bool Whole(float value) => MathF.Abs(value - MathF.Round(value)) < WholeNoise;

    private void Replay(in DrawCommand command, float textSize)
    {
        switch (command.Kind)
        {
            case DrawKind.Sprite:
                {
                    if (!pages.TryFind(command.Sprite!, out var page, out var source)) return;
                    var corner = command.Position - command.Size / 2f;
                    bool oneToOne = command.Rotation == 0f && Whole(corner.X) && Whole(corner.Y)
                        && MathF.Abs(command.Size.X - source.Width) < WholeNoise && MathF.Abs(command.Size.Y - source.Height) < WholeNoise;
                    if (!baking) UseFor(oneToOne, command.Sprite, command.Tint);
                    batch.Draw(page, command.Position, source, command.Tint, command.Rotation,
                        new Vector2(source.Width / 2f, source.Height / 2f), command.Size / new Vector2(source.Width, source.Height), command.Effects, 0f);
                    break;
                }
            case DrawKind.Rectangle:
                if (command.Sprite is null)
                {
                    // One texel stretched: every sample is the same, so point sampling changes nothing.
                    if (!baking) UseFor(true, null, command.Tint);
                    batch.Draw(whitePixel, command.Target, command.Tint);
                }
                else if (pages.TryFind(command.Sprite, out var picturePage, out var pictureSource))
                {
                    if (!baking) UseFor(command.Target.Width == pictureSource.Width && command.Target.Height == pictureSource.Height, command.Sprite, command.Tint);
                    batch.Draw(picturePage, command.Target, pictureSource, command.Tint);
                }
                break;
            case DrawKind.Text:
                Use(SamplerState.LinearClamp, BlendState.AlphaBlend);
                text.Draw(batch, command.Text!, textSize, command.Position, command.Horizontal, command.Tint, command.Target.Width);
                break;
        }
    }

    /// <summary>
    /// The baked table one pixel to a pixel: its inside, where an opaque back leaves no gap, unblended;
    /// the edge, where filtering thinned the back, blended.
    /// </summary>
    private void DrawBaked(TableBake bake, in DrawCommand back)
    {
        var box = bake.Cells.Box;
        var inside = Rectangle.Empty;
        if (back.Tint.A == 255 && opaque.IsOpaque(back.Sprite!) && pages.TryFind(back.Sprite!, out _, out var source))
        {
            // Filtering thins the back up to half a texel inside its edge, and the edge pixel is partly covered.
            float rimX = 0.5f * back.Size.X / source.Width + 1f, rimY = 0.5f * back.Size.Y / source.Height + 1f;
            int left = (int)MathF.Ceiling(back.Position.X - back.Size.X / 2f + rimX), top = (int)MathF.Ceiling(back.Position.Y - back.Size.Y / 2f + rimY);
            int right = (int)MathF.Floor(back.Position.X + back.Size.X / 2f - rimX), bottom = (int)MathF.Floor(back.Position.Y + back.Size.Y / 2f - rimY);
            inside = Rectangle.Intersect(box, new Rectangle(left, top, right - left, bottom - top));
        }
        if (inside.Width > 0 && inside.Height > 0)
        {
            Use(SamplerState.PointClamp, BlendState.Opaque);
            DrawBakedPart(bake, inside);
            Use(SamplerState.PointClamp, BlendState.AlphaBlend);
            DrawBakedPart(bake, new Rectangle(box.X, box.Y, box.Width, inside.Top - box.Y));
            DrawBakedPart(bake, new Rectangle(box.X, inside.Bottom, box.Width, box.Bottom - inside.Bottom));
            DrawBakedPart(bake, new Rectangle(box.X, inside.Top, inside.Left - box.X, inside.Height));
            DrawBakedPart(bake, new Rectangle(inside.Right, inside.Top, box.Right - inside.Right, inside.Height));
        }
        else
        {
            Use(SamplerState.PointClamp, BlendState.AlphaBlend);
            DrawBakedPart(bake, box);
        }
    }

    private void DrawBakedPart(TableBake bake, Rectangle part)
    {
        if (part.Width <= 0 || part.Height <= 0) return;
        batch.Draw(bake.Picture, part, new Rectangle(part.X - bake.Cells.Box.X, part.Y - bake.Cells.Box.Y, part.Width, part.Height), Color.White);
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
        table?.Dispose();
        clipToCanvas.Dispose();
        whitePixel.Dispose();
        batch.Dispose();
    }
}
