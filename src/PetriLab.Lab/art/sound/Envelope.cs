using System.Runtime.CompilerServices;
using static System.Runtime.CompilerServices.MethodImplOptions;

namespace PetriLab.Art.Sound;

/// <summary>Loudness shapes over time, in seconds.</summary>
internal static class Envelope
{
    /// <summary>A quick rise then an exponential fall, like a struck or plucked note.</summary>
    [MethodImpl(AggressiveOptimization)]
    public static float Strike(float t, float attack, float decay) =>
        t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>Eases in over <paramref name="attack"/> and out to exactly zero at <paramref name="length"/>.</summary>
    [MethodImpl(AggressiveOptimization)]
    public static float Gate(float t, float length, float attack, float release) =>
        MathF.Min(ArtMath.SmoothStep(0f, attack, t), ArtMath.SmoothStep(length, length - release, t));
}
