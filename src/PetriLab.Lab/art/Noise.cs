namespace PetriLab.Art;

/// <summary>Fixed-seed integer hash, so speckles and noise come out the same on every start-up.</summary>
internal static class Noise
{
    /// <summary>A value in [0, 1) that depends only on the three inputs.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)x * 374761393u + (uint)y * 668265263u + (uint)seed * 2246822519u;
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }

    /// <summary>A value in [-1, 1), handy as a white-noise sample.</summary>
    public static float Signed(int x, int seed) => Hash(x, 0, seed) * 2f - 1f;
}
