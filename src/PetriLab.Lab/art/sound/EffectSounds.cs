using static PetriLab.Art.ArtMath;

namespace PetriLab.Art.Sound;

/// <summary>The short game sounds, each synthesised into its own buffer.</summary>
internal static class EffectSounds
{
    private const float R = SampleBuffer.FullRate;

    /// <summary>A soft click with an airy swish, for turning a piece.</summary>
    public static SampleBuffer Rotation()
    {
        var b = new SampleBuffer(0.16f);
        var filter = new StateVariableFilter(SampleBuffer.FullRate);
        b.Add(0f, 0.16f, t =>
        {
            filter.Step(NoiseAt(t, 1), Lerp(900f, 3200f, t / 0.16f), 1.2f);
            return filter.Band * Envelope.Gate(t, 0.16f, 0.03f, 0.11f) * 0.8f;
        });
        b.Add(0f, 0.03f, Tone(1400f, t => Envelope.Strike(t, 0.001f, 0.006f) * 0.35f));
        return b;
    }

    /// <summary>A bright rising major arpeggio.</summary>
    public static SampleBuffer VirusPoints()
    {
        var b = new SampleBuffer(0.55f);
        float[] notes = { 84f, 88f, 91f, 96f };
        for (int i = 0; i < notes.Length; i++)
            Chime(b, i * 0.065f, Wave.Hz(notes[i]), 0.55f - i * 0.065f, 0.12f, 0.6f);
        return b;
    }

    /// <summary>Two gliding sci-fi bleeps with a fast wobble.</summary>
    public static SampleBuffer Research()
    {
        var b = new SampleBuffer(0.42f);
        foreach (var (start, from, to) in new[] { (0f, 880f, 1320f), (0.19f, 1180f, 1980f) })
        {
            double phase = 0;
            b.Add(start, 0.2f, t =>
            {
                float hz = Lerp(from, to, SmoothStep(0f, 0.12f, t)) * (1f + 0.025f * MathF.Sin(Tau * 32f * t));
                phase += hz / R;
                float tone = MathF.Tanh(2.5f * Wave.Sine(phase)) * 0.8f;
                return tone * Envelope.Gate(t, 0.2f, 0.006f, 0.05f);
            });
        }
        return b;
    }

    /// <summary>A quick fanfare run into a held, shimmering major chord.</summary>
    public static SampleBuffer Bonus()
    {
        var b = new SampleBuffer(1.05f);
        float[] run = { 72f, 76f, 79f };
        for (int i = 0; i < run.Length; i++)
            Chime(b, i * 0.08f, Wave.Hz(run[i]), 0.3f, 0.1f, 0.5f);
        foreach (float note in new[] { 72f, 76f, 79f, 84f })
            Chime(b, 0.25f, Wave.Hz(note), 0.8f, 0.35f, 0.35f);
        for (int i = 0; i < 5; i++)
            Chime(b, 0.3f + i * 0.1f, Wave.Hz(96f + (i % 3) * 4f), 0.25f, 0.05f, 0.15f);
        return b;
    }

    /// <summary>A glassy whoosh: airy noise swept upward under two glass partials gliding up with it.</summary>
    public static SampleBuffer PotionToHands()
    {
        const float length = 0.5f;
        var b = new SampleBuffer(length);
        var filter = new StateVariableFilter(SampleBuffer.FullRate);
        b.Add(0f, length, t =>
        {
            float rise = SmoothStep(0f, length, t);
            filter.Step(NoiseAt(t, 4), Lerp(500f, 5200f, rise), 0.5f);
            return filter.Band * Envelope.Gate(t, length, 0.18f, 0.22f) * 0.55f;
        });
        foreach (var (from, to, level) in new[] { (1250f, 2300f, 0.3f), (1990f, 3660f, 0.18f) })
        {
            double phase = 0;
            b.Add(0.05f, length - 0.05f, t =>
            {
                phase += Lerp(from, to, SmoothStep(0f, length - 0.05f, t)) / R;
                return level * Wave.Sine(phase) * Envelope.Gate(t, length - 0.05f, 0.15f, 0.2f);
            });
        }
        return b;
    }

    /// <summary>Glass on glass: inharmonic partials that die away quickly, struck twice.</summary>
    public static SampleBuffer TestTube()
    {
        var b = new SampleBuffer(0.5f);
        var partials = new[] { (2100f, 1f, 0.16f), (3470f, 0.6f, 0.11f), (5230f, 0.4f, 0.07f), (7110f, 0.25f, 0.045f) };
        foreach (var (start, tune, level) in new[] { (0f, 1f, 1f), (0.085f, 1.03f, 0.45f) })
            foreach (var (hz, amp, decay) in partials)
                b.Add(start, 0.5f - start, Tone(hz * tune, t => level * amp * Envelope.Strike(t, 0.0008f, decay) * 0.3f));
        return b;
    }

