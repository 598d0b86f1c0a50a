using Microsoft.Xna.Framework.Graphics;
using PetriLab.Art.Pictures;
using PetriLab.Engine;
using PetriLab.Scenes;

namespace PetriLab.Desktop.Rendering;

/// <summary>
/// Keeps the atlas at the density the window needs. When the window's scale leaves what the atlas
/// serves (<see cref="ArtDensity"/>), the art is painted again at the new scale and packed on the
/// thread pool, uploaded a slice a frame, and then takes the old pages' place; the old pages draw
/// until then. One repaint at a time: a window still changing asks again once it is done. A timed
/// run instead waits for the repaint in the frame that asks for it, so its frames are the same on
/// every machine. A repaint that fails is logged and the art stays as it is.
/// </summary>
public sealed class AtlasRescale : IDisposable
{
    // A slice a frame small enough to copy without a visible hitch even under software OpenGL; the
    // finest atlas (some 80 MB) goes up in about forty frames.
    private const long UploadBytesPerFrame = 2L << 20;

    private readonly GraphicsDevice device;
    private readonly IReadOnlyList<Sprite> sprites;
    private readonly DebugLog log;
    private readonly bool wait;
    private Task<SpriteAtlas>? painting;
    private float paintingScale;
    private SpritePages? uploading;
    private bool failed;

    /// <param name="sprites">Every sprite the atlas holds, all made before the first repaint.</param>
    /// <param name="scale">The scale of the art the current atlas was packed from.</param>
    public AtlasRescale(GraphicsDevice device, IEnumerable<Sprite> sprites, float scale, DebugLog log, bool wait)
    {
        this.device = device;
        this.sprites = sprites.ToArray();
        Scale = scale;
        this.log = log;
        this.wait = wait;
    }

    /// <summary>The scale of the art the renderer draws now.</summary>
    public float Scale { get; private set; }

    /// <summary>Once a frame: starts, follows or finishes a repaint; true in the frame finer (or coarser) pages took over.</summary>
    public bool Update(float letterboxScale, FrameRenderer renderer)
    {
        if (failed) return false;
        if (painting is null)
        {
            // Art at any other scale than the window's is shrunk or blurred on screen.
            float needed = ArtDensity.Needed(letterboxScale);
            if (needed == Scale) return false;
            paintingScale = needed;
            painting = Paint(needed);
        }
        if (uploading is null)
        {
            if (wait) ((IAsyncResult)painting).AsyncWaitHandle.WaitOne();
            if (!painting.IsCompleted) return false;
            if (!painting.IsCompletedSuccessfully)
            {
                failed = true;
                log.LogError($"the art could not be painted at scale {paintingScale}; it stays at {Scale}: {painting.Exception?.GetBaseException().Message}");
                painting = null;
                return false;
            }
            uploading = new SpritePages(device, painting.Result, log);
        }
        if (!uploading.Upload(wait ? long.MaxValue : UploadBytesPerFrame)) return false;
        renderer.UsePages(uploading).Dispose();
        log.Log($"art painted at scale {paintingScale} (was {Scale})");
        Scale = paintingScale;
        uploading = null;
        painting = null;
        return true;
    }

    // Its own method: a lambda capturing a local of Update would cost an allocation every frame.
    private Task<SpriteAtlas> Paint(float scale) => Task.Run(() => new SpriteAtlas(Pictures(new ArtBook(scale))));

    private IEnumerable<(Sprite Sprite, PixelImage Image)> Pictures(ArtBook art) =>
        LabArt.Repainted(sprites, art).Select(p => p.Image.HasPixels ? p
            : throw new InvalidOperationException($"the new art has no picture '{p.Sprite.Name}' and the old one's pixels were dropped"));

    /// <summary>Lets go of pages still going up; the ones drawing belong to the renderer.</summary>
    public void Dispose() => uploading?.Dispose();
}
