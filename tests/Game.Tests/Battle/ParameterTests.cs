/*
 * Checks Parameter as a value kept between two movable bounds that tells its subscribers only of
 * real changes. Each test collects what a subscription receives in a list, whose first entry is
 * the value held at the moment of subscribing.
 */
using Battle.Data;
using R3;

namespace Game.Tests.Battle;

/// <summary>The clamped reactive number behind HP, gauge and the PVP clock.</summary>
public class ParameterTests
{
    public static TheoryData<float, float[], float, float[]> Writes => new()
    {
        // max, values written, value held, values observed after the first (initial 0)
        { 800, [900], 800, [800] },
        { 800, [-5], 0, [] },
        { 800, [300, 300], 300, [300] },
        { 800, [300, 900, 1000], 800, [300, 800] },
        { float.PositiveInfinity, [1e9f], 1e9f, [1e9f] },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void A_write_is_clamped_and_only_a_change_is_notified(float max, float[] writes, float held, float[] notified)
    {
        using var parameter = new Parameter { MaxValue = max };
        var seen = new List<float>();
        using var subscription = parameter.Subscribe(seen.Add);

        foreach (var value in writes)
        {
            parameter.Value = value;
        }

        Assert.Equal(held, parameter.Value);
        // For the writes 300, 900 and 1000 under a maximum of 800, the last two both clamp to 800,
        // so the list is 0, 300, 800.
        Assert.Equal([0f, .. notified], seen);
    }

    [Fact]
    public void Moving_a_bound_past_the_value_pulls_it_along_and_notifies()
    {
        using var parameter = new Parameter { MaxValue = 800, Value = 500 };
        var seen = new List<float>();
        using var subscription = parameter.Subscribe(seen.Add);

        // Lowering the maximum to 300 pulls 500 down, raising it to 900 leaves 300 alone, and a
        // minimum of 400 lifts it to 400.
        parameter.MaxValue = 300;
        parameter.MaxValue = 900;
        parameter.MinValue = 400;

        Assert.Equal([500f, 300f, 400f], seen);
        Assert.Equal((400f, 900f), (parameter.MinValue, parameter.MaxValue));
        Assert.Equal((400f, 900f, 650f), (parameter.Clamp(-1), parameter.Clamp(1000), parameter.Clamp(650)));
        Assert.Equal(400f, parameter.Value);
    }

    [Fact]
    public void A_new_parameter_holds_0_and_a_disposed_one_notifies_nothing()
    {
        var parameter = new Parameter();
        var seen = new List<float>();
        parameter.Subscribe(seen.Add);
        Assert.True(parameter.HasValue);

        parameter.Dispose();

        Assert.False(parameter.HasValue);
        // Disposal itself sends no further value, so the initial 0 is all there is.
        Assert.Equal([0f], seen);
    }
}
