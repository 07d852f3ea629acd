namespace AssetBuilder.Sounds;

/// <summary>White noise in -1…1 from a seeded xorshift generator: the same seed gives the same noise everywhere.</summary>
internal sealed class NoiseSource(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    public double Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / 2147483647.5 - 1.0;
    }
}
