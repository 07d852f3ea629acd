/*
 * Feeds scripted finish answers to the result screen's parts, steps frames, and checks the icons,
 * popups and skill points that come out. Most tests initialize one part (drop row, card popups,
 * sale, clear rewards or rental) and start its routine by hand, while one runs the whole
 * PlayResult sequence through the manager. A part has to be initialized before its routine starts,
 * and the card popups are given the item set of the drop row, so the row is initialized before
 * them. Pointer and back presses take effect as frames are stepped, which is why input is followed
 * by steps or waits.
 */
using Data;
using Result.Battle;
using Result.Common;

namespace Game.Tests.Result;

/// <summary>The drop row, the reward popups, the new cards and the sale on the result's own layout, from scripted finish answers.</summary>
public sealed class ResultRewardTests : ResultPanelTest
{
    /// <summary>Nine drops, one id repeated: eight apart, the cards second, seventh and eighth, the currency fourth.</summary>
    private static readonly Dictionary<string, object?>[] nineDrops =
    [
        Drop(8, ItemA, 2, 7), Drop(5, CardSR, 1), Drop(8, ItemB, 1, 1), Drop(8, ItemA, 3, 9), Drop(1, 1, 50),
        Drop(8, ItemD, 1, 1), Drop(8, ItemE, 1, 1), Drop(5, CardN, 1), Drop(5, CardR, 2),
    ];

