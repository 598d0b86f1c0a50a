namespace PetriLab.Engine;

/// <summary>A source of random integers, seedable so that a run can be repeated (PCG32).</summary>
public sealed class GameRandom
{
    private ulong seed;
    private ulong state;
    private const ulong Increment = 1442695040888963407UL;

    public GameRandom(ulong seed) => Reseed(seed);

    /// <summary>Starts the stream again exactly as a new one of <paramref name="newSeed"/> starts, so that a game can begin from a seed of its own.</summary>
    public void Reseed(ulong newSeed)
    {
        seed = newSeed;
        state = 0;
        NextUInt();
        state += newSeed;
        NextUInt();
    }

    /// <summary>The seed the stream was made with.</summary>
    public ulong Seed => seed;

    /// <summary>Where the stream stands: set back with <see cref="Restore"/>, it draws the same numbers again.</summary>
    public ulong State => state;

    /// <summary>Puts the stream back where <see cref="State"/> once read it.</summary>
    public void Restore(ulong recorded) => state = recorded;

    /// <summary>A uniform integer in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        uint span = (uint)(max - min);
        // Rejection keeps every value equally likely.
        uint limit = uint.MaxValue - uint.MaxValue % span;
        uint r;
        do r = NextUInt(); while (r >= limit);
        return min + (int)(r % span);
    }

    /// <summary>
    /// A second stream, fixed by this one's seed alone (its draws so far do not matter): drawing
    /// from either never moves the other.
    /// </summary>
    public GameRandom Derive() => new(SplitMix64(seed));

    private static ulong SplitMix64(ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }

    private uint NextUInt()
    {
        ulong old = state;
        state = old * 6364136223846793005UL + Increment;
        uint xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        int rot = (int)(old >> 59);
        return (xorShifted >> rot) | (xorShifted << (-rot & 31));
    }
}
