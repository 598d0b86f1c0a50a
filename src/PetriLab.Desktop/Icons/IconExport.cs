using PetriLab.Art.Pictures;

namespace PetriLab.Desktop.Icons;

/// <summary>
/// Writes the game's icon as the player archives carry it: a PNG per usual size (petrilab-SIZE.png),
/// petrilab.ico for Windows and petrilab.icns for macOS, all painted by the game's own icon code.
/// </summary>
public static class IconExport
{
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512, 1024];
    private static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>Writes the files into <paramref name="folder"/>; 0, or 1 with one line on stderr when it cannot.</summary>
    public static int Write(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var pictures = Sizes.Select(size => (Size: size, Png: PngFile.Encode(AppIcon.Paint(size)))).ToList();
            foreach (var (size, png) in pictures) File.WriteAllBytes(Path.Combine(folder, $"petrilab-{size}.png"), png);
            File.WriteAllBytes(Path.Combine(folder, "petrilab.ico"), IcoFile.Encode(pictures.Where(p => IcoSizes.Contains(p.Size)).ToList()));
            File.WriteAllBytes(Path.Combine(folder, "petrilab.icns"), IcnsFile.Encode(pictures));
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"error: cannot write the icons into {folder}: {e.Message}");
            return 1;
        }
    }
}
