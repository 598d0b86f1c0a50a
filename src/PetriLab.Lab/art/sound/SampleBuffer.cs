using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using PetriLab.Engine;
using static System.Runtime.CompilerServices.MethodImplOptions;

namespace PetriLab.Art.Sound;

/// <summary>
/// A float mono mix-down that voices are added into before it becomes a 16-bit clip. Like the canvas,
/// its per-sample code is marked for full optimisation because it only ever runs once, at start-up.
/// </summary>
internal sealed class SampleBuffer
{
    /// <summary>CD quality, for the effects; a buffer may be made at a lower rate where that is enough.</summary>
    public const int FullRate = 44100;

    private readonly float[] samples;

    public SampleBuffer(float seconds, int rate = FullRate)
    {
        Rate = rate;
        samples = new float[(int)MathF.Round(seconds * rate)];
    }

    /// <summary>Samples a second.</summary>
    public int Rate { get; }

    /// <summary>
    /// Mixes in a voice from <paramref name="start"/> for <paramref name="duration"/> seconds; anything past the
    /// end of the buffer is dropped. The voice is asked for each sample in order with the time since its start,
    /// so it may keep its own state such as an oscillator phase or a filter.
    /// </summary>
    [MethodImpl(AggressiveOptimization)]
    public void Add(float start, float duration, Func<float, float> voice)
    {
        int first = (int)MathF.Round(start * Rate);
        int count = Math.Min((int)MathF.Round(duration * Rate), samples.Length - first);
        for (int i = 0; i < count; i++)
            samples[first + i] += voice(i / (float)Rate);
    }

    /// <summary>
    /// Mixes in an already rendered <paramref name="voice"/> at <paramref name="start"/> seconds, scaled by
    /// <paramref name="gain"/>. What runs past the end comes round to the start, as it will when the buffer
    /// is played as a loop, so a looped mix is the same on both sides of its loop point.
    /// </summary>
    [MethodImpl(AggressiveOptimization)]
    public void AddAround(SampleBuffer voice, float start, float gain)
    {
        if (voice.samples.Length > samples.Length)
            throw new ArgumentException("a voice longer than the loop would overlap itself", nameof(voice));
        if (voice.Rate != Rate)
            throw new ArgumentException($"a voice at {voice.Rate} Hz cannot be mixed into a buffer at {Rate} Hz", nameof(voice));
        int at = ((int)MathF.Round(start * Rate) % samples.Length + samples.Length) % samples.Length;
        var source = voice.samples;
        int straight = Math.Min(source.Length, samples.Length - at);
        MixInto(samples.AsSpan(at, straight), source.AsSpan(0, straight), gain);
        MixInto(samples.AsSpan(0, source.Length - straight), source.AsSpan(straight), gain);
    }

    /// <summary>Adds <paramref name="source"/> times <paramref name="gain"/> into <paramref name="target"/>, a vector at a time.</summary>
    [MethodImpl(AggressiveOptimization)]
    private static void MixInto(Span<float> target, ReadOnlySpan<float> source, float gain)
    {
        var into = MemoryMarshal.Cast<float, Vector<float>>(target);
        var from = MemoryMarshal.Cast<float, Vector<float>>(source);
        for (int i = 0; i < into.Length; i++)
            into[i] += from[i] * gain;
        for (int i = into.Length * Vector<float>.Count; i < target.Length; i++)
            target[i] += source[i] * gain;
    }

    /// <summary>
    /// Scales the mix so its loudest sample sits at <paramref name="peak"/> of full scale, with raised-cosine
    /// fades of <paramref name="fade"/> seconds at both ends so a clip never starts or stops with a click.
    /// </summary>
    public PcmClip ToClip(string name, float peak, float fade)
    {
        int fadeLength = Math.Min((int)(fade * Rate), samples.Length / 2);
        for (int i = 0; i < fadeLength; i++)
        {
            float g = 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fadeLength);
            samples[i] *= g;
            samples[samples.Length - 1 - i] *= g;
        }
        float loudest = 0f;
        foreach (float s in samples) loudest = MathF.Max(loudest, MathF.Abs(s));
        float gain = loudest > 0f ? peak * short.MaxValue / loudest : 0f;
        var pcm = new short[samples.Length];
        for (int i = 0; i < pcm.Length; i++)
            pcm[i] = (short)Math.Clamp(MathF.Round(samples[i] * gain), short.MinValue, short.MaxValue);
        return new PcmClip(name, Rate, pcm);
    }
}