    /// <summary>A soft low thud: a sine that falls in pitch, with a muffled puff of noise.</summary>
    public static SampleBuffer Drop()
    {
        var b = new SampleBuffer(0.3f);
        double phase = 0;
        b.Add(0f, 0.3f, t =>
        {
            phase += (55f + 110f * MathF.Exp(-t / 0.03f)) / R;
            return Wave.Sine(phase) * Envelope.Strike(t, 0.002f, 0.07f);
        });
        var filter = new StateVariableFilter(SampleBuffer.FullRate);
        b.Add(0f, 0.08f, t =>
        {
            filter.Step(NoiseAt(t, 2), 500f, 1.4f);
            return filter.Low * Envelope.Strike(t, 0.001f, 0.02f) * 1.5f;
        });
        return b;
    }

    /// <summary>A round pop (a very fast downward pitch sweep), then a sparkle of high bells.</summary>
    public static SampleBuffer VirusKill()
    {
        var b = new SampleBuffer(0.6f);
        double phase = 0;
        b.Add(0f, 0.2f, t =>
        {
            phase += (150f + 900f * MathF.Exp(-t / 0.02f)) / R;
            return Wave.Sine(phase) * Envelope.Strike(t, 0.0015f, 0.04f) * Envelope.Gate(t, 0.2f, 0.001f, 0.05f);
        });
        float[] sparkle = { 96f, 100f, 103f, 98f, 105f };
        for (int i = 0; i < sparkle.Length; i++)
            Chime(b, 0.12f + i * 0.06f, Wave.Hz(sparkle[i]), 0.18f, 0.05f, 0.1f, 0.45f);
        return b;
    }

    /// <summary>A bright two-note chime, a fifth up, with glittering overtones.</summary>
    public static SampleBuffer ThreeMatch()
    {
        var b = new SampleBuffer(0.32f);
        Chime(b, 0f, Wave.Hz(88f), 0.32f, 0.1f, 0.9f);
        Chime(b, 0.07f, Wave.Hz(95f), 0.25f, 0.11f, 0.9f);
        return b;
    }

    /// <summary>Four falling semitones, the last held with a sad wobble.</summary>
    public static SampleBuffer GameOver()
    {
        var b = new SampleBuffer(1.5f);
        float[] notes = { 67f, 66f, 65f, 64f };
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            float start = i * 0.3f, length = last ? 0.6f : 0.32f;
            float hz = Wave.Hz(notes[i]);
            double phase = 0;
            b.Add(start, length, t =>
            {
                float vibrato = last ? 0.012f * MathF.Sin(Tau * 5.5f * t) * SmoothStep(0.05f, 0.25f, t) : 0f;
                float sag = last ? 1f - 0.03f * SmoothStep(0.3f, 0.6f, t) : 1f;
                phase += hz * (1f + vibrato) * sag / R;
                float tone = 0.7f * Wave.Triangle(phase) + 0.3f * Wave.Sine(phase * 0.5);
                return tone * Envelope.Gate(t, length, 0.02f, last ? 0.3f : 0.06f);
            });
        }
        return b;
    }

    /// <summary>A bell-like note: a fundamental with brighter overtones that fade faster.</summary>
    /// <summary>Two short low buzzes, the second a step down: "no".</summary>
    public static SampleBuffer NoResearch()
    {
        var b = new SampleBuffer(0.3f);
        foreach (var (start, note) in new[] { (0f, 52f), (0.14f, 49f) })
        {
            float hz = Wave.Hz(note);
            double phase = 0;
            b.Add(start, 0.12f, t =>
            {
                phase += hz / R;
                float tone = 0.6f * Wave.Triangle(phase) + 0.4f * MathF.Tanh(3f * Wave.Sine(phase));
                return tone * Envelope.Gate(t, 0.12f, 0.005f, 0.04f);
            });
        }
        return b;
    }

    private static void Chime(SampleBuffer b, float start, float hz, float length, float decay, float brightness, float level = 1f)
    {
        b.Add(start, length, t =>
        {
            var (first, second, third) = Wave.Harmonics(hz * t);
            float overtones = MathF.Exp(-t / (decay * 0.6f));
            float s = first + brightness * overtones * (second + 0.4f * third * overtones);
            return level * 0.3f * s * Envelope.Strike(t, 0.003f, decay) * Envelope.Gate(t, length, 0.001f, 0.03f);
        });
    }

    /// <summary>A steady sine with the given loudness shape.</summary>
    private static Func<float, float> Tone(float hz, Func<float, float> level) => t => Wave.Sine(hz * t) * level(t);

    private static float NoiseAt(float t, int seed) => Noise.Signed((int)(t * R + 0.5f), seed);
}
