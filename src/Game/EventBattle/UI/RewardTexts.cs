using System.Globalization;
using System.Text;
using Engine.UI;

namespace EventBattle.UI;

/// <summary>The texts the event windows share: points, places, prize names with their counts and bands of places.</summary>
public static class RewardTexts
{
    public const string PrizeFormat = "{0} × {1}";
    public const string OneRankFormat = "{0}位";
    public const string RankRangeFormat = "{0}位～{1}位";

    private static readonly CompositeFormat prize = CompositeFormat.Parse(PrizeFormat);
    private static readonly CompositeFormat oneRank = CompositeFormat.Parse(OneRankFormat);
    private static readonly CompositeFormat rankRange = CompositeFormat.Parse(RankRangeFormat);

    public static string Prize(RewardListItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return string.Format(CultureInfo.InvariantCulture, prize, item.GetCommonData().Name, item.Num);
    }

    public static string Places(int minRank, int maxRank) => minRank == maxRank
        ? string.Format(CultureInfo.InvariantCulture, oneRank, minRank)
        : string.Format(CultureInfo.InvariantCulture, rankRange, minRank, maxRank);

    /// <summary>Writes one number into a label by a one-place pattern ("{0}pt", "{0}位").</summary>
    public static void Set(Text? label, string format, int value)
    {
        if (label is not null)
        {
            label.Content = string.Format(CultureInfo.InvariantCulture, format, value);
        }
    }
}
