using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace PetriLab.Desktop.Rendering;

/// <summary>
/// The table's static look (<see cref="TableCells"/>) kept as one picture of window pixels, so a
/// frame draws it in one quad rather than a hundred and one. It is baked again only when those draws
/// change (a cell filled or emptied, the window's size, new art); every other look of a cell is
/// drawn over it as before.
/// </summary>
public sealed class TableBake(GraphicsDevice device, TableLook look) : IDisposable
{
    private RenderTarget2D? target;
    private DrawCommand bakedBack;
    private Rectangle bakedBox;
    private DrawCommand[] baked = new DrawCommand[128];
    private int bakedCount;
    private bool forgotten = true;

    /// <summary>The back and the bare cells of the frame last looked at.</summary>
    public TableCells Cells { get; } = new(look);

    /// <summary>The baked picture; drawn one pixel to a pixel at the cells' box.</summary>
    public Texture2D Picture => target!;

    /// <summary>The sprite pages changed: the picture is baked again from the new art.</summary>
    public void Forget() => forgotten = true;

    /// <summary>Whether the frame last looked at draws its static look otherwise than the picture holds it.</summary>
    public bool Stale(DrawList list)
    {
        if (forgotten || Cells.Count != bakedCount || Cells.Box != bakedBox || !list[Cells.BackIndex].Equals(bakedBack)) return true;
        for (int k = 0; k < bakedCount; k++)
            if (!list[Cells[k]].Equals(baked[k])) return true;
        return false;
    }

    /// <summary>
    /// Bakes the picture again from the frame last looked at: <paramref name="draw"/> draws a command
    /// by its index into <paramref name="batch"/>, begun here on the picture in window pixels.
    /// </summary>
    public void Bake(DrawList list, SpriteBatch batch, Action<int> draw)
    {
        var box = Cells.Box;
        if (target is null || target.Width != box.Width || target.Height != box.Height)
        {
            target?.Dispose();
            target = new RenderTarget2D(device, box.Width, box.Height, false, SurfaceFormat.Color, DepthFormat.None);
        }
        device.SetRenderTarget(target);
        device.Clear(Color.Transparent);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, RasterizerState.CullNone, null,
            Matrix.CreateTranslation(-box.X, -box.Y, 0f));
        draw(Cells.BackIndex);
        if (baked.Length < Cells.Count) baked = new DrawCommand[Cells.Count * 2];
        Array.Clear(baked, 0, bakedCount);
        for (int k = 0; k < Cells.Count; k++)
        {
            draw(Cells[k]);
            baked[k] = list[Cells[k]];
        }
        batch.End();
        device.SetRenderTarget(null);
        bakedCount = Cells.Count;
        bakedBack = list[Cells.BackIndex];
        bakedBox = box;
        forgotten = false;
    }

    public void Dispose() => target?.Dispose();
}
