using PetriLab.Engine;
using PetriLab.Rules;

namespace PetriLab.Art.Pictures;

/// <summary>
/// The dark resin lab bench behind the board: one tile that repeats seamlessly, laid out
/// <see cref="Tiles"/> by <see cref="Tiles"/>, one tile under each cell.
/// </summary>
internal static class TablePainter
{
    public const int Size = 64;
    public const int Tiles = TableSize.Cells;

    private static readonly ArtColour Resin = ArtColour.Rgb(38, 50, 64);

    public static void Paint(PaintCanvas canvas)
    {
        var tile = Shape.RoundBox(Size / 2f, Size / 2f, Size / 2f, Size / 2f, 0f);
        canvas.Fill(tile, (x, y, _) =>
        {
            int px = (int)x, py = (int)y;
            // Everything here is periodic in the tile size, so neighbouring tiles meet without a seam.
            float sheen = 0.025f * MathF.Sin((x + y) * ArtMath.Tau / Size);
            float speckle = 0.05f * (Noise.Hash(px, py, 11) - 0.5f);
            float seam = px == 0 || py == 0 ? 0.05f : 0f;
            float k = sheen + speckle + seam;
            return new ArtColour(Resin.R + k, Resin.G + k, Resin.B + k);
        });
    }

    /// <summary>The whole bench: the tile painted once, then copied into every place.</summary>
    public static PixelImage Bench(PixelImage tile)
    {
        int w = tile.Width, h = tile.Height;
        var bench = new PixelImage(w * Tiles, h * Tiles);
        int rowBytes = w * 4;
        for (int ty = 0; ty < Tiles; ty++)
            for (int tx = 0; tx < Tiles; tx++)
                for (int y = 0; y < h; y++)
                    Buffer.BlockCopy(tile.Rgba, y * rowBytes, bench.Rgba, ((ty * h + y) * bench.Width + tx * w) * 4, rowBytes);
        return bench;
    }
}
