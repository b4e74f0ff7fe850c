namespace Brunora.Game.Assets.Sounds.Dsp;

/// <summary>
/// A tiny xorshift32 generator. Every render makes its own from a fixed seed, so a clip comes out
/// bit-identical on every run and on whichever thread renders it.
/// </summary>
internal sealed class NoiseSource(uint seed)
{
    // Xorshift never leaves zero, so zero is swapped for an arbitrary odd constant.
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>White noise in [-1, 1).</summary>
    public float Next() => NextUnit() * 2f - 1f;

    /// <summary>Uniform in [0, 1).</summary>
    public float NextUnit() => (NextBits() >> 8) * (1f / 16777216f);

    /// <summary>32 random bits.</summary>
    public uint NextBits()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }

    /// <summary>Uniform in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * NextUnit();

    /// <summary>A uniformly chosen element of <paramref name="items"/>.</summary>
    public T Pick<T>(IReadOnlyList<T> items) => items[(int)(NextUnit() * items.Count)];
}
