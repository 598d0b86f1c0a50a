namespace PetriLab.Art;

/// <summary>A dark resin lab-bench tile that repeats seamlessly behind the board.</summary>
internal static class TablePainter
{
    public const int Size = 64;

    private static readonly ArtColour Resin = ArtColour.Rgb(38, 50, 64);

    public static void Paint(Canvas canvas)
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
}
