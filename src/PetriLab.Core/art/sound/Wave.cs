using System.Runtime.CompilerServices;
using static System.Runtime.CompilerServices.MethodImplOptions;

namespace PetriLab.Art.Sound;

/// <summary>Oscillator shapes, taking a phase in cycles so voices can glide by accumulating it.</summary>
internal static class Wave
{
    [MethodImpl(AggressiveOptimization)]
    public static float Sine(double phase) => MathF.Sin((float)(ArtMath.Tau * (phase - Math.Floor(phase))));

    /// <summary>
    /// The first three harmonics of a sine at once: the second and third come from the first by the
    /// double- and triple-angle identities, so the three cost one sine and cosine.
    /// </summary>
    [MethodImpl(AggressiveOptimization)]
    public static (float First, float Second, float Third) Harmonics(double phase)
    {
        var (sin, cos) = MathF.SinCos((float)(ArtMath.Tau * (phase - Math.Floor(phase))));
        return (sin, 2f * sin * cos, sin * (3f - 4f * sin * sin));
    }

    /// <summary>A triangle that starts at zero and rises, like the sine; mellow enough for pads.</summary>
    [MethodImpl(AggressiveOptimization)]
    public static float Triangle(double phase)
    {
        float p = (float)(phase + 0.75 - Math.Floor(phase + 0.75));
        return 4f * MathF.Abs(p - 0.5f) - 1f;
    }

    /// <summary>Equal-tempered frequency of a MIDI note number (69 is A 440 Hz).</summary>
    public static float Hz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);
}
