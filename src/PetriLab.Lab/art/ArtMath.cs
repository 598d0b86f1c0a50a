using System.Runtime.CompilerServices;
using static System.Runtime.CompilerServices.MethodImplOptions;

namespace PetriLab.Art;

/// <summary>Tiny numeric helpers shared by the painters and the synthesiser.</summary>
internal static class ArtMath
{
    public const float Tau = MathF.PI * 2f;

    [MethodImpl(AggressiveOptimization)]
    public static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;

    [MethodImpl(AggressiveOptimization)]
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Hermite ease between two edges; the edges may be given in either order.</summary>
    [MethodImpl(AggressiveOptimization)]
    public static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Clamp01((x - edge0) / (edge1 - edge0));
        return t * t * (3f - 2f * t);
    }

    [MethodImpl(AggressiveOptimization)]
    public static float Length(float x, float y) => MathF.Sqrt(x * x + y * y);
}
