using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PetriLab.Art.Pictures;
using PetriLab.Engine;
using PetriLab.Scenes;

namespace PetriLab.Desktop.Bench;

/// <summary>
/// The bench's second yardstick: each frame one textured quad over the whole window, linear
/// filtered and alpha blended, its texture minified as the game's art was when this yardstick was
/// set: painted at the window's block density rounded up to an eighth and never below the design
/// size. That rule is written here on purpose, so the yardstick stays put while the renderer gets
/// cheaper.
/// </summary>
public sealed class QuadWindow(FrameProbe probe, Point size) : YardstickWindow(probe, size)
{
    private const float Step = 0.125f;

    private SpriteBatch? batch;
    private Texture2D? texture;

    /// <summary>Texels per window pixel, each way, of the art painted for a window of this size.</summary>
    public static float Minification(int width, int height)
    {
        var letterbox = new Letterbox { FollowsWindowShape = true };
        letterbox.SetWindowSize(width, height);
        float onScreen = letterbox.Scale * LabLayout.CanvasUnitsPerWorldUnit / LabArt.BlockPixelsPerUnit;
        float painted = Math.Clamp(MathF.Ceiling(onScreen / Step - 1e-3f) * Step, 1f, ArtBook.MaxScale);
        return painted / onScreen;
    }

    protected override void LoadContent()
    {
        var parameters = GraphicsDevice.PresentationParameters;
        float minification = Minification(parameters.BackBufferWidth, parameters.BackBufferHeight);
        int width = (int)MathF.Round(parameters.BackBufferWidth * minification), height = (int)MathF.Round(parameters.BackBufferHeight * minification);
        var texels = new Color[width * height];
        // A soft pattern with some translucency, so neither filtering nor blending has an easy case.
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                texels[y * width + x] = new Color((x * 7) & 255, (y * 5) & 255, (x + y) & 255, 160 + ((x ^ y) & 95));
        texture = new Texture2D(GraphicsDevice, width, height);
        texture.SetData(texels);
        batch = new SpriteBatch(GraphicsDevice);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        var viewport = GraphicsDevice.Viewport;
        batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        batch.Draw(texture, new Rectangle(0, 0, viewport.Width, viewport.Height), Color.White);
        batch.End();
    }

    protected override void UnloadContent()
    {
        texture?.Dispose();
        batch?.Dispose();
        base.UnloadContent();
    }
}
