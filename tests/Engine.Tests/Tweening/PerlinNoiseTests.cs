/*
 * Checks properties of two-dimensional noise, not particular outputs: its value at whole
 * coordinates, its bounds, its smoothness and its repeatability.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class PerlinNoiseTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, -7f)]
    [InlineData(-120f, 45f)]
    public void Every_lattice_point_gives_exactly_one_half(float x, float y) => Assert.Equal(0.5f, PerlinNoise.Sample(x, y));

    [Fact]
    public void Samples_along_a_shake_path_stay_in_zero_to_one_move_smoothly_and_spread_over_the_range()
    {
        // The path moves about 0.016 a sample and runs to roughly (274, -182), crossing many cells
        // and negative coordinates.
        var values = Enumerable.Range(0, 20000).Select(i => PerlinNoise.Sample(i * 0.0137f, -i * 0.0091f)).ToList();

        Assert.All(values, value => Assert.InRange(value, 0f, 1f));
        Assert.All(values.Zip(values.Skip(1)), pair => Assert.True(MathF.Abs(pair.First - pair.Second) < 0.05f, $"{pair.First} then {pair.Second}"));
        // A constant 0.5 would pass the bounds and smoothness checks, so the samples must also
        // come near both ends.
        Assert.True(values.Min() < 0.25f && values.Max() > 0.75f, $"{values.Min()}..{values.Max()}");
    }

    [Fact]
    public void The_same_point_gives_the_same_value_and_the_two_axes_differ()
    {
        Assert.Equal(PerlinNoise.Sample(2.3f, 5.7f), PerlinNoise.Sample(2.3f, 5.7f));
        Assert.NotEqual(PerlinNoise.Sample(2.3f, 5.7f), PerlinNoise.Sample(5.7f, 2.3f));
    }
}
