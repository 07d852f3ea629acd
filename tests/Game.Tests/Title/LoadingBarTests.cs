using Load;

namespace Game.Tests.Title;

public sealed class LoadingBarTests
{
    private const float Frame = 0.1f;

    // Each step: the assets loaded in that frame of a loader of four; the bar eases one asset ahead in 0.5 s.
    [Fact]
    public void Four_assets_drive_the_bar_through_a_quarter_a_half_three_quarters_and_the_whole_never_backwards()
    {
        var bar = new LoadingBar();
        var shown = new List<float>();
        foreach (var loaded in new[] { 0, 0, 0, 0, 0, 0, 1, 1, 1, 1, 1, 1, 2, 2, 2, 2, 2, 2, 3, 3, 3, 3, 3, 3 })
        {
            shown.Add(bar.Step(4, loaded, Frame));
        }

        // Held for a frame at each new count, then 0.1 s of every 0.5 s towards the next quarter.
        Assert.Equal([0f, 0.05f, 0.1f, 0.15f, 0.2f, 0.25f], shown[..6], new Tolerance());
        Assert.Equal([0.25f, 0.3f, 0.35f, 0.4f, 0.45f, 0.5f], shown[6..12], new Tolerance());
        Assert.Equal(0.75f, shown[17], 4);
        Assert.Equal(1f, shown[^1], 4);
        Assert.True(shown.Zip(shown.Skip(1)).All(pair => pair.Second >= pair.First));
    }

    [Fact]
    public void Nothing_moves_while_no_loader_counts_an_asset_and_a_count_that_jumps_eases_from_where_the_bar_is()
    {
        var bar = new LoadingBar();
        Assert.Equal(0f, bar.Step(0, 0, Frame));
        Assert.Equal(0f, bar.Step(0, 0, Frame));

        bar.Step(4, 0, Frame);
        bar.Step(4, 0, Frame); // 0.05
        Assert.Equal(0.05f, bar.Step(4, 3, Frame), 4); // a new target: held this frame
        Assert.Equal(0.05f + (0.95f * 0.2f), bar.Step(4, 3, Frame), 4);
    }

    private sealed class Tolerance : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) < 1e-4f;

        public int GetHashCode(float obj) => 0;
    }
}
