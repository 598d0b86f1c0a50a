using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace PetriLab.Desktop.Rendering;

/// <summary>
/// The table's static look, its back and the bare cells in their plain tint, kept as one picture of
/// window pixels, so a frame draws it in one quad rather than a hundred and one. It is baked again
/// only when those draws change (a cell filled or emptied, the window's size, new art); every other
/// look of a cell is drawn over it as before. Where anything but a cell's look would come between
/// the back and the last bare cell, the frame is drawn without it, as the order would then matter.
/// </summary>
public sealed class TableBake : IDisposable
{
    // A bare cell's size in pixels comes out of the same sums as the back's, give or take float noise.
    private const float SizeNoise = 0.01f;

    private readonly GraphicsDevice device;
    private readonly TableLook look;
    private RenderTarget2D? target;
    private DrawCommand bakedBack;
    private Rectangle bakedBox;
    private int[] found = new int[128];
    private DrawCommand[] baked = new DrawCommand[128];
    private bool[] inBake = new bool[256];
    private int foundCount, bakedCount;
    private bool stale = true;

    public TableBake(GraphicsDevice device, TableLook look)
    {
        this.device = device;
        this.look = look;
    }

    /// <summary>The index of the back in the frame last looked at, -1 when it is drawn without the bake.</summary>
    public int BackIndex { get; private set; } = -1;

    /// <summary>The window pixels the baked picture covers.</summary>
    public Rectangle Box { get; private set; }

    /// <summary>Whether the commands of the frame last looked at differ from those baked.</summary>
    public bool Stale => stale || BackIndex < 0 || bakedCount != foundCount || Box != bakedBox;

    /// <summary>The baked picture; drawn one pixel to a pixel at <see cref="Box"/>.</summary>
    public Texture2D Picture => target!;

    /// <summary>The sprite pages changed: the picture is baked again from the new art.</summary>
    public void Forget() => stale = true;

    /// <summary>Whether command <paramref name="index"/> of the frame last looked at is a bare cell in the baked picture.</summary>
    public bool Holds(int index) => BackIndex >= 0 && inBake[index];

    /// <summary>Finds the back and the bare cells among the commands the frame draws from <paramref name="first"/>; true when it may be drawn baked.</summary>
    public bool Find(DrawList list, int first)
    {
        Array.Clear(inBake, 0, inBake.Length);
        if (inBake.Length < list.Count) inBake = new bool[list.Count * 2];
        foundCount = 0;
        BackIndex = -1;
        int back = -1;
        for (int i = first; i < list.Count && back < 0; i++)
            if (list[i].Kind == DrawKind.Sprite && ReferenceEquals(list[i].Sprite, look.Back)) back = i;
        if (back < 0) return false;
        ref readonly var backCommand = ref list[back];
        if (backCommand.Rotation != 0f || backCommand.Effects != SpriteEffects.None) return false;
        var cell = backCommand.Size * look.CellOverBack;
        int last = back;
        for (int i = back + 1; i < list.Count; i++)
        {
            if (!IsBareCell(list[i], cell)) continue;
            inBake[i] = true;
            if (foundCount == found.Length) Array.Resize(ref found, found.Length * 2);
            found[foundCount++] = i;
            last = i;
        }
        // A cell's other looks stay inside its own place, so only they may come between.
        for (int i = back + 1; i < last; i++)
            if (!inBake[i] && (list[i].Kind != DrawKind.Sprite || !ReferenceEquals(list[i].Sprite, look.Empty))) return false;
        var half = backCommand.Size / 2f;
        var outer = new Rectangle((int)MathF.Floor(backCommand.Position.X - half.X), (int)MathF.Floor(backCommand.Position.Y - half.Y), 0, 0);
        outer.Width = (int)MathF.Ceiling(backCommand.Position.X + half.X) - outer.X;
        outer.Height = (int)MathF.Ceiling(backCommand.Position.Y + half.Y) - outer.Y;
        Box = Rectangle.Intersect(outer, list.Canvas);
        if (Box.Width <= 0 || Box.Height <= 0) return false;
        BackIndex = back;
        if (!stale && !backCommand.Equals(bakedBack)) stale = true;
        for (int k = 0; k < foundCount && !stale && k < bakedCount; k++)
            if (!list[found[k]].Equals(baked[k])) stale = true;
        return true;
    }

    private bool IsBareCell(in DrawCommand command, Vector2 cell) =>
        command.Kind == DrawKind.Sprite && ReferenceEquals(command.Sprite, look.Empty) && command.Tint == look.EmptyTint
        && command.Rotation == 0f && command.Effects == SpriteEffects.None
        && MathF.Abs(command.Size.X - cell.X) < SizeNoise && MathF.Abs(command.Size.Y - cell.Y) < SizeNoise;

    /// <summary>
    /// Bakes the picture again from the frame last looked at: <paramref name="draw"/> draws a command
    /// by its index into <paramref name="batch"/>, begun here on the picture in window pixels.
    /// </summary>
    public void Bake(DrawList list, SpriteBatch batch, Action<int> draw)
    {
        if (target is null || target.Width != Box.Width || target.Height != Box.Height)
        {
            target?.Dispose();
            target = new RenderTarget2D(device, Box.Width, Box.Height, false, SurfaceFormat.Color, DepthFormat.None);
        }
        device.SetRenderTarget(target);
        device.Clear(Color.Transparent);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, RasterizerState.CullNone, null,
            Matrix.CreateTranslation(-Box.X, -Box.Y, 0f));
        draw(BackIndex);
        if (baked.Length < foundCount) baked = new DrawCommand[found.Length];
        for (int k = 0; k < foundCount; k++)
        {
            draw(found[k]);
            baked[k] = list[found[k]];
        }
        batch.End();
        device.SetRenderTarget(null);
        Array.Clear(baked, foundCount, Math.Max(0, bakedCount - foundCount));
        bakedCount = foundCount;
        bakedBack = list[BackIndex];
        bakedBox = Box;
        stale = false;
    }

    public void Dispose() => target?.Dispose();
}
