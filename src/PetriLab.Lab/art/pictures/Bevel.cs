using System.Runtime.CompilerServices;
using static System.Runtime.CompilerServices.MethodImplOptions;

namespace PetriLab.Art.Pictures;

/// <summary>Fake relief from a distance field: the rim facing the top-left light brightens, the far rim darkens.</summary>
internal static class Bevel
{
    private const float LightX = -0.7071f, LightY = -0.7071f;

    /// <summary>Returns -1..1: positive towards highlight, negative towards shadow, zero on the flat face.</summary>
    [MethodImpl(AggressiveOptimization)]
    public static float Light(Shape shape, float x, float y, float d, float width)
    {
        float depth = -d;
        if (depth >= width) return 0f;
        float slope = ArtMath.SmoothStep(width, 0f, depth);
        var (nx, ny) = shape.Normal(x, y);
        return slope * (nx * LightX + ny * LightY);
    }
}
