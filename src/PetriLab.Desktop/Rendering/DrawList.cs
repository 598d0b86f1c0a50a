using Microsoft.Xna.Framework;

namespace PetriLab.Desktop.Rendering;

/// <summary>
/// A frame's picture as data: the window's size, where the canvas sits in it, and the draw commands
/// in order. Two lists that compare the same draw the same pixels. The array is reused from frame
/// to frame, so a steady frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] commands = new DrawCommand[256];

    public int WindowWidth { get; private set; }
    public int WindowHeight { get; private set; }
    /// <summary>The canvas on the window; nothing but the black bars is drawn outside it.</summary>
    public Rectangle Canvas { get; private set; }
    public int Count { get; private set; }

    public ref readonly DrawCommand this[int index] => ref commands[index];

    /// <summary>Empties the list for a new frame drawn in a window of this size.</summary>
    public void Begin(int windowWidth, int windowHeight, Rectangle canvas)
    {
        // Cleared, not just forgotten, so that the list holds on to no sprite or text it no longer draws.
        Array.Clear(commands, 0, Count);
        Count = 0;
        WindowWidth = windowWidth;
        WindowHeight = windowHeight;
        Canvas = canvas;
    }

    public void Add(in DrawCommand command)
    {
        if (Count == commands.Length) Array.Resize(ref commands, commands.Length * 2);
        commands[Count++] = command;
    }

    /// <summary>
    /// Adds a text unless it would show nothing: empty, under a pixel high, or transparent; a
    /// <paramref name="fitWidth"/> above 0 is the most it may take across, a <paramref name="laidOutSize"/>
    /// above 0 its size before a larger interface grew it.
    /// </summary>
    public void AddText(string text, float pixelSize, Vector2 anchor, float horizontal, Color color, int fitWidth = 0, float laidOutSize = 0f)
    {
        if (text.Length == 0 || pixelSize < 1f || color.A == 0) return;
        Add(DrawCommand.Line(text, pixelSize, anchor, horizontal, color, fitWidth, laidOutSize));
    }

    /// <summary>Whether <paramref name="other"/> draws exactly the same picture.</summary>
    public bool SameAs(DrawList other)
    {
        if (WindowWidth != other.WindowWidth || WindowHeight != other.WindowHeight || Canvas != other.Canvas || Count != other.Count)
            return false;
        for (int i = 0; i < Count; i++)
            if (!commands[i].Equals(other.commands[i])) return false;
        return true;
    }
}
