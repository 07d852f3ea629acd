/*
 * Drives the copy counter headless and checks when it ticks, when it ends and what it leaves on
 * show. The constructor places the prefab and logs the time and value of each tick; the tests
 * start a count and compare the log, the end time and the shown number with the expected schedule.
 * xUnit builds a new instance for each case, so log and end time start empty. The last test
 * compares two panel outlines instead, reduced by Outline to a rect and a radius and tested point
 * by point with Inside.
 */
using System.Numerics;
using Engine;
using Game.Tests.CommonUI.Meta;
using GashaMovie;

namespace Game.Tests.Gasha;

/// <summary>The count of a revealed card's copies, stepped headless at 60 frames a second.</summary>
public sealed class GashaCountUITests : MetaViewTest
{
    private readonly GashaCountUI count;
    private readonly List<(float Time, int Value)> ticks = [];
    /// <summary>
    /// Null until the end action runs, so it is both the signal Start waits for and the proof that
    /// a tap suppressed the action.
    /// </summary>
    private float? endedAt;

    public GashaCountUITests()
    {
        count = Place<GashaCountUI>("GashaMovie/GashaCountUI.prefab.yaml");
        count.Ticked.AddListener(value => ticks.Add((Time.CurrentTime, value)));
    }

    private float Start(int copies)
    {
        var started = Time.CurrentTime;
        count.StartCount(copies, () => endedAt = Time.CurrentTime, null);
        Driver.StepUntil(() => endedAt is not null, maxFrames: 400);
        return started;
    }

    [Theory]
    [InlineData(7)]
    [InlineData(10)]
    public void Up_to_ten_copies_tick_one_by_one_a_fifth_of_a_second_apart_then_end(int copies)
    {
        var started = Start(copies);

        Assert.Equal(Enumerable.Range(1, copies), ticks.Select(tick => tick.Value));
        // Tick i is due 0.2 s times i after the start and may come one frame late, with 1 ms for
        // rounding: tick 3 is accepted from 0.599 s to about 0.618 s.
        Assert.All(ticks.Select((tick, i) => tick.Time - started - (0.2f * i)), late => Assert.InRange(late, -0.001f, 1 / 60f + 0.001f));
        // The end comes a full interval after the last tick: 7 copies tick last at 1.2 s and end
        // at 1.4 s.
        Assert.InRange(endedAt!.Value - started, (0.2f * copies) - 0.001f, (0.2f * copies) + (1 / 30f));
        Assert.Equal(copies, count.Shown);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(25)]
    public void More_than_ten_copies_sweep_over_two_seconds_ticking_at_each_rise_and_end_on_the_count(int copies)
    {
        var started = Start(copies);

        Assert.InRange(endedAt!.Value - started, 2f, 2f + (1 / 30f));
        Assert.Equal(copies, count.Shown);
        var values = ticks.Select(tick => tick.Value).ToList();
        // Distinct keeps first appearances in order, so this and the next check together demand
        // strictly rising values, though numbers may be skipped.
        Assert.Equal(values.Distinct(), values);
        Assert.Equal(values.Order(), values);
        Assert.Equal(1, values[0]);
        Assert.InRange(values[^1], copies - 1, copies);
    }

    [Fact]
    public void No_copies_end_at_once_without_a_tick()
    {
        count.StartCount(0, () => endedAt = Time.CurrentTime, null);
        Step();

        Assert.NotNull(endedAt);
        Assert.Empty(ticks);
    }

    [Theory]
    [InlineData(7, new[] { true, false, false })]
    [InlineData(42, new[] { true, true, false })]
    [InlineData(100, new[] { true, true, true })]
    public void A_tap_finishes_on_the_count_with_its_digits_and_no_end_action(int copies, bool[] shown)
    {
        count.StartCount(copies, () => endedAt = Time.CurrentTime, null);
        Step(3);

        count.EndCountUI(copies);
        // 150 frames are 2.5 s, longer than the 1.4 s count or the 2 s sweep, so an end action
        // still pending would have run by now.
        Step(150);

        Assert.Null(endedAt);
        Assert.False(count.IsCounting);
        Assert.Equal(copies, count.Shown);
        Assert.Equal(shown, count.Digits.Select(digit => digit.GameObject.ActiveSelf));
        Assert.True(count.GameObject.ActiveSelf);
    }

    /// <summary>The name's light is a pill; the sparkles over it keep inside its round ends, corners and all.</summary>
    [Fact]
    public void The_sparkles_lie_wholly_inside_the_light_s_rounded_outline()
    {
        var light = count.Transform.Find("Light")!.GameObject;
        var sparkles = count.Transform.Find("Sparkles")!.GameObject;
        light.SetActive(true);
        sparkles.SetActive(true);
        Step();

        var frame = Outline(light.GetComponent<Common.ThemedPanel>()!);
        var (inner, innerRadius) = Outline(sparkles.GetComponent<Common.ThemedPanel>()!);
        // Seven points per corner, 15 degrees apart: i = 9 gives corner 1 at 120 degrees, around
        // the centre at low X and high Y.
        var outside = Enumerable.Range(0, 4 * 7)
            .Select(i =>
            {
                var corner = i / 7;
                var angle = (corner * 90f + (i % 7) * 15f) * MathF.PI / 180f;
                var centre = new Vector2(
                    corner is 0 or 3 ? inner.X + inner.Width - innerRadius : inner.X + innerRadius,
                    corner is 0 or 1 ? inner.Y + inner.Height - innerRadius : inner.Y + innerRadius);
                return centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * innerRadius);
            })
            .Where(point => !Inside(frame, point))
            .ToList();

        Assert.True(outside.Count == 0, $"{outside.Count} points of the sparkles' outline lie outside the light, e.g. {outside.FirstOrDefault()}");
    }

    /// <summary>A panel's rect in world space and its corner radius as drawn: the style's, capped to half the shorter side.</summary>
    private static (Rect Rect, float Radius) Outline(Common.ThemedPanel panel)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        panel.RectTransform!.GetWorldCorners(corners);
        var rect = Rect.FromMinMax(corners[0], corners[2]);
        return (rect, Math.Min(Common.GameTheme.Panel(panel.Style).Radius, Math.Min(rect.Width, rect.Height) / 2f));
    }

    /// <summary>
    /// The outline is everything within the radius of a core rect inset by that radius. For a 100
    /// by 40 rect with radius 20 the core is the segment from (20, 20) to (80, 20), so the corner
    /// (0, 0), 28.3 away, is outside. Math.Clamp throws if its minimum exceeds its maximum, which
    /// is why the radius must not pass half the shorter side.
    /// </summary>
    private static bool Inside((Rect Rect, float Radius) outline, Vector2 point)
    {
        var (rect, radius) = outline;
        var nearest = new Vector2(
            Math.Clamp(point.X, rect.X + radius, rect.X + rect.Width - radius),
            Math.Clamp(point.Y, rect.Y + radius, rect.Y + rect.Height - radius));
        return Vector2.Distance(point, nearest) <= radius + 0.01f;
    }
}
