using System.Runtime.CompilerServices;
using static System.Runtime.CompilerServices.MethodImplOptions;

namespace PetriLab.Art.Sound;

/// <summary>
/// The calm looping lab theme, fifty seconds in C major at 96 beats a minute: a bell melody over bass,
/// a soft pad, an arpeggio in the middle and a light kick and shaker, in five four-bar sections
/// (A, A', B, B without the melody, A with the arpeggio). The last bar's G chord leads back into the
/// first bar's C.
/// <para>
/// Each distinct note is rendered once and copied wherever it recurs, which keeps start-up quick.
/// Notes that ring past the end are mixed round into the start, exactly as the loop plays them, so the
/// join is as smooth as any other moment of the tune and needs no fade.
/// </para>
/// </summary>
internal static class ThemeComposer
{
    private const float Beat = 60f / 96f;
    private const int BeatsPerBar = 4, BarsPerSection = 4;
    private const float Bar = BeatsPerBar * Beat;

    /// <summary>
    /// Half the effects' rate: the theme is by far the longest clip and nothing in it needs more than
    /// the 11 kHz this can carry, so it costs half the memory and half the start-up time.
    /// </summary>
    private const int Rate = SampleBuffer.FullRate / 2;

    private const float BellLength = 1.4f, PadLength = Bar + 0.6f;

    private static readonly (float Beat, float Note)[] MelodyA =
    {
        (0f, 76f), (1f, 79f), (1.5f, 81f), (2f, 79f), (3f, 76f),
        (4f, 72f), (4.5f, 74f), (5f, 76f), (6f, 72f), (7.5f, 69f),
        (8f, 72f), (9f, 74f), (9.5f, 76f), (10f, 79f), (11f, 81f),
        (12f, 79f), (13f, 76f), (13.5f, 74f), (14f, 74f),
    };

    private static readonly (float Beat, float Note)[] MelodyA2 =
    {
        (0f, 76f), (1f, 79f), (1.5f, 81f), (2f, 84f), (3f, 83f),
        (4f, 81f), (4.5f, 79f), (5f, 76f), (6f, 72f),
        (8f, 77f), (9f, 76f), (9.5f, 72f), (10f, 69f), (11f, 72f),
        (12f, 74f), (13f, 71f), (14f, 67f),
    };

    private static readonly (float Beat, float Note)[] MelodyB =
    {
        (0f, 81f), (1.5f, 79f), (2f, 77f),
        (4f, 79f), (5.5f, 76f), (6f, 74f),
        (8f, 77f), (9f, 76f), (10f, 74f), (11f, 72f),
        (12f, 74f), (14f, 71f), (15f, 74f),
    };

    /// <summary>Root for the bass and the pad voicing, one chord a bar.</summary>
    private static readonly (float Root, float[] Pad)[] ChordsA =
    {
        (48f, new[] { 60f, 64f, 67f, 71f }), // C maj7
        (45f, new[] { 60f, 64f, 67f, 69f }), // A m7
        (41f, new[] { 57f, 60f, 64f, 65f }), // F maj7
        (43f, new[] { 59f, 62f, 64f, 67f }), // G6
    };

    private static readonly (float Root, float[] Pad)[] ChordsB =
    {
        (41f, new[] { 57f, 60f, 64f, 65f }), // F maj7
        (40f, new[] { 59f, 62f, 64f, 67f }), // E m7
        (38f, new[] { 57f, 60f, 62f, 65f }), // D m7
        (43f, new[] { 59f, 62f, 65f, 67f }), // G7
    };

    private static readonly ((float Beat, float Note)[] Melody, (float Root, float[] Pad)[] Chords, bool Arpeggio, bool Kick)[] Sections =
    {
        (MelodyA, ChordsA, false, false),
        (MelodyA2, ChordsA, false, true),
        (MelodyB, ChordsB, true, true),
        ([], ChordsB, true, true),
        (MelodyA, ChordsA, true, false),
    };

    /// <summary>Which chord tone each eighth of a bar plays: up and back down.</summary>
    private static readonly int[] ArpeggioOrder = { 0, 1, 2, 3, 2, 1, 2, 3 };

    public static float Length => Sections.Length * BarsPerSection * Bar;