    /// <summary>
    /// In the nine drops ItemA comes as 2 and 3, so its icon shows 5, and CardN and CardR, seventh
    /// and eighth of the distinct ids, fall past the six icons. A zero count and a missing id
    /// differ: the zero cuts off itself and everything after it, so ItemE with 4 is lost too, while
    /// a null id skips just that drop.
    /// </summary>
    public static TheoryData<string, Dictionary<string, object?>[], (int ID, int Count)[]> Rows => new()
    {
        { "nine drops, one repeated", nineDrops, [(ItemA, 5), (CardSR, 1), (ItemB, 1), (1, 50), (ItemD, 1), (ItemE, 1)] },
        { "a repeat adds to the first", [Drop(8, ItemA, 2), Drop(8, ItemB, 1), Drop(8, ItemA, 3)], [(ItemA, 5), (ItemB, 1)] },
        { "a count of none ends the row", [Drop(8, ItemA, 1), Drop(8, ItemB, 1), Drop(8, ItemD, 0), Drop(8, ItemE, 4)], [(ItemA, 1), (ItemB, 1)] },
        { "a drop without an id is left out", [Drop(3, null, 40), Drop(8, ItemA, 1)], [(ItemA, 1)] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_drop_row_shows_at_most_six_icons_in_first_appearance_order_with_summed_counts(
        string @case, Dictionary<string, object?>[] drops, (int ID, int Count)[] icons)
    {
        var data = Finished(new() { ["result_drop_item"] = drops });

        Manager.Item!.Initialize(data);

        var row = Manager.Item.Director!.Items;
        // SequenceEqual compares order and length as well as values, so a repeat must merge into
        // its first place and no extra icon may follow; the case name serves as the failure
        // message.
        Assert.True(icons.SequenceEqual(row.Select(icon => (icon.Data!.ID, icon.Data.GetCount))), @case);
        // Before the reveal the icons are still covered, so neither the number nor the press for
        // details may be available yet.
        Assert.All(row, icon => Assert.False(icon.IsDetailEnable || icon.IsNumberShown));
    }

    [Fact]
    public void Each_drop_is_covered_by_its_kind_and_revealed_with_its_own_icon_a_card_with_its_own_picture_the_currency_with_its_coin()
    {
        var data = Finished(new() { ["result_drop_item"] = new[] { Drop(8, ItemA, 2), Drop(5, CardSR, 1), Drop(1, 1, 50), Drop(2, 2, 300) } });
        Manager.Item!.Initialize(data);
        var row = Manager.Item.Director!.Items;
        // The cover depends on the category alone: 8 gets the item cover, while cards (5),
        // currency (1) and skill points (2) share the skill cover.
        Assert.Equal(["Result/Item/ItemCover.png", "Result/Item/SkillCover.png", "Result/Item/SkillCover.png", "Result/Item/SkillCover.png"], row.Select(icon => icon.Shown?.Name));

        // The row is revealed through its end action here, without starting any icon's StartDraw,
        // so this covers the path on which the icons have not been drawn one by one.
        Manager.Item.OnEndAction();
        Step(8);

        // Items and cards take their picture from their own id, but the currency and the skill
        // points are drawn with the fixed item icons StoneIcon and SkillPointIcon.
        Assert.Equal(["ItemIcon/Item_5103001.png", $"SkillCard/art{CardSR}_Icon.png", $"ItemIcon/Item_{StoneIcon}.png", $"ItemIcon/Item_{SkillPointIcon}.png"], row.Select(icon => icon.Shown?.Name));
        Assert.Equal(["x2", "x1", "x50", "x300"], row.Select(icon => icon.NumberText));
        Assert.All(row, icon => Assert.True(icon.IsDetailEnable && icon.IsNumberShown && icon.IsEffectShown));
    }

    [Fact]
    public void A_held_revealed_item_shows_its_count_held_two_units_above_it_and_a_covered_one_shows_nothing()
    {
        // The last argument of Drop is the held count, so the 7 here is what the detail must show,
        // not the 2 that dropped.
        var data = Finished(new() { ["result_drop_item"] = new[] { Drop(8, ItemA, 2, 7), Drop(5, CardSR, 1, 1), Drop(8, ItemB, 1, 3) } });
        Manager.Initialize(Pictures, data);
        var (first, card, last) = (Manager.Item!.Director!.Items[0], Manager.Item.Director.Items[1], Manager.Item.Director.Items[2]);
        var detail = Manager.Item.Detail!;
        // Drawing the first icon alone leaves the last one covered, which gives the test both
        // states in the same row.
        StartCoroutineOn(first.StartDraw());
        Step(10);

        Hold(last);
        Assert.False(detail.GameObject.ActiveSelf);
        LetGo();

        // The pointer was released before this press, so the detail seen next belongs to this icon
        // and not to the earlier hold.
        Hold(first);
        Step(5);
        Assert.True(detail.GameObject.ActiveSelf);
        Assert.Equal("所持数:7", detail.CountText);
        Assert.Equal(first.Transform.Position.Y + ItemIcon.detailPositionDelta, detail.Transform.Position.Y, 3);
        LetGo();
        Assert.False(detail.GameObject.ActiveSelf);

        // The card needs its own draw before it reacts to a hold, and it opens SkillDetail, a
        // different window from the one items use.
        StartCoroutineOn(card.StartDraw());
        Step(10);
        Hold(card);
        Assert.True(Manager.Item.SkillDetail!.GameObject.ActiveSelf);
        Assert.Equal("昇竜撃", Manager.Item.SkillDetail.SkillName);
        LetGo();
    }

    [Fact]
    public void One_finish_answer_plays_the_drops_then_every_card_the_sale_and_the_clear_rewards_each_once_in_order()
    {
        // The stored 3400 is deliberately unlike the answer's 500: a final 575 is 500 + 75 from
        // the sale, whereas adding to the old balance would give 3475.
        PlayerData.Manager.Get()!.SkillPoint = 3400;
        var data = Finished(new()
        {
            ["result_drop_item"] = nineDrops,
            ["result_player_info"] = new Dictionary<string, object?> { ["skill_point"] = 500 },
            ["result_sales_info"] = new Dictionary<string, object?> { ["9"] = new Dictionary<string, object?> { ["sales_value"] = 30 }, ["4"] = new Dictionary<string, object?> { ["sales_value"] = 45 } },
            ["first_clear_reward"] = new[] { Reward("名前は使われない", 1, 0, 100), Reward("銅の欠片", 8, ItemB, 2) },
            ["result_event_info"] = new Dictionary<string, object?> { ["reward_info"] = new[] { Reward("スキルポイント", 2, 0, 250) } },
        });
        Manager.Initialize(Pictures, data);
        StartCoroutineOn(Manager.PlayResult());

        var cards = Find("SkillGet");
        var seen = new List<string>();
        foreach (var _ in Enumerable.Range(0, 3))
        {
            StepUntil(() => cards.ActiveSelf);
            // No card may pop up before the drop row has ended and its icons are revealed; this is
            // checked again at each of the three cards.
            Assert.True(Manager.Item!.Director!.IsEnd && Manager.Item.Director.Items.All(icon => icon.IsDetailEnable));
            seen.Add(Manager.SkillPopups!.Popup!.SkillText);
            PressBack();
            // The next card follows one frame after the last one closed.
            StepUntil(() => !cards.ActiveSelf || Manager.SkillPopups.Popup.SkillText != seen[^1]);
        }
        // The cards follow drop order, and the last two have no icon in the row, so the popups
        // must come from the full list of drops and not from the six icons shown.
        Assert.Equal(["[SR]昇竜撃 × 1", "[N]正拳突き × 1", "[R]回し蹴り × 2"], seen);

        var sale = Manager.AutoSell!.Window!;
        StepUntil(() => sale.GameObject.ActiveSelf);
        // The two sales, 30 and 45, are summed into one window instead of opening one each.
        Assert.Equal("+75", sale.PointText);
        // The points are credited while the window is still open, so closing it is not what
        // changes the balance.
        Assert.Equal(575, PlayerData.Manager.Get()!.SkillPoint);
        PressBack();

        var clear = Manager.ClearItem!;
        var popups = new List<(string?, string)>();
        foreach (var _ in Enumerable.Range(0, 3))
        {
            StepUntil(() => clear.GameObject.ActiveSelf);
            popups.Add((clear.LayoutTitle?.Name, clear.ItemPopup!.ItemText));
            Driver.Click(Find("ClearItem/Window/OK"));
            // One window serves the three rewards and may already be active again with the next
            // one when the condition is checked, so a changed text also counts as having moved on.
            StepUntil(() => !clear.GameObject.ActiveSelf || clear.ItemPopup.ItemText != popups[^1].Item2);
        }
        // The currency is shown under its own name, not the one in the answer, and the event
        // reward comes last with title picture 2 instead of 0.
        Assert.Equal(
        [
            ("Result/Popup/PopupTitle_0.png", "小判 × 100"),
            ("Result/Popup/PopupTitle_0.png", "銅の欠片 × 2"),
            ("Result/Popup/PopupTitle_2.png", "スキルポイント × 250"),
        ], popups);

        StepUntil(() => Manager.IsPlayEnded);
        // The event reward of 250 skill points is displayed but not added here, so the balance
        // stays at 575.
        Assert.Equal(575, PlayerData.Manager.Get()!.SkillPoint);
        Assert.Empty(CallErrors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_dropped_card_pops_up_under_a_title_as_true_of_another_copy_as_of_the_players_first(int held)
    {
        var data = Finished(new() { ["result_drop_item"] = new[] { Drop(5, CardN, 1, held) } });
        Manager.Item!.Initialize(data);
        var popups = Manager.SkillPopups!;
        // The popups read the item set that the drop row's Initialize has filled, so the row must
        // be initialized first.
        popups.Initialize(Pictures, Manager.Item.ItemSet);

        StartCoroutineOn(popups.Play());
        StepUntil(() => Find("SkillGet").ActiveSelf);

        // Holding none or four copies leads to the same title, so the held count must not
        // influence the wording.
        Assert.Equal(("必殺技カードを獲得しました", "[N]正拳突き × 1"), (Find("SkillGet/Window/Title").GetComponent<Engine.UI.Text>()!.Content, popups.Popup!.SkillText));
    }

    [Theory]
    [InlineData(true, PopupTitleType.BossClear)]
    [InlineData(false, PopupTitleType.FirstClear)]
    public void First_clear_rewards_of_a_boss_stage_are_titled_boss_clear_and_event_rewards_come_after_them(bool isBoss, PopupTitleType title)
    {
        var data = Finished(new()
        {
            ["first_clear_reward"] = new[] { Reward("昇竜撃", 5, CardSR, 1) },
            ["result_event_info"] = new Dictionary<string, object?> { ["reward_info"] = new[] { Reward("鉄の欠片", 8, ItemA, 3) } },
        });
        // The boss flag has to be set before Initialize, because the title type of each reward is
        // fixed when the reward list is built.
        data.StageData.IsBossStage = isBoss;

        Manager.ClearItem!.Initialize(data);

        Assert.Equal([(title, 5, CardSR, 1), (PopupTitleType.EventPointReward, 8, ItemA, 3)], Manager.ClearItem.Items!.Select(item => (item.TitleType, item.Category, item.ID, item.GetCount)));
        // A reward of category 5 goes to the skill popup, and SetPopupData must hide the item pane
        // so that the two never overlap.
        Manager.ClearItem.SetPopupData(Manager.ClearItem.Items![0]);
        Assert.Equal("昇竜撃 × 1", Manager.ClearItem.SkillPopup!.SkillText);
        Assert.True(Find("ClearItem/Window/Skill").ActiveSelf && !Find("ClearItem/Window/Item").ActiveSelf);
    }

    /// <summary>
    /// Zero and minus one lie on the same side of the limit: no window opens, and a negative sale
    /// does not lower the balance of 100. One point is enough to show the window and make it 101.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    [InlineData(1, true)]
    public void Only_sales_worth_a_point_show_the_sale_and_credit_it(int sale, bool shown)
    {
        PlayerData.Manager.Get()!.SkillPoint = 100;
        var data = Finished(new() { ["result_sales_info"] = new Dictionary<string, object?> { ["1"] = new Dictionary<string, object?> { ["sales_value"] = sale } } });
        var sell = Manager.AutoSell!;
        sell.Initialize(data);

        StartCoroutineOn(sell.Play());
        Step(2);

        Assert.Equal(shown, sell.Window!.GameObject.ActiveSelf);
        Assert.Equal(shown ? 101 : 100, PlayerData.Manager.Get()!.SkillPoint);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rented_fighter_shows_its_reward_with_the_configured_points_and_closes_silently(bool rented)
    {
        var data = Finished([]);
        data.IsFriendRental = rented;
        var rental = Manager.Rental!;
        rental.Initialize(data);

        StartCoroutineOn(rental.Play());
        Step(2);

        Assert.Equal(rented, rental.GameObject.ActiveSelf);
        // Without a rental the routine must leave the window closed, so there is no text to read
        // and nothing to dismiss.
        if (rented)
        {
            Assert.Equal("レンタル格闘士を使用した報酬として\nスキルポイントを<color=#FFDE00>10</color>ポイント獲得しました", rental.InfoText);
            PressBack();
            Step(2);
            Assert.False(rental.GameObject.ActiveSelf);
        }
    }

    /// <summary>
    /// Moves the pointer onto the icon before pressing, then steps one frame so the screen handles
    /// the press. The pointer stays down until LetGo, so a test can step further while holding.
    /// </summary>
    private void Hold(ItemIcon icon)
    {
        Host.SyntheticInput.MovePointer(Engine.Automation.GameDriver.CenterOf(icon.GameObject));
        Host.SyntheticInput.PressPointer();
        Step();
    }

    /// <summary>
    /// Releases the pointer and steps once so the release is handled before the next assertion or
    /// Hold.
    /// </summary>
    private void LetGo()
    {
        Host.SyntheticInput.ReleasePointer();
        Step();
    }

    /// <summary>
    /// Runs the routine on the manager, so it advances with the test's stepped frames and not on
    /// its own.
    /// </summary>
    private void StartCoroutineOn(System.Collections.IEnumerator routine) => Manager.StartCoroutine(routine);
}
