/*
 * Reads a WAV file into frames of float samples and measures how loud it is over time. Load walks
 * the file's chunks, remembers the format and hands the first data chunk to Decode, which turns
 * the bytes into samples; WindowRms then works on the decoded frames. The format chunk must come
 * before the data, and a file that breaks this or uses another encoding raises a FormatException.
 */
using System.Buffers.Binary;

namespace PetriLab.Tests.Desktop;

/// <summary>A WAV file as a sound device's writer leaves it: 16-bit or float samples, any number of channels.</summary>
public sealed class WaveRecording
{
    private WaveRecording(int sampleRate, float[][] frames)
    {
        SampleRate = sampleRate;
        Frames = frames;
    }

    public int SampleRate { get; }
    /// <summary>Each frame's samples, one per channel, at full scale 1.</summary>
    public float[][] Frames { get; }

    public static WaveRecording Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 12 || ReadTag(bytes, 0) != "RIFF" || ReadTag(bytes, 8) != "WAVE") throw new FormatException($"{path} is not a WAV file");
        int channels = 0, rate = 0, bits = 0, format = 0;
        for (int at = 12; at + 8 <= bytes.Length;)
        {
            string tag = ReadTag(bytes, at);
            // Cut to the bytes that are left, so a chunk that claims more than the file holds is
            // read up to the file's end.
            int size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 4)), (uint)(bytes.Length - at - 8));
            var body = bytes.AsSpan(at + 8, size);
            if (tag == "fmt ")
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                // The extensible format names the real one in the first two bytes of its sub-format.
                if (format == 0xFFFE) format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
            }
            else if (tag == "data")
            {
                if (channels == 0) throw new FormatException($"{path} has its samples before their format");
                return new WaveRecording(rate, Decode(body, format, bits, channels, path));
            }
            // Chunks are padded to an even length: a body of 5 bytes moves on by 8 + 5 + 1 = 14.
            at += 8 + size + (size & 1);
        }
        throw new FormatException($"{path} has no samples");
    }

    private static float[][] Decode(ReadOnlySpan<byte> data, int format, int bits, int channels, string path)
    {
        // Chosen once, before any sample is read. Dividing by 32768 maps -32768 to -1 and 16384 to
        // 0.5; float samples are kept as they are.
        Func<ReadOnlySpan<byte>, float> sample = (format, bits) switch
        {
            (1, 16) => s => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
            (3, 32) => s => BinaryPrimitives.ReadSingleLittleEndian(s),
            _ => throw new FormatException($"{path}: samples of format {format} with {bits} bits are not read here"),
        };
        int width = bits / 8, frameBytes = width * channels;
        // Whole division drops an incomplete last frame: 10 bytes of 16-bit stereo give 2 frames.
        var frames = new float[data.Length / frameBytes][];
        for (int f = 0; f < frames.Length; f++)
        {
            frames[f] = new float[channels];
            for (int c = 0; c < channels; c++) frames[f][c] = sample(data.Slice(f * frameBytes + c * width, width));
        }
        return frames;
    }

    /// <summary>The root mean square of every channel over consecutive windows of <paramref name="seconds"/>.</summary>
    public double[] WindowRms(double seconds)
    {
        // Window length in frames, at least one: 48000 Hz and 0.02 s give 960.
        int length = Math.Max(1, (int)(SampleRate * seconds));
        // Frames after the last full window are not measured, and a recording shorter than one
        // window gives an empty array.
        var rms = new double[Frames.Length / length];
        for (int w = 0; w < rms.Length; w++)
        {
            double sum = 0;
            for (int f = w * length; f < (w + 1) * length; f++)
                foreach (float s in Frames[f]) sum += s * s;
            // The mean is over frames times channels, so the channels share one figure and their
            // number does not raise it.
            rms[w] = Math.Sqrt(sum / (length * Frames[0].Length));
        }
        return rms;
    }

    private static string ReadTag(byte[] bytes, int at) => System.Text.Encoding.ASCII.GetString(bytes, at, 4);
}