    public static SampleBuffer Compose()
    {
        // The score first: each note names the voice it needs, and equal notes share one rendering.
        var voices = new OrderedDictionary<string, (Func<SampleBuffer> Render, List<(float Start, float Gain)> Notes)>();
        void Note(string key, Func<SampleBuffer> render, float start, float gain = 1f)
        {
            if (!voices.TryGetValue(key, out var voice))
                voices[key] = voice = (render, []);
            voice.Notes.Add((start, gain));
        }

        for (int section = 0; section < Sections.Length; section++)
        {
            var (melody, chords, arpeggio, kick) = Sections[section];
            float sectionStart = section * BarsPerSection * Bar;
            foreach (var (beat, note) in melody)
                Note($"bell {note}", () => Bell(Wave.Hz(note)), sectionStart + beat * Beat);
            for (int bar = 0; bar < BarsPerSection; bar++)
            {
                var (root, pad) = chords[bar];
                float barStart = sectionStart + bar * Bar;
                foreach (float tone in pad)
                    Note($"pad {tone}", () => Pad(Wave.Hz(tone)), barStart - 0.2f);
                Note($"bass {root} 1.5", () => Bass(1.5f * Beat, Wave.Hz(root)), barStart);
                Note($"bass {root + 7f} 0.5", () => Bass(0.5f * Beat, Wave.Hz(root + 7f)), barStart + 1.5f * Beat);
                Note($"bass {root} 2", () => Bass(2f * Beat, Wave.Hz(root)), barStart + 2f * Beat);
                for (int eighth = 0; eighth < BeatsPerBar * 2; eighth++)
                {
                    float at = barStart + eighth * Beat / 2f;
                    int seed = eighth;
                    if (eighth % 2 == 1)
                        Note($"shaker {seed}", () => Shaker(seed), at);
                    if (arpeggio)
                    {
                        float tone = pad[ArpeggioOrder[eighth]] + 12f;
                        Note($"pluck {tone}", () => Pluck(Wave.Hz(tone)), at, eighth % 2 == 0 ? 1f : 0.7f);
                    }
                    if (kick && eighth % 4 == 0)
                        Note("kick", Kick, at);
                }
            }
        }

        // Then one voice at a time, rendered and mixed in wherever it plays, so only one is ever held.
        var mix = new SampleBuffer(Length, Rate);
        foreach (var (render, notes) in voices.Values)
        {
            var voice = render();
            foreach (var (start, gain) in notes)
                mix.AddAround(voice, start, gain);
        }
        return mix;
    }

    /// <summary>A bell note left to ring out, so that one rendering serves every note of its pitch.</summary>
    private static SampleBuffer Bell(float hz) => Render(BellLength, [MethodImpl(AggressiveOptimization)] (t) =>
    {
        // The overtones die three times as fast as the note, so one exponential serves all three.
        var (first, second, third) = Wave.Harmonics(hz * t);
        float ring = MathF.Exp(-t / 0.48f), overtones = ring * ring * ring;
        float s = first + 0.3f * second * overtones + 0.1f * third * overtones * overtones;
        return 0.22f * s * ring * MathF.Min(t / 0.004f, 1f) * Envelope.Gate(t, BellLength, 0.001f, 0.3f);
    });

    /// <summary>
    /// One bar of a chord tone on a detuned pair of triangles, gently low-passed. It swells in a little
    /// before the bar and fades over the start of the next, so chord changes overlap smoothly.
    /// </summary>
    private static SampleBuffer Pad(float hz)
    {
        double low = 0, high = 0;
        float smooth = 0f;
        return Render(PadLength, [MethodImpl(AggressiveOptimization)] (t) =>
        {
            smooth += 0.12f * (Wave.Triangle(low) + Wave.Triangle(high) - smooth);
            low += hz * 0.9985 / Rate;
            high += hz * 1.0015 / Rate;
            return 0.05f * smooth * Envelope.Gate(t, PadLength, 0.45f, 0.5f);
        });
    }

    private static SampleBuffer Bass(float length, float hz) => Render(length, [MethodImpl(AggressiveOptimization)] (t) =>
    {
        var (first, second, _) = Wave.Harmonics(hz * t);
        float s = first + 0.25f * second;
        return 0.22f * s * (0.6f + 0.4f * Envelope.Strike(t, 0.01f, 0.2f)) * Envelope.Gate(t, length, 0.01f, 0.08f);
    });

    /// <summary>A soft, quickly dying pluck for the arpeggio: a sine with a touch of triangle.</summary>
    private static SampleBuffer Pluck(float hz) => Render(0.5f, [MethodImpl(AggressiveOptimization)] (t) =>
    {
        float s = 0.8f * Wave.Sine(hz * t) + 0.2f * Wave.Triangle(2f * hz * t) * MathF.Exp(-t / 0.05f);
        return 0.07f * s * Envelope.Strike(t, 0.003f, 0.16f) * Envelope.Gate(t, 0.5f, 0.001f, 0.1f);
    });

    /// <summary>A muted low thump: a sine falling from 120 to 50 Hz.</summary>
    private static SampleBuffer Kick()
    {
        double phase = 0;
        return Render(0.3f, [MethodImpl(AggressiveOptimization)] (t) =>
        {
            phase += (50f + 70f * MathF.Exp(-t / 0.025f)) / Rate;
            return 0.18f * Wave.Sine(phase) * Envelope.Strike(t, 0.003f, 0.09f) * Envelope.Gate(t, 0.3f, 0.001f, 0.08f);
        });
    }

    private static SampleBuffer Shaker(int seed)
    {
        var filter = new StateVariableFilter(Rate);
        return Render(0.06f, [MethodImpl(AggressiveOptimization)] (t) =>
        {
            filter.Step(Noise.Signed((int)(t * Rate + 0.5f), seed), 3500f, 1.2f);
            return 0.05f * filter.High * Envelope.Strike(t, 0.002f, 0.015f) * Envelope.Gate(t, 0.06f, 0.001f, 0.02f);
        });
    }

    private static SampleBuffer Render(float length, Func<float, float> voice)
    {
        var b = new SampleBuffer(length, Rate);
        b.Add(0f, length, voice);
        return b;
    }
}
