namespace PetriLab.Tests.Art;

/// <summary>
/// How a colour looks under a full colour-vision deficiency, and its CIELAB coordinates. The
/// deficiencies are the severity-1.0 matrices of Machado, Oliveira and Fernandes, "A
/// Physiologically-based Model for Simulation of Color Vision Deficiency" (IEEE TVCG 15(6), 2009),
/// applied to linear sRGB and clipped to the gamut; CIELAB is taken from sRGB under D65.
/// </summary>
internal static class ColourVision
{
    public const string Normal = "normal", Protanopia = "protanopia", Deuteranopia = "deuteranopia", Tritanopia = "tritanopia";

    private static readonly Dictionary<string, double[,]> Matrices = new()
    {
        [Normal] = new double[,] { { 1, 0, 0 }, { 0, 1, 0 }, { 0, 0, 1 } },
        [Protanopia] = new[,] { { 0.152286, 1.052583, -0.204868 }, { 0.114503, 0.786281, 0.099216 }, { -0.003882, -0.048116, 1.051998 } },
        [Deuteranopia] = new[,] { { 0.367322, 0.860646, -0.227968 }, { 0.280085, 0.672501, 0.047413 }, { -0.011820, 0.042940, 0.968881 } },
        [Tritanopia] = new[,] { { 1.255528, -0.076749, -0.178779 }, { -0.078411, 0.930809, 0.147602 }, { 0.004733, 0.691367, 0.303900 } },
    };

    /// <summary>The CIELAB colour seen, under <paramref name="vision"/>, of the sRGB colour with channels in 0..1.</summary>
    public static (double L, double A, double B) Seen(string vision, double r, double g, double b)
    {
        var m = Matrices[vision];
        double[] linear = [Linear(r), Linear(g), Linear(b)];
        var seen = new double[3];
        for (int i = 0; i < 3; i++)
            seen[i] = Math.Clamp(m[i, 0] * linear[0] + m[i, 1] * linear[1] + m[i, 2] * linear[2], 0, 1);
        return Lab(seen[0], seen[1], seen[2]);
    }

    private static double Linear(double c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);

    private static (double L, double A, double B) Lab(double r, double g, double b)
    {
        double x = (0.4124564 * r + 0.3575761 * g + 0.1804375 * b) / 0.95047;
        double y = 0.2126729 * r + 0.7151522 * g + 0.0721750 * b;
        double z = (0.0193339 * r + 0.1191920 * g + 0.9503041 * b) / 1.08883;
        double fx = F(x), fy = F(y), fz = F(z);
        return (116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    private static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : t * 24389 / 27 / 116 + 16.0 / 116;
}
