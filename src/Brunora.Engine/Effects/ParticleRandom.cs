namespace Brunora.Engine.Effects;

/// <summary>A small xorshift generator: one per effect, so a seed always gives the same particles.</summary>
internal struct ParticleRandom
{
    private uint state;

    public ParticleRandom(int seed) => state = seed == 0 ? 0x9E3779B9u : (uint)seed;

    /// <summary>A number in [0, 1).</summary>
    public float NextFloat()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    /// <summary>A whole number in [0, count).</summary>
    public int NextInt(int count) => Math.Min((int)(NextFloat() * count), count - 1);

    public float Range(FloatRange range) => range.Lerp(NextFloat());

    /// <summary>A seed from a name that does not change between runs (unlike string.GetHashCode).</summary>
    public static int SeedFrom(string name)
    {
        uint hash = 2166136261u;
        foreach (char c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return (int)hash;
    }
}
