using Result.Common;

namespace Game.Tests.Result;

public sealed class MarkerSharesTests
{
    [Theory]
    [InlineData(1, 1, 1, 0, 34, 33, 33, 0)]
    [InlineData(0, 1, 2, 0, 0, 34, 66, 0)]
    [InlineData(0, 0, 0, 5, 0, 0, 0, 100)]
    [InlineData(0, 0, 0, 0, 0, 0, 0, 0)]
    // One Excellent among a thousand truncates to 0, so the rest goes to Great, the first share that is not zero.
    [InlineData(1, 999, 0, 0, 0, 100, 0, 0)]
    // 2/7 = 28.57, 2/7, 2/7, 1/7 = 14.28: 28 + 28 + 28 + 14 = 98, the 2 lost go to Excellent.
    [InlineData(2, 2, 2, 1, 30, 28, 28, 14)]
    // Only misses and goods: Good takes the rest (1/3 = 33, 2/3 = 66, 1 lost).
    [InlineData(0, 0, 1, 2, 0, 0, 34, 66)]
    public void The_shares_are_truncated_and_the_loss_goes_to_the_first_share_that_is_not_zero(
        int excellent, int great, int good, int miss, int e, int g, int d, int m)
    {
        Assert.Equal((e, g, d, m), MarkerShares.Of(excellent, great, good, miss));
    }
}
