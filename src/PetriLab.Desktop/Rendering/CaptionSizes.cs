namespace PetriLab.Desktop.Rendering;

/// <summary>
/// The size each text of a picture is drawn at. Captions laid out at one size in boxes of one width
/// (the buttons of a screen) are all drawn at the size the longest of them needs to fit, so that the
/// buttons of a screen read alike in either language; any other text at the size that fits it. A
/// larger interface grows captions by as much as their boxes hold, so they are grouped by the size
/// they were laid out at: a long caption grown less never makes its neighbours smaller than before.
/// The arrays are kept from frame to frame, so a steady frame allocates nothing.
/// </summary>
public sealed class CaptionSizes(TextPainter painter)
{
    private float[] sizes = new float[64];
    private readonly List<(float LaidOut, int Width, float Drawn)> groups = [];

    /// <summary>Measures the texts of <paramref name="picture"/> from command <paramref name="from"/> on.</summary>
    public void Measure(DrawList picture, int from)
    {
        if (sizes.Length < picture.Count) Array.Resize(ref sizes, picture.Count * 2);
        groups.Clear();
        for (int i = from; i < picture.Count; i++)
        {
            ref readonly var command = ref picture[i];
            if (command.Kind != DrawKind.Text) continue;
            float fitted = painter.Fit(command.Text!, command.PixelSize, command.Target.Width, out _).FontSize;
            sizes[i] = fitted;
            if (command.Target.Width > 0) Narrow(command.LaidOutSize, command.Target.Width, fitted);
        }
        for (int i = from; i < picture.Count; i++)
        {
            ref readonly var command = ref picture[i];
            if (command.Kind == DrawKind.Text && command.Target.Width > 0) sizes[i] = GroupSize(command.LaidOutSize, command.Target.Width);
        }
    }

    /// <summary>The size text command <paramref name="index"/> is drawn at, as last measured.</summary>
    public float this[int index] => sizes[index];

    private void Narrow(float laidOut, int width, float fitted)
    {
        for (int g = 0; g < groups.Count; g++)
        {
            if (groups[g].LaidOut != laidOut || groups[g].Width != width) continue;
            if (fitted < groups[g].Drawn) groups[g] = (laidOut, width, fitted);
            return;
        }
        groups.Add((laidOut, width, fitted));
    }

    private float GroupSize(float laidOut, int width)
    {
        foreach (var group in groups)
            if (group.LaidOut == laidOut && group.Width == width) return group.Drawn;
        return laidOut;
    }
}
