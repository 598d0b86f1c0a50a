namespace PetriLab.Tests.Desktop;

/// <summary>
/// Counts flashes at each sample of successive frames: a change is a swing of relative luminance by
/// <see cref="Swing"/> or more, the way back from the last turn, with its darker end under
/// <see cref="DarkEnd"/>; a flash is a pair of opposing changes.
/// </summary>
public sealed class FlashCount(int samples)
{
    public const float Swing = 0.1f, DarkEnd = 0.8f;

    private readonly List<int>[] changes = Enumerable.Range(0, samples).Select(_ => new List<int>()).ToArray();
    // Per sample: the way it last turned (+1 up, -1 down, 0 not yet), and the brightest and darkest since.
    private readonly int[] way = new int[samples];
    private readonly float[] high = new float[samples], low = new float[samples];
    private int frames;

    public void Add(float[] luminance)
    {
        for (int i = 0; i < changes.Length; i++)
        {
            float l = luminance[i];
            if (frames == 0) { high[i] = low[i] = l; continue; }
            if (way[i] >= 0 && high[i] - l >= Swing && l < DarkEnd) Turn(i, -1, l);
            else if (way[i] <= 0 && l - low[i] >= Swing && low[i] < DarkEnd) Turn(i, +1, l);
            high[i] = Math.Max(high[i], l);
            low[i] = Math.Min(low[i], l);
        }
        frames++;
    }

    private void Turn(int i, int towards, float l)
    {
        way[i] = towards;
        changes[i].Add(frames);
        high[i] = low[i] = l;
    }

    /// <summary>
    /// The most flashes in any run of <paramref name="window"/> frames that at least
    /// <paramref name="share"/> of the samples each show.
    /// </summary>
    public int MostFlashesShared(int window, float share)
    {
        int needed = (int)MathF.Ceiling(share * changes.Length);
        var counts = new int[changes.Length];
        int most = 0;
        for (int start = 0; start + window <= Math.Max(frames, window); start++)
        {
            for (int i = 0; i < changes.Length; i++)
            {
                int n = 0;
                foreach (int f in changes[i]) if (f >= start && f < start + window) n++;
                counts[i] = n / 2;
            }
            Array.Sort(counts);
            most = Math.Max(most, counts[^needed]);
        }
        return most;
    }
}
