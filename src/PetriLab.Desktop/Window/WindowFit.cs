using Microsoft.Xna.Framework;

namespace PetriLab.Desktop.Window;

/// <summary>
/// Where the window goes: at first launch a window at about 85% of the usable height of the main
/// display, centred on it: 16:10 on a display wider than tall, else 9:16. A remembered window
/// keeps its place and size, but goes onto the display it overlaps most (the main one when it
/// overlaps none); one too large for that display's usable area (it was left on a larger one)
/// opens there as at a first launch, leaving room for a title bar.
/// </summary>
public static class WindowFit
{
    public const float FirstLaunchHeightShare = 0.85f;
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;
    public const int LandscapeAspectWidth = 16;
    public const int LandscapeAspectHeight = 10;

    /// <summary>The window of a first launch on <paramref name="display"/>: shaped as the display is, never wider or taller than its usable area.</summary>
    public static Rectangle FirstLaunch(Display display)
    {
        var usable = display.Usable;
        bool landscape = usable.Width > usable.Height;
        int aspectWidth = landscape ? LandscapeAspectWidth : AspectWidth, aspectHeight = landscape ? LandscapeAspectHeight : AspectHeight;
        int height = (int)MathF.Round(usable.Height * FirstLaunchHeightShare);
        // A display too narrow for that height gives the width instead.
        height = Math.Min(height, usable.Width * aspectHeight / aspectWidth);
        height = Math.Max(height, 1);
        int width = Math.Max((int)MathF.Round(height * (float)aspectWidth / aspectHeight), 1);
        return Centred(width, height, usable);
    }

    /// <summary>A window of <paramref name="width"/> x <paramref name="height"/> centred on <paramref name="display"/>, shrunk to its usable area, shape kept, if it is larger.</summary>
    public static Rectangle Centred(int width, int height, Display display)
    {
        var usable = display.Usable;
        float shrink = MathF.Min(1f, MathF.Min((float)usable.Width / width, (float)usable.Height / height));
        return Centred(Math.Max((int)(width * shrink), 1), Math.Max((int)(height * shrink), 1), usable);
    }

    /// <summary>
    /// <paramref name="wanted"/> brought wholly onto one of <paramref name="displays"/> (the first
    /// is the main one): the one it overlaps most, moved as little as needed.
    /// </summary>
    public static Rectangle OntoDisplays(Rectangle wanted, IReadOnlyList<Display> displays)
    {
        if (displays.Count == 0) throw new ArgumentException("there is no display to put the window on", nameof(displays));
        var display = displays[Overlapped(wanted, displays)];
        var usable = display.Usable;
        if (wanted.Width < 1 || wanted.Height < 1 || wanted.Width > usable.Width || wanted.Height > usable.Height) return FirstLaunch(display);
        int x = Math.Clamp(wanted.X, usable.X, usable.Right - wanted.Width);
        int y = Math.Clamp(wanted.Y, usable.Y, usable.Bottom - wanted.Height);
        return new Rectangle(x, y, wanted.Width, wanted.Height);
    }

    private static int Overlapped(Rectangle wanted, IReadOnlyList<Display> displays)
    {
        int best = 0;
        long bestArea = 0;
        for (int i = 0; i < displays.Count; i++)
        {
            var overlap = Rectangle.Intersect(wanted, displays[i].Usable);
            long area = (long)overlap.Width * overlap.Height;
            if (area > bestArea)
            {
                best = i;
                bestArea = area;
            }
        }
        return best;
    }

    private static Rectangle Centred(int width, int height, Rectangle usable) =>
        new(usable.X + (usable.Width - width) / 2, usable.Y + (usable.Height - height) / 2, width, height);
}
