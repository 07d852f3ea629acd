/*
 * Runs value tweens as coroutines on a component and steps frames to see where the value stands.
 * With frames of 1/60 second, a half-second tween takes 30 of them at normal speed.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenTests : EngineTest
{
    private readonly TweenHost host;

    public TweenTests() => host = new GameObject("host").AddComponent<TweenHost>();

    [Theory]
    [InlineData(Ease.Linear, false, 1f, 5f, 10f)]
    [InlineData(Ease.OutQuad, false, 1f, 7.5f, 10f)]
    [InlineData(Ease.Linear, false, 0.5f, 2.5f, 5f)]
    [InlineData(Ease.Linear, true, 0f, 5f, 10f)]
    [InlineData(Ease.Linear, false, 0f, 0f, 0f)]
    public void A_half_second_tween_ends_on_its_target_after_30_frames_of_its_clock(Ease ease, bool unscaled, float timeScale,
        float afterFifteen, float afterThirty)
    {
        // At scale 0.5, 15 frames are 0.125 seconds, a quarter of the tween, so the value is 2.5
        // and only 5 after 30.
        Time.TimeScale = timeScale;
        var routine = host.StartCoroutine(Tween.To(() => host.Value, v => host.Value = v, 10f, 0.5f, Easing.Function(ease), unscaled));

        Step(15);
        Assert.Equal(afterFifteen, host.Value, 4);
        Step(14);
        Assert.False(routine.IsDone);
        Step();
        Assert.Equal(afterThirty, host.Value, 4);
        // The routine is done only in the rows that reach the target of 10.
        Assert.Equal(afterThirty == 10f, routine.IsDone);
    }

    [Fact]
    public void A_tween_starts_from_the_value_when_it_starts_and_zero_seconds_jump_to_the_target()
    {
        host.Value = 4f;
        host.StartCoroutine(Tween.To(() => host.Value, v => host.Value = v, 8f, 1f));
        Step(30);
        Assert.Equal(6f, host.Value, 4);

        var color = Color.Black;
        var instant = host.StartCoroutine(Tween.To(() => color, c => color = c, Color.White, 0f));
        // No frame is stepped in between: a tween of zero seconds finishes inside StartCoroutine.
        Assert.True(instant.IsDone);
        Assert.Equal(Color.White, color);
    }
}
