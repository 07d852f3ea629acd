/*
 * Drives the rank gauge with experience gains and checks the gauge's texts and fill, the player's
 * record and the rank-up window. A gain is built from the record as it stands, then goes either to
 * AddExp, which fills over stepped frames while GetIsAnimation is true, or to SkipExpGauge, which
 * ends it at once. The record is shared static state prepared by the base class, so a second gain
 * in the same test starts from what the first one wrote.
 */
using Game.Tests.CommonUI.Meta;
using WebAPI;

namespace Game.Tests.CommonUI.Rank;

public sealed class RankGaugeTests : RankGaugeTest
{
    /// <summary>A gain from rank 1 with 10 experience: the total after it, the rank the server names, and what the gauge does.</summary>
    public static TheoryData<string, int, int, int, int, int, string, float, bool> Gains => new()
    {
        // Over two ranks, one second each.
        { "two ranks", 150, 2, 120, 2, 150, "50", 0.25f, true },
        // Exactly on rank 2's start: the rank rises, and rank 2's second runs without moving.
        { "on the threshold", 100, 2, 120, 2, 100, "0", 0f, true },
        // Within rank 1.
        { "within the rank", 60, 0, 60, 1, 60, "60", 0.6f, false },
        // Past rank 2's start, but the server names no rank-up: the gauge stops full at rank 1, the rank stays.
        { "no rank named", 150, 0, 60, 1, 150, "150", 1f, false },
        // Past the highest rank's start: the gauge ends at rank 3.
        { "to the cap", 900, 3, 120, 3, 900, "MAX", 1f, true },
    };

    /// <summary>
    /// The record keeps the whole total while the text and the fill count from the rank's start. A
    /// total of 150 in rank 2, which spans 100 to 300, shows 50 and fills 50 / 200 = 0.25; 60 in
    /// rank 1 fills 60 / 100 = 0.6. Reaching rank 3 from rank 1 takes 120 frames, not 180, because
    /// the highest rank has no second of its own.
    /// </summary>
    [Theory]
    [MemberData(nameof(Gains))]
    public void A_gain_fills_one_second_a_rank_and_writes_the_record_once_at_its_end(string gain, int totalExp, int newRank, int frames, int level, int exp, string expText, float fill, bool window)
    {
        var data = Gain(totalExp, newRank);

        Gauge.AddExp(data);
        var ran = 0;
        while (Gauge.GetIsAnimation())
        {
            // Bounds the loop, so a gauge that never ends fails by name instead of hanging the
            // run.
            Assert.True(ran < 600, $"{gain}: the gauge did not stop filling.");
            // Until the end the record stands as it was.
            Assert.Equal((1, 10, 20, 50, 1000), (Player.Level, Player.Exp, Player.AP, Player.MaxAP, Player.RecoveryTime));
            Step();
            ran++;
        }

        // One frame of tolerance either way: 120 expected frames accept 119 to 121.
        Assert.InRange(ran, frames - 1, frames + 1);
        Assert.Equal((level, exp), (Player.Level, Player.Exp));
        // Without a named rank the stamina fields stay untouched. A rank-up replaces all three
        // with the server's values, for rank 2 with 60, 62 and 2002.
        Assert.Equal(newRank == 0 ? (20, 50, 1000) : (60, 60 + newRank, 2000 + newRank), (Player.AP, Player.MaxAP, Player.RecoveryTime));
        Assert.Equal((level.ToString(System.Globalization.CultureInfo.InvariantCulture), expText, window), (Gauge.RankText, Gauge.ExpText, Gauge.GetIsOpenResultViewer()));
        Assert.Equal(fill, Gauge.Fill, 0.001f);
    }

    [Fact]
    public void On_the_threshold_the_new_rank_s_second_holds_the_gauge_empty()
    {
        Gauge.AddExp(Gain(100, 2));
        // Rank 1's second takes 60 frames; the 61st lands inside rank 2's.
        Step(61);

        // Checks 55 frames of rank 2's second, which ends near frame 120, so the gauge is still
        // animating after the loop at frame 116. The limit of 200 is the distance from 100 to rank
        // 3's start at 300.
        for (var frame = 0; frame < 55; frame++)
        {
            Assert.Equal(("2", "0", "200", 0f), (Gauge.RankText, Gauge.ExpText, Gauge.LimitText, Gauge.Fill));
            Step();
        }
        Assert.True(Gauge.GetIsAnimation());
    }

