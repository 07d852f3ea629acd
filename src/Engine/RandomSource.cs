namespace Engine;

/// <summary>
/// A seeded random source. Every draw of the game goes through one of these, so a seed replays a run exactly.
/// </summary>
public sealed class RandomSource
{
    private readonly Random random;

    public RandomSource(int seed) => random = new Random(seed);

    public RandomSource() => random = new Random();

    /// <summary>Draws from a generator of the caller's, such as one that replays scripted draws in a test.</summary>
    public RandomSource(Random random) => this.random = random;

    /// <summary>An int in [min, max); gives min when max is not above it.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float minInclusive, float maxInclusive) => minInclusive + (maxInclusive - minInclusive) * Value;

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => (float)(random.Next() / (double)(int.MaxValue - 1));
}
