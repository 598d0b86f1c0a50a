using System.Runtime.CompilerServices;
using static System.Runtime.CompilerServices.MethodImplOptions;

namespace PetriLab.Art.Sound;

/// <summary>Oscillator shapes, taking a phase in cycles so voices can glide by accumulating it.</summary>
internal static class Wave
{
    /// <summary>
    /// Steps of the sine table per cycle. Read with linear interpolation the error is about 3e-7, far
    /// under what 16-bit samples can show, and a lookup costs a fraction of a sine call.
    /// </summary>
    private const int Steps = 4096;

    /// <summary>One and a quarter cycles, and one step more, so cosines and the interpolation never wrap.</summary>
    private static readonly float[] SineTable = Enumerable.Range(0, Steps + Steps / 4 + 1)
        .Select(i => (float)Math.Sin(2.0 * Math.PI * i / Steps)).ToArray();

    [MethodImpl(AggressiveOptimization)]
    public static float Sine(double phase) => Lookup(phase, 0);

    /// <summary>
    /// The first three harmonics of a sine at once: the second and third come from the first by the
    /// double- and triple-angle identities, so the three cost one sine and cosine.
    /// </summary>
    [MethodImpl(AggressiveOptimization)]
    public static (float First, float Second, float Third) Harmonics(double phase)
    {
        float sin = Lookup(phase, 0), cos = Lookup(phase, Steps / 4);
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

    [MethodImpl(AggressiveOptimization)]
    private static float Lookup(double phase, int offset)
    {
        double position = (phase - Math.Floor(phase)) * Steps;
        int i = (int)position;
        float along = (float)(position - i);
        float a = SineTable[i + offset], b = SineTable[i + offset + 1];
        return a + along * (b - a);
    }
}
