using PetriLab.Engine;

namespace PetriLab.Tests.Art;

/// <summary>Pixel questions the picture tests ask.</summary>
internal static class PictureChecks
{
    /// <summary>Pixels whose RGBA differ by more than a small tolerance in any channel.</summary>
    public static IEnumerable<(int X, int Y)> Differences(PixelImage a, PixelImage b, int tolerance = 8)
    {
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
            {
                int i = (y * a.Width + x) * 4;
                for (int c = 0; c < 4; c++)
                    if (Math.Abs(a.Rgba[i + c] - b.Rgba[i + c]) > tolerance)
                    {
                        yield return (x, y);
                        break;
                    }
            }
    }

    /// <summary>How far apart two pictures are: the summed difference of every channel of every pixel.</summary>
    public static long Distance(PixelImage a, PixelImage b)
    {
        long sum = 0;
        for (int i = 0; i < a.Rgba.Length; i++) sum += Math.Abs(a.Rgba[i] - b.Rgba[i]);
        return sum;
    }

    public static (byte R, byte G, byte B, byte A) At(PixelImage image, int x, int y)
    {
        int i = (y * image.Width + x) * 4;
        return (image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2], image.Rgba[i + 3]);
    }

    public static int DistinctColours(PixelImage image)
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < image.Rgba.Length; i += 4)
            seen.Add(BitConverter.ToInt32(image.Rgba, i));
        return seen.Count;
    }
}