    [Fact]
    public void At_the_highest_rank_nothing_moves_the_experience_is_taken_and_the_gauge_shows_full()
    {
        (Player.Level, Player.Exp) = (3, 300);
        // The gauge still shows rank 1 from the base constructor, so it is redrawn from the
        // changed record before the gain.
        Gauge.SetExpUI(3, 300);

        Gauge.AddExp(Gain(350));

        // No frame is stepped before these checks: at the highest rank AddExp itself writes the
        // total.
        Assert.False(Gauge.GetIsAnimation());
        Assert.Equal((3, 350, 20), (Player.Level, Player.Exp, Player.AP));
        Assert.Equal(("3", "MAX", string.Empty, 1f, false), (Gauge.RankText, Gauge.ExpText, Gauge.LimitText, Gauge.Fill, Gauge.GetIsOpenResultViewer()));
    }

    public static TheoryData<int, int> Skips => new() { { 60, 0 }, { 150, 2 } };

    [Theory]
    [MemberData(nameof(Skips))]
    public void A_skip_ends_the_gain_at_once_and_a_rank_up_opens_the_window(int totalExp, int newRank)
    {
        var data = Gain(totalExp, newRank);
        Gauge.AddExp(data);
        // Twenty frames leave the gauge in the middle of its first second, so the skip has a
        // running fill to cut short.
        Step(20);

        Gauge.SkipExpGauge(data);

        Assert.False(Gauge.GetIsAnimation());
        Assert.Equal(newRank == 0 ? (1, totalExp, 20, 50, 1000) : (2, totalExp, 60, 62, 2002), (Player.Level, Player.Exp, Player.AP, Player.MaxAP, Player.RecoveryTime));
        Assert.Equal(newRank != 0, Gauge.GetIsOpenResultViewer());
        var shown = (Gauge.RankText, Gauge.ExpText);
        // A fill that survived the skip would change the texts within these 90 frames.
        Step(90);
        Assert.Equal(shown, (Gauge.RankText, Gauge.ExpText));
    }

    [Fact]
    public void The_window_shows_the_ranks_the_stamina_maximums_and_only_the_first_reward_and_tags_the_rank_at_each_opening()
    {
        var first = Gain(150, 2, new UserRankInfo.RewardListItem { id = Potion, category = 8, num = 3 }, new UserRankInfo.RewardListItem { id = MetaWorld.LargePotion, category = 8, num = 1 });
        Gauge.SkipExpGauge(first);

        Assert.Equal(("1", "2", "50", "62"), Window.Texts);
        Assert.Equal("2", PushedRank);
        Assert.Equal((true, false), (Window.RankGroup!.ActiveSelf, Window.ItemGroup!.ActiveSelf));
        // With a reward pending, OK swaps the rank group for the item group and the window stays
        // open; only the item's own OK closes it.
        Window.OkButton!.OnClick.Invoke();
        Assert.Equal((true, false, true), (Window.GameObject.ActiveSelf, Window.RankGroup.ActiveSelf, Window.ItemGroup.ActiveSelf));
        Assert.Equal(("スタミナ回復薬（小）", "×3"), (Window.Item.Name, Window.Item.Count));
        Window.ItemOkButton!.OnClick.Invoke();
        Assert.False(Window.GameObject.ActiveSelf);

        // A second rank-up without a reward: OK closes the window at once.
        Gauge.SkipExpGauge(Gain(400, 3));
        // The old values come from the record the first gain left, rank 2 with a maximum of 62.
        Assert.Equal(("2", "3", "62", "63"), Window.Texts);
        Assert.Equal("3", PushedRank);
        Window.OkButton.OnClick.Invoke();
        Assert.False(Window.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_window_lists_each_bonus_that_changed_in_either_of_its_values_and_scrolls_from_three_lines()
    {
        // Rank 2's skill gauge values equal rank 1's, so that bonus gets no line. The damage line
        // appears because its threshold went from 10 to 20, although its rate of 100 prints as a
        // rise of 0%.
        Gauge.SkipExpGauge(Gain(150, 2));
        // Rank 2 changes the damage threshold (its rate stays) and the attack.
        Assert.Equal("残体力が20%以下の時に与えるダメージが0%上昇\n全格闘士の攻撃力が5上昇\n", Window.BonusText);
        Assert.False(Window.IsBonusScrolling);
        Window.OkButton!.OnClick.Invoke();

        Gauge.SkipExpGauge(Gain(400, 3));
        // Here the damage threshold stays at 20 and the rate alone changes, 110 printing as 10%.
        // The other lines give the new rank's value, not the difference: attack goes from 5 to 10
        // and shows 10.
        Assert.Equal(
            "残体力が20%以下の時に与えるダメージが10%上昇\n残体力が30%以下の時にスキルゲージの回復量が2上昇\n全格闘士の攻撃力が10上昇\n全格闘士の防御力が5上昇\n全格闘士の瞬発力が5上昇\n全格闘士の体力が50上昇\n",
            Window.BonusText);
        Assert.True(Window.IsBonusScrolling);
    }
}
