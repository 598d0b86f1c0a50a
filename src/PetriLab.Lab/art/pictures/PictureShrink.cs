using PetriLab.Engine;

namespace PetriLab.Art.Pictures;

/// <summary>
/// A picture made smaller as a screen's filtering shows it: each new pixel the average of the old
/// ones it covers, weighted by how much of each it covers and by their alpha, so a transparent
/// pixel lends its neighbour no colour.
/// </summary>
public static class PictureShrink
{
    public static PixelImage Shrunk(PixelImage image, int width, int height)
    {
        // Premultiplied, across first, then down.
        var across = new float[width * image.Height * 4];
        var rgba = image.Rgba;
        var (columns, columnWeights) = Spans(image.Width, width);
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < width; x++)
            {
                int to = (y * width + x) * 4;
                for (int k = 0; k < columns[x].Count; k++)
                {
                    int from = (y * image.Width + columns[x].First + k) * 4;
                    float w = columnWeights[x][k], a = rgba[from + 3] / 255f;
                    across[to] += w * a * rgba[from];
                    across[to + 1] += w * a * rgba[from + 1];
                    across[to + 2] += w * a * rgba[from + 2];
                    across[to + 3] += w * a;
                }
            }
        var shrunk = new PixelImage(width, height);
        var (rows, rowWeights) = Spans(image.Height, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int k = 0; k < rows[y].Count; k++)
                {
                    int from = ((rows[y].First + k) * width + x) * 4;
                    float w = rowWeights[y][k];
                    r += w * across[from];
                    g += w * across[from + 1];
                    b += w * across[from + 2];
                    a += w * across[from + 3];
                }
                if (a <= 0f) continue;
                shrunk.SetPixel(x, y, Byte(r / a), Byte(g / a), Byte(b / a), Byte(a * 255f));
            }
        return shrunk;
    }

    private static byte Byte(float value) => (byte)Math.Clamp(MathF.Round(value), 0f, 255f);

    /// <summary>For each of <paramref name="to"/> pixels, the run of the <paramref name="from"/> old ones it covers and the share of each.</summary>
    private static ((int First, int Count)[] Runs, float[][] Weights) Spans(int from, int to)
    {
        var runs = new (int, int)[to];
        var weights = new float[to][];
        double step = (double)from / to;
        for (int i = 0; i < to; i++)
        {
            double start = i * step, end = (i + 1) * step;
            int first = (int)Math.Floor(start), last = Math.Min(from, (int)Math.Ceiling(end));
            runs[i] = (first, last - first);
            weights[i] = new float[last - first];
            for (int k = first; k < last; k++)
                weights[i][k - first] = (float)((Math.Min(end, k + 1) - Math.Max(start, k)) / step);
        }
        return (runs, weights);
    }
}
