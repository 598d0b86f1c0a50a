/*
 * Gives one number for how far apart two CIELAB colours look, 0 when they are equal. Difference
 * rescales the a axis by the pair's mean chroma, derives chroma and hue from it, then divides the
 * lightness, chroma and hue gaps by weights taken at the pair's means. Angles stay in degrees
 * until Radians converts them for a sine or cosine.
 */
namespace PetriLab.Tests.Art;

/// <summary>The CIEDE2000 colour difference, as Sharma, Wu and Dalal write it out (Color Res. Appl. 30(1), 2005).</summary>
internal static class Ciede2000
{
    public static double Difference((double L, double A, double B) first, (double L, double A, double B) second)
    {
        var (l1, a1, b1) = first;
        var (l2, a2, b2) = second;
        double meanC = (Math.Sqrt(a1 * a1 + b1 * b1) + Math.Sqrt(a2 * a2 + b2 * b2)) / 2;
        double g = 0.5 * (1 - Math.Sqrt(Pow7(meanC) / (Pow7(meanC) + Pow7(25))));
        double a1p = (1 + g) * a1, a2p = (1 + g) * a2;
        double c1 = Math.Sqrt(a1p * a1p + b1 * b1), c2 = Math.Sqrt(a2p * a2p + b2 * b2);
        double h1 = Hue(b1, a1p), h2 = Hue(b2, a2p);

        double dL = l2 - l1, dC = c2 - c1;
        // Takes the short way round the circle: hues 350 and 10 give -340, which becomes 20. A
        // colour without chroma has no hue, so the gap is then 0.
        double dh = c1 * c2 == 0 ? 0 : h2 - h1 > 180 ? h2 - h1 - 360 : h2 - h1 < -180 ? h2 - h1 + 360 : h2 - h1;
        double dH = 2 * Math.Sqrt(c1 * c2) * Math.Sin(Radians(dh / 2));

        double meanL = (l1 + l2) / 2, meanCp = (c1 + c2) / 2;
        // Hues 350 and 10 average to 0, not 180. Beside a grey, whose hue is 0, the sum is simply
        // the other colour's hue.
        double meanH = c1 * c2 == 0 ? h1 + h2
            : Math.Abs(h1 - h2) <= 180 ? (h1 + h2) / 2
            : h1 + h2 < 360 ? (h1 + h2 + 360) / 2
            : (h1 + h2 - 360) / 2;
        double t = 1 - 0.17 * Math.Cos(Radians(meanH - 30)) + 0.24 * Math.Cos(Radians(2 * meanH))
            + 0.32 * Math.Cos(Radians(3 * meanH + 6)) - 0.20 * Math.Cos(Radians(4 * meanH - 63));
        double theta = 30 * Math.Exp(-Math.Pow((meanH - 275) / 25, 2));
        double rc = 2 * Math.Sqrt(Pow7(meanCp) / (Pow7(meanCp) + Pow7(25)));
        double sl = 1 + 0.015 * (meanL - 50) * (meanL - 50) / Math.Sqrt(20 + (meanL - 50) * (meanL - 50));
        double sc = 1 + 0.045 * meanCp, sh = 1 + 0.015 * meanCp * t;
        double rt = -Math.Sin(Radians(2 * theta)) * rc;
        double l = dL / sl, c = dC / sc, h = dH / sh;
        return Math.Sqrt(l * l + c * c + h * h + rt * c * h);
    }

    private static double Hue(double b, double a) => a == 0 && b == 0 ? 0 : (Math.Atan2(b, a) * 180 / Math.PI + 360) % 360;

    private static double Radians(double degrees) => degrees * Math.PI / 180;

    private static double Pow7(double x) => Math.Pow(x, 7);
}
