using System.Runtime.CompilerServices;
using static System.Runtime.CompilerServices.MethodImplOptions;

namespace PetriLab.Art.Pictures;

/// <summary>A straight-alpha colour with float channels in 0..1, used while painting.</summary>
internal readonly record struct ArtColour(float R, float G, float B, float A = 1f)
{
    public static ArtColour White => new(1f, 1f, 1f);
    public static ArtColour Black => new(0f, 0f, 0f);

    [MethodImpl(AggressiveOptimization)]
    public static ArtColour Rgb(int r, int g, int b, float a = 1f) => new(r / 255f, g / 255f, b / 255f, a);

    [MethodImpl(AggressiveOptimization)]
    public ArtColour Mix(ArtColour other, float t) => new(
        ArtMath.Lerp(R, other.R, t),
        ArtMath.Lerp(G, other.G, t),
        ArtMath.Lerp(B, other.B, t),
        ArtMath.Lerp(A, other.A, t));

    [MethodImpl(AggressiveOptimization)]
    public ArtColour WithAlpha(float a) => this with { A = a };

    /// <summary>This colour composited over another, as if painted on top of it.</summary>
    [MethodImpl(AggressiveOptimization)]
    public ArtColour Over(ArtColour below)
    {
        float under = below.A * (1f - A);
        float a = A + under;
        if (a <= 0f) return default;
        return new((R * A + below.R * under) / a, (G * A + below.G * under) / a, (B * A + below.B * under) / a, a);
    }

    /// <summary>Towards white, keeping the alpha.</summary>
    [MethodImpl(AggressiveOptimization)]
    public ArtColour Lighter(float t) => Mix(White.WithAlpha(A), t);

    /// <summary>Towards black, keeping the alpha.</summary>
    [MethodImpl(AggressiveOptimization)]
    public ArtColour Darker(float t) => Mix(Black.WithAlpha(A), t);
}
