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

    /// <summary>The place of a player the ranking does not hold (the server's place 0).</summary>
    public const string NoPlace = "--";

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

    /// <summary>Writes the player's place into a label: "{0}位" with a place, <see cref="NoPlace"/> without one.</summary>
    public static void SetPlace(Text? label, int rank)
    {
        if (label is not null)
        {
            label.Content = rank > 0 ? string.Format(CultureInfo.InvariantCulture, oneRank, rank) : NoPlace;
        }
    }

    /// <summary>Writes one number into a label by a one-place pattern ("{0}pt").</summary>
    public static void Set(Text? label, string format, int value)
    {
        if (label is not null)
        {
            label.Content = string.Format(CultureInfo.InvariantCulture, format, value);
        }
    }
}
