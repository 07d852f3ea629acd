/*
 * Pins down the pure calculations behind the continue and defeat windows: the two holding lines,
 * the parsing of the price setting and the enemy's HP percentage. No window is opened; each case
 * compares one static call with its expected value.
 */
using Battle.Window;
using Data.Master;
using WebAPI;

namespace Game.Tests.BattleScene;

/// <summary>The continue windows' numbers: the holding lines, the price setting and the defeat tip's enemy HP rate.</summary>
public sealed class BattleWindowTextTests : WorldTest
{
    /// <summary>
    /// The second line is holding minus cost: 2 - 5 gives a red -3, while 50 - 50 gives 0, which
    /// still suffices and stays uncoloured.
    /// </summary>
    [Theory]
    [InlineData(50, 50, "×50", "×0")]
    [InlineData(120, 50, "×120", "×70")]
    [InlineData(2, 5, "×2", "×<color=#FF0000>-3</color>")]
    [InlineData(49, 50, "×49", "×<color=#FF0000>-1</color>")]
    public void The_holding_after_a_payment_is_white_when_it_suffices_and_the_shortfall_red_when_not(int holding, int cost, string current, string after) =>
        Assert.Equal((current, after), StoneViewer.Lines(holding, cost));

    [Theory]
    [InlineData("50", 50)]
    [InlineData(" 5 ", 5)]
    [InlineData("0", 0)]
    [InlineData("5.5", null)]
    [InlineData("-1", null)]
    [InlineData("", null)]
    [InlineData("五十", null)]
    [InlineData(null, null)]
    public void The_price_of_a_continue_is_a_whole_number_of_at_least_zero_or_none(string? setting, int? price)
    {
        // A null case registers no setting, so it covers a missing key rather than an unreadable
        // value.
        if (setting is not null)
        {
            SettingMaster.Manager.Add(SettingMaster.CreateFrom(new GetMasterData.MstSettingParamsItem { sp_key = SettingKeys.ContinueCost, sp_value = setting, sp_comment = string.Empty }));
        }

        Assert.Equal(price, ContinuePrice.Read());
    }

    /// <summary>
    /// 999.9 of 1000 is 99.99 percent and must give 99, where rounding would give 100. Rounds count
    /// from 0, so 900 of 1000 in round 1 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 333f, 1000f, 33)]
    [InlineData(0, 999.9f, 1000f, 99)]
    [InlineData(0, 1000f, 1000f, 100)]
    [InlineData(1, 900f, 1000f, 0)]
    [InlineData(2, 1f, 1f, 0)]
    public void The_defeat_tips_enemy_hp_rate_is_truncated_percent_in_the_first_round_and_zero_later(int round, float hp, float baseHP, int rate) =>
        Assert.Equal(rate, ConfirmRetireWindow.EnemyHPRate(round, hp, baseHP));
}
