using System.Globalization;
using Data.Master;

namespace Common;

/// <summary>What changes between two ranks' bonuses, and the lines the rank screens write for them.</summary>
public static class RankBonuses
{
    public static readonly IReadOnlyList<RankBonus> Order = Enum.GetValues<RankBonus>();

    /// <summary>Whether <paramref name="bonus"/> differs between the two rows.</summary>
    public static bool Changed(RankBonus bonus, UserRankMaster before, UserRankMaster after)
    {
        ArgumentNullException.ThrowIfNull(before);
        ArgumentNullException.ThrowIfNull(after);
        return Values(bonus, before) != Values(bonus, after);
    }

    /// <summary>The bonuses that differ between the two rows, in the listing order.</summary>
    public static IEnumerable<RankBonus> ChangedBetween(UserRankMaster before, UserRankMaster after) =>
        Order.Where(bonus => Changed(bonus, before, after));

    /// <summary>
    /// The bonuses whose amount rises from one row to the next, in the listing order. A pair bonus counts by its amount
    /// alone: a threshold that moves while the amount stays gives the player nothing new to list.
    /// </summary>
    public static IEnumerable<RankBonus> RisenBetween(UserRankMaster before, UserRankMaster after)
    {
        ArgumentNullException.ThrowIfNull(before);
        ArgumentNullException.ThrowIfNull(after);
        return Order.Where(bonus => Amount(bonus, before) < Amount(bonus, after));
    }

    /// <summary>The one-line text of the rank-up window.</summary>
    public static string WindowLine(RankBonus bonus, UserRankMaster row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return bonus switch
        {
            RankBonus.Damage => F("残体力が{0}%以下の時に与えるダメージが{1}%上昇", row.DamageUpRemainderHP, row.DamageUpRate - 100),
            RankBonus.SkillGauge => F("残体力が{0}%以下の時にスキルゲージの回復量が{1}上昇", row.SkillGaugeRemainderHP, row.SkillGaugeUpValue),
            _ => StatLine(bonus, row),
        };
    }

    /// <summary>The text of the profile's bonus lists, the two pair bonuses over two lines.</summary>
    public static string ProfileText(RankBonus bonus, UserRankMaster row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return bonus switch
        {
            RankBonus.Damage => F("残体力が{0}%以下の時に\n与えるダメージが{1}%上昇", row.DamageUpRemainderHP, row.DamageUpRate - 100),
            RankBonus.SkillGauge => F("残体力が{0}%以下の時に\n{1}ゲージの回復量が{2}上昇", row.SkillGaugeRemainderHP, Common.Data.DisplayNameString.SkillName, row.SkillGaugeUpValue),
            _ => StatLine(bonus, row),
        };
    }

    /// <summary>Whether the bonus's text takes two lines in the profile's lists.</summary>
    public static bool IsTwoLines(RankBonus bonus) => bonus is RankBonus.Damage or RankBonus.SkillGauge;

    private static string StatLine(RankBonus bonus, UserRankMaster row) => bonus switch
    {
        RankBonus.Attack => F("全格闘士の攻撃力が{0}上昇", row.AttackUp),
        RankBonus.Defense => F("全格闘士の防御力が{0}上昇", row.DeffenseUp),
        RankBonus.Speed => F("全格闘士の瞬発力が{0}上昇", row.SpeedUp),
        _ => F("全格闘士の体力が{0}上昇", row.HPUp),
    };

    private static (int, int) Values(RankBonus bonus, UserRankMaster row) => bonus switch
    {
        RankBonus.Damage => (row.DamageUpRemainderHP, row.DamageUpRate),
        RankBonus.SkillGauge => (row.SkillGaugeRemainderHP, row.SkillGaugeUpValue),
        RankBonus.Attack => (row.AttackUp, 0),
        RankBonus.Defense => (row.DeffenseUp, 0),
        RankBonus.Speed => (row.SpeedUp, 0),
        _ => (row.HPUp, 0),
    };

    private static int Amount(RankBonus bonus, UserRankMaster row) => bonus switch
    {
        RankBonus.Damage => row.DamageUpRate,
        RankBonus.SkillGauge => row.SkillGaugeUpValue,
        _ => Values(bonus, row).Item1,
    };

    private static string F(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);
}
