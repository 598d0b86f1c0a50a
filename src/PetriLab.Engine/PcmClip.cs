/*
 * Holds samples with their rate, both checked on construction so that the length in seconds is
 * finite and above zero.
 */
namespace PetriLab.Engine;

/// <summary>A mono 16-bit PCM recording, made by code once at start-up.</summary>
public sealed class PcmClip
{
    public string Name { get; }
    public int SampleRate { get; }
    public short[] Samples { get; }

    public PcmClip(string name, int sampleRate, short[] samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (samples.Length == 0) throw new ArgumentException("a clip needs at least one sample", nameof(samples));
        Name = name;
        SampleRate = sampleRate;
        // Keeps the caller's array without copying, so later writes to it change the clip.
        Samples = samples;
    }

    /// <summary>
    /// The cast avoids integer division: 22050 samples at 44100 Hz give 0.5, not 0.
    /// </summary>
    public double Seconds => (double)Samples.Length / SampleRate;
}
