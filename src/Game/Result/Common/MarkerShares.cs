namespace Result.Common;

/// <summary>
/// The shares of the tap grades in whole percent. Each share is truncated; what truncation lost goes to the first of
/// Excellent, Great and Good that is not zero, and when all three are zero Miss takes the rest, so the four add up to
/// 100. The loss goes to the first non-zero truncated share, which need not be the best grade that occurred (one
/// Excellent among a thousand markers truncates to 0 and the rest goes to Great).
/// </summary>
public static class MarkerShares
{
    public const int Max = 100;

    /// <summary>The four shares in the order Excellent, Great, Good, Miss; all zero without markers.</summary>
    public static (int Excellent, int Great, int Good, int Miss) Of(int excellent, int great, int good, int miss)
    {
        var total = excellent + great + good + miss;
        if (total == 0)
        {
            return (0, 0, 0, 0);
        }
        var e = Share(excellent, total);
        var g = Share(great, total);
        var d = Share(good, total);
        var m = Share(miss, total);
        var rest = Max - e - g - d;
        if (rest == m)
        {
            return (e, g, d, m);
        }
        if (e != 0)
        {
            e += rest - m;
        }
        else if (g != 0)
        {
            g += rest - m;
        }
        else if (d != 0)
        {
            d += rest - m;
        }
        else
        {
            m = rest;
        }
        return (e, g, d, m);
    }

    private static int Share(int count, int total) => (int)(count / (float)total * Max);
}
