namespace PetriLab.Art.Sound;

/// <summary>
/// The calm looping lab theme: four bars of bell melody over bass, a soft pad and a quiet shaker.
/// Every voice starts from silence after the loop point and has died away by the end, so the loop has no click.
/// </summary>
internal static class ThemeComposer
{
    private const float Beat = 60f / 96f;
    private const int Bars = 4, BeatsPerBar = 4;
    private const float Length = Bars * BeatsPerBar * Beat;

    private static readonly (float Beat, float Beats, float Note)[] Melody =
    {
        (0f, 1f, 76f), (1f, 0.5f, 79f), (1.5f, 0.5f, 81f), (2f, 1f, 79f), (3f, 1f, 76f),
        (4f, 0.5f, 72f), (4.5f, 0.5f, 74f), (5f, 1f, 76f), (6f, 1.5f, 72f), (7.5f, 0.5f, 69f),
        (8f, 1f, 72f), (9f, 0.5f, 74f), (9.5f, 0.5f, 76f), (10f, 1f, 79f), (11f, 1f, 81f),
        (12f, 1f, 79f), (13f, 0.5f, 76f), (13.5f, 0.5f, 74f), (14f, 1.5f, 74f),
    };

    /// <summary>Root for the bass and the pad voicing, one chord a bar: C maj7, A m7, F maj7, G6.</summary>
    private static readonly (float Root, float[] Pad)[] Chords =
    {
        (48f, new[] { 60f, 64f, 67f, 71f }),
        (45f, new[] { 60f, 64f, 67f, 69f }),
        (41f, new[] { 57f, 60f, 64f, 65f }),
        (43f, new[] { 59f, 62f, 64f, 67f }),
    };

    public static SampleBuffer Compose()
    {
        var b = new SampleBuffer(Length);
        foreach (var (beat, beats, note) in Melody)
            Bell(b, beat * Beat, beats * Beat + 0.35f, Wave.Hz(note));
        for (int bar = 0; bar < Bars; bar++)
        {
            var (root, pad) = Chords[bar];
            float barStart = bar * BeatsPerBar * Beat;
            Pad(b, barStart, pad, bar == Bars - 1);
            Bass(b, barStart, 1.5f * Beat, Wave.Hz(root));
            Bass(b, barStart + 1.5f * Beat, 0.5f * Beat, Wave.Hz(root + 7f));
            Bass(b, barStart + 2f * Beat, 2f * Beat, Wave.Hz(root));
            for (int eighth = 1; eighth < BeatsPerBar * 2; eighth += 2)
                Shaker(b, barStart + eighth * Beat / 2f, bar * 8 + eighth);
        }
        return b;
    }

    private static void Bell(SampleBuffer b, float start, float length, float hz)
    {
        length = MathF.Min(length, Length - start);
        b.Add(start, length, t =>
        {
            float s = Wave.Sine(hz * t) + 0.3f * Wave.Sine(2f * hz * t) * MathF.Exp(-t / 0.15f)
                + 0.1f * Wave.Sine(3f * hz * t) * MathF.Exp(-t / 0.08f);
            return 0.22f * s * Envelope.Strike(t, 0.004f, 0.45f) * Envelope.Gate(t, length, 0.001f, 0.06f);
        });
    }

    /// <summary>
    /// One bar of chord on detuned triangle pairs, gently low-passed. It overlaps into the next bar for a
    /// smooth change, except the last bar, which must be silent by the loop point.
    /// </summary>
    private static void Pad(SampleBuffer b, float start, float[] notes, bool last)
    {
        float length = last ? Length - start : BeatsPerBar * Beat + 0.4f;
        var phases = new double[notes.Length * 2];
        var steps = new double[phases.Length];
        for (int i = 0; i < notes.Length; i++)
        {
            steps[2 * i] = Wave.Hz(notes[i]) * 0.9985 / SampleBuffer.Rate;
            steps[2 * i + 1] = Wave.Hz(notes[i]) * 1.0015 / SampleBuffer.Rate;
        }
        float smooth = 0f;
        b.Add(start, length, t =>
        {
            float s = 0f;
            for (int i = 0; i < phases.Length; i++)
            {
                s += Wave.Triangle(phases[i]);
                phases[i] += steps[i];
            }
            smooth += 0.12f * (s - smooth);
            return 0.05f * smooth * Envelope.Gate(t, length, 0.45f, last ? 0.5f : 0.45f);
        });
    }

    private static void Bass(SampleBuffer b, float start, float length, float hz)
    {
        b.Add(start, length, t =>
        {
            float s = Wave.Sine(hz * t) + 0.25f * Wave.Sine(2f * hz * t);
            return 0.22f * s * (0.6f + 0.4f * Envelope.Strike(t, 0.01f, 0.2f)) * Envelope.Gate(t, length, 0.01f, 0.08f);
        });
    }

    private static void Shaker(SampleBuffer b, float start, int seed)
    {
        var filter = new StateVariableFilter();
        b.Add(start, 0.06f, t =>
        {
            filter.Step(Noise.Signed((int)(t * SampleBuffer.Rate + 0.5f), seed), 7000f, 1.2f);
            return 0.05f * filter.High * Envelope.Strike(t, 0.002f, 0.015f) * Envelope.Gate(t, 0.06f, 0.001f, 0.02f);
        });
    }
}
