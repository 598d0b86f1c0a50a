using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace PetriLab.Desktop.Rendering;

/// <summary>
/// Finds, among a frame's draw commands, the table's static look: its back, and the bare cells in
/// their plain tint and full size after it. Only a cell's other looks may come between them (each
/// stays inside its own cell), so the back and the bare cells can be drawn first, as one picture,
/// and the rest over them as before; where anything else comes between, the order would matter
/// and none is found. Needs no graphics device.
/// </summary>
public sealed class TableCells(TableLook look)
{
    // A bare cell's size in pixels comes out of the same sums as the back's, give or take float noise.
    private const float SizeNoise = 0.01f;

    private int[] found = new int[128];
    private bool[] isBare = new bool[256];

    /// <summary>The index of the back in the frame last looked at, -1 when none was found.</summary>
    public int BackIndex { get; private set; } = -1;

    /// <summary>The window pixels the back covers, within the canvas.</summary>
    public Rectangle Box { get; private set; }

    /// <summary>How many bare cells were found, and the index of each, in drawing order.</summary>
    public int Count { get; private set; }

    public int this[int k] => found[k];

    /// <summary>Whether command <paramref name="index"/> of the frame last looked at is one of its bare cells.</summary>
    public bool Holds(int index) => BackIndex >= 0 && isBare[index];

    /// <summary>Looks among the commands the frame draws from <paramref name="first"/>; true when the back and its cells were found.</summary>
    public bool Find(DrawList list, int first)
    {
        Array.Clear(isBare, 0, isBare.Length);
        if (isBare.Length < list.Count) isBare = new bool[list.Count * 2];
        Count = 0;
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
            isBare[i] = true;
            if (Count == found.Length) Array.Resize(ref found, found.Length * 2);
            found[Count++] = i;
            last = i;
        }
        for (int i = back + 1; i < last; i++)
            if (!isBare[i] && (list[i].Kind != DrawKind.Sprite || !ReferenceEquals(list[i].Sprite, look.Empty))) return false;
        var half = backCommand.Size / 2f;
        int left = (int)MathF.Floor(backCommand.Position.X - half.X), top = (int)MathF.Floor(backCommand.Position.Y - half.Y);
        int right = (int)MathF.Ceiling(backCommand.Position.X + half.X), bottom = (int)MathF.Ceiling(backCommand.Position.Y + half.Y);
        Box = Rectangle.Intersect(new Rectangle(left, top, right - left, bottom - top), list.Canvas);
        if (Box.Width <= 0 || Box.Height <= 0) return false;
        BackIndex = back;
        return true;
    }

    private bool IsBareCell(in DrawCommand command, Vector2 cell) =>
        command.Kind == DrawKind.Sprite && ReferenceEquals(command.Sprite, look.Empty) && command.Tint == look.EmptyTint
        && command.Rotation == 0f && command.Effects == SpriteEffects.None
        && MathF.Abs(command.Size.X - cell.X) < SizeNoise && MathF.Abs(command.Size.Y - cell.Y) < SizeNoise;
}
