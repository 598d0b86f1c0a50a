namespace PetriLab.Art.Sound;

/// <summary>A two-pole filter whose cutoff may move every sample, for swept noise and squelches.</summary>
internal sealed class StateVariableFilter(int rate)
{
    private float low, band;

    public float Low => low;
    public float Band => band;

    /// <summary>High-pass output of the last step.</summary>
    public float High { get; private set; }

    /// <param name="damping">2 is gentle, towards 0 it rings more.</param>
    public void Step(float input, float cutoffHz, float damping)
    {
        // The simple form is only stable well below the sample rate, so the cutoff is capped.
        float f = 2f * MathF.Sin(MathF.PI * MathF.Min(cutoffHz, rate / 6f) / rate);
        low += f * band;
        High = input - low - damping * band;
        band += f * High;
    }
}
