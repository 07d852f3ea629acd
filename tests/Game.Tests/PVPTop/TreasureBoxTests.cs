/*
 * Drives the box slots and their windows frame by frame, and checks the time, price and prize
 * helpers directly. A view test first fills the shared box manager through Store, then builds the
 * window with Place, and then runs frames with Host.Step before reading what is shown. Time moves
 * through Clock.Advance, and the frames stepped after it let the views take up the new time. Date
 * writes unlock dates relative to the current time, so the waits do not depend on the real day.
 */
using System.Globalization;
using CommonUI;
using Data;
using Game.Tests.CommonUI.Meta;
using Game.Tests.Master;
using PVPTop.Api;
using PVPTop.Box;
using PVPTop.Data;
using WebAPI;
using Owned = Data.Player;

namespace Game.Tests.PVPTop;

/// <summary>
/// The treasure-box slots on the box window's prefab over a fake clock: the states, the countdown, the unlock price,
/// the box window's offers and the instant unlock's question; and what an opened box hands the draw movie.
/// Waits: N 900 s, R 3600 s, SR 10800 s; the price is 10 a started 600 s, SR 2 a started 900 s.
/// </summary>
public sealed class TreasureBoxTests : MetaViewTest
{
    private static readonly TimeSpan japan = TimeSpan.FromHours(9);

    /// <summary>
    /// The settings and managers are shared static state, so boxes and players left by another test
    /// must be cleared before each one. Rarities 1, 2 and 3 read the keys ending in N, R and SR;
    /// the cost keys without an ending serve rarities that have none of their own.
    /// </summary>
    public TreasureBoxTests()
    {
        SettingsTable.Load(
            ("TREASURE_BOX_WAIT_TIME_N", "900"), ("TREASURE_BOX_WAIT_TIME_R", "3600"), ("TREASURE_BOX_WAIT_TIME_SR", "10800"),
            ("TREASURE_BOX_UNLOCK_COST_INCREASE", "10"), ("TREASURE_BOX_UNLOCK_COST_INTERVAL_TIME", "600"),
            ("TREASURE_BOX_UNLOCK_COST_INCREASE_N", "10"), ("TREASURE_BOX_UNLOCK_COST_INTERVAL_TIME_N", "600"),
            ("TREASURE_BOX_UNLOCK_COST_INCREASE_R", "10"), ("TREASURE_BOX_UNLOCK_COST_INTERVAL_TIME_R", "600"),
            ("TREASURE_BOX_UNLOCK_COST_INCREASE_SR", "2"), ("TREASURE_BOX_UNLOCK_COST_INTERVAL_TIME_SR", "900"), ("ITEM_NAME_STONE", "小判"));
        Owned.TreasureBox.Manager.Clear();
        PlayerData.Manager.Clear();
        PlayerData.Manager.Add(new PlayerData { PlayerID = 1, Stones = 5 });
    }

    /// <summary>
    /// Fractions of a second are cut, not rounded: 59.99 shows 59. Hours are not wrapped into days,
    /// so 86400 shows 24:00:00, and a negative rest shows zero.
    /// </summary>
    public static TheoryData<double, string> TimeTexts => new()
    {
        // seconds left → text
        { 10800, "3:00:00" },
        { (27 * 3600) + (5 * 60) + 9.7, "27:05:09" },
        { 86400, "24:00:00" },
        { 59.99, "0:00:59" },
        { 0, "0:00:00" },
        { -0.5, "0:00:00" },
    };

    [Theory]
    [MemberData(nameof(TimeTexts))]
    public void The_time_text_counts_whole_hours_past_a_day_and_stops_at_zero(double seconds, string text)
    {
        Assert.Equal(text, BoxTimeData.GetRemainigTimeText(TimeSpan.FromSeconds(seconds)));
    }

    /// <summary>
    /// The text carries no offset and is taken as nine hours ahead of UTC, so half past midnight on
    /// the 28th is 15:30 UTC on the 27th.
    /// </summary>
    [Theory]
    [InlineData("2026-12-27 21:00:00", 12)] // 12:00 UTC
    [InlineData("2026-12-28 00:30:05", 15)]
    public void An_unlock_date_is_read_in_the_game_s_time_zone(string text, int utcHour)
    {
        var read = BoxTimeData.GetOpenTime(text);

        Assert.Equal(utcHour, read!.Value.UtcDateTime.Hour);
        Assert.Equal(japan, read.Value.Offset);
    }

    [Theory]
    [InlineData("")]
    [InlineData("2026/12/27 21:00")]
    [InlineData("tomorrow")]
    public void A_text_that_is_not_an_unlock_date_reads_as_none(string text)
    {
        Assert.Null(BoxTimeData.GetOpenTime(text));
    }

    [Fact]
    public void Each_slot_shows_its_state_and_an_empty_slot_shows_nothing()
    {
        // The four slots cover a box not yet started, one whose date has passed, one a day from
        // opening, and no box at all.
        Store(Box(1, 3, null), Box(2, 1, Date(-0.5)), Box(3, 2, Date(86400)), Box(5, 2, "broken"));
        var viewer = Place();
        Host.Step();

        var slots = viewer.BoxIconList;
        Assert.Equal(4, slots.Count); // the slot list's size, and the box of slot 5 has no view
        Assert.Equal(
            [(BoxStatus.Close, "3:00:00"), (BoxStatus.Open, "0:00:00"), (BoxStatus.OpenLock, "24:00:00"), (BoxStatus.None, "0:00:00")],
            slots.Select(slot => (slot.Status, slot.TimeText)));
        // Only the slot that is counting down runs its timer, yet the timer object is shown for
        // each slot holding a box.
        Assert.Equal([false, false, true, false], slots.Select(slot => slot.TimerAnimation!.IsRunning));
        Assert.Equal([true, true, true, false], slots.Select(slot => slot.TimerAnimation!.GameObject.ActiveSelf));
        // The empty slot is left out because its light object is inactive, which is checked
        // separately below.
        Assert.Equal(
            ["none", "unlockable_loop", "locked_loop"],
            slots.Take(3).Select(slot => slot.LightAnimator!.GetCurrentAnimatorStateInfo(0).Name));
        Assert.False(slots[3].LightAnimator!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_date_that_cannot_be_read_keeps_the_box_locked()
    {
        // The text has the shape of a date but month 13 cannot be read. The box counts neither as
        // unstarted nor as past its date: it stays locked and shows the whole R wait of 3600 s.
        Store(Box(1, 2, "2026-13-45 99:00:00"));
        var viewer = Place();
        Host.Step(5);

        Assert.Equal((BoxStatus.OpenLock, "1:00:00"), (viewer.BoxIconList[0].Status, viewer.BoxIconList[0].TimeText));
    }

    [Fact]
    public void The_countdown_turns_the_slot_open_in_the_first_frame_the_clock_is_past_the_date()
    {
        Store(Box(1, 2, Date(3)));
        var slot = Place().BoxIconList[0];
        Host.Step();
        Assert.Equal((BoxStatus.OpenLock, "0:00:03"), (slot.Status, slot.TimeText));

        // One second is left after this, and the slot must still be locked even after 61 frames.
        Clock.Advance(TimeSpan.FromSeconds(2));
        Host.Step(61);
        Assert.Equal((BoxStatus.OpenLock, "0:00:01"), (slot.Status, slot.TimeText));

        Clock.Advance(TimeSpan.FromSeconds(1.5));
        var clock = slot.GameObject.GetComponentInParent<TimerControl>()!;
        var date = BoxTimeData.GetOpenTime(Owned.TreasureBox.Manager.Get(1)!.UnlockDate)!.Value;
        // The view's own clock need not follow the advanced time at once, so each frame compares
        // the slot with CurTime rather than with the fake clock. The slot must be open exactly in
        // those frames where CurTime is strictly past the date; the check after the loop makes
        // sure that this was reached.
        for (var frame = 0; frame < 61; frame++)
        {
            Host.Step();
            Assert.Equal(clock.CurTime > date, slot.Status == BoxStatus.Open);
        }
        Assert.Equal((BoxStatus.Open, "0:00:00"), (slot.Status, slot.TimeText));
        Assert.False(slot.TimerAnimation!.IsRunning);
    }

    /// <summary>
    /// 3600 s is exactly six intervals, so 60; half a second more starts a seventh, so 70. A single
    /// second already costs a full interval, and time below zero costs nothing.
    /// </summary>
    public static TheoryData<double, int> Prices => new()
    {
        // seconds left of an R box (10 a started 600 s) → price
        { 3600, 60 },
        { 3600.5, 70 },
        { 1, 10 },
        { -0.4, 0 },
    };

    [Theory]
    [MemberData(nameof(Prices))]
    public void The_price_is_ten_a_started_interval_of_the_time_left(double seconds, int price)
    {
        Assert.Equal(price, BoxOpenStone.GetBoxStoneCount(2, TimeSpan.FromSeconds(seconds)));
    }

    [Theory]
    [InlineData("0", "10", 3600, 0)] // no interval: free
    [InlineData("600", "x", 3600, 0)] // an increase that is not a number
    public void A_price_without_an_interval_or_increase_is_nothing(string interval, string increase, double seconds, int price)
    {
        // Rarity 4 reads the keys ending in SSR. An interval of zero must not reach a division,
        // and an unreadable increase must not throw; both give a price of 0 despite an hour left.
        SettingsTable.Load(("TREASURE_BOX_UNLOCK_COST_INCREASE_SSR", increase), ("TREASURE_BOX_UNLOCK_COST_INTERVAL_TIME_SSR", interval));

        Assert.Equal(price, BoxOpenStone.GetBoxStoneCount(4, TimeSpan.FromSeconds(seconds)));
    }

    [Fact]
    public void A_rarity_without_keys_of_its_own_is_priced_by_the_plain_keys()
    {
        // 601 s starts a second interval of 600 s, so 2 × 10. The loaded settings hold no wait
        // time without a rarity ending, so the wait is zero.
        Assert.Equal(20, BoxOpenStone.GetBoxStoneCount(7, TimeSpan.FromSeconds(601)));
        Assert.Equal(string.Empty, TreasureRarityData.GetTreasureRarityKey(7));
        Assert.Equal(TimeSpan.Zero, BoxTimeData.GetRarityOpenTime(7));
    }

    [Fact]
    public void With_no_box_unlocking_a_closed_box_offers_its_wait_and_the_window_lists_its_fixed_prizes_or_none()
    {
        // No box has an unlock date, so nothing is unlocking. The fixed counts give the first box
        // three rows, the second one and the third none.
        Store(Box(1, 3, null, fixedCount: 3), Box(2, 1, null, fixedCount: 1), Box(3, 1, null, fixedCount: 0));
        var viewer = Place();
        Host.Step();

        viewer.OpenViewer(viewer.BoxIconList[0]);
        Host.Step();

        Assert.True(viewer.IsOpen);
        Assert.Equal(("3:00:00", true, false, false), (viewer.OpenText!.Content, viewer.OpenText.GameObject.ActiveSelf, viewer.FastOpenText!.GameObject.ActiveSelf, viewer.MainText!.GameObject.ActiveSelf));
        Assert.Equal(3, viewer.RewardRarityList.Count);
        Assert.Equal(["2", "3", "4"], viewer.RewardRarityList.Select(row => row.CountText));

        // The window is opened for the next box without being closed, so rows and the no-prize
        // note must be rebuilt on each opening; returning to the first box checks that the note
        // goes away again.
        viewer.OpenViewer(viewer.BoxIconList[1]);
        Host.Step();
        Assert.Single(viewer.RewardRarityList); // the previous box's rows are gone
        Assert.False(viewer.IsNoFixedPrizeShown);

        viewer.OpenViewer(viewer.BoxIconList[2]);
        Host.Step();
        Assert.Empty(viewer.RewardRarityList);
        Assert.True(viewer.IsNoFixedPrizeShown); // a box that fixes no rarity says so under its heading
        viewer.OpenViewer(viewer.BoxIconList[0]);
        Host.Step();
        Assert.False(viewer.IsNoFixedPrizeShown);
    }

    [Fact]
    public void While_a_box_unlocks_the_others_offer_only_the_instant_unlock_with_the_reason()
    {
        Store(Box(1, 3, null), Box(2, 2, Date(1800)));
        var viewer = Place();
        Host.Step();

        viewer.OpenViewer(viewer.BoxIconList[0]);
        Host.Step();
        // A box not yet started is priced on its whole wait: 10800 s is 12 intervals of 900 s, at
        // 2 each, so 24.
        Assert.Equal(("24", BoxViewer.OtherUnlockingText, true, false), (viewer.FastOpenText!.Content, viewer.MainText!.Content, viewer.MainText.GameObject.ActiveSelf, viewer.BoxStatusObject!.ActiveSelf));

        viewer.OpenViewer(viewer.BoxIconList[1]);
        Host.Step();
        // The unlocking box is priced on the time left, 1800 s being 3 intervals at 10 each, and
        // shows its status in place of the reason.
        Assert.Equal(("30", false, true), (viewer.FastOpenText.Content, viewer.MainText.GameObject.ActiveSelf, viewer.BoxStatusObject.ActiveSelf));

        // For a box already unlocking, the button does not unlock at once: it closes this window
        // and opens the question.
        viewer.OpenButton!.Press();
        Host.Step();
        Assert.False(viewer.IsOpen);
        Assert.True(viewer.ConfirmationViewer!.IsOpen);
    }

    /// <summary>
    /// The price is 8. A holding of 5 leaves 3 short, so the confirming button leads to the shop; a
    /// holding of exactly 8 is enough and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(5, true, "が残り3個必要です", "購入する", "", "")]
    [InlineData(8, false, "", "はい", "8", "0")]
    public void The_question_shows_the_shortage_or_the_holding_before_and_after(int holding, bool shop, string warning, string ok, string now, string after)
    {
        PlayerData.Manager.Get()!.Stones = holding;
        Store(Box(1, 3, Date(3500))); // 2 × 4 started intervals of 900 s
        var viewer = Place();
        Host.Step();
        var question = viewer.ConfirmationViewer!;

        question.OpenViewer(viewer.BoxIconList[0]);
        Host.Step();

        Assert.Equal(shop, question.IsShop);
        Assert.Equal(shop, question.WarningText!.GameObject.ActiveSelf);
        Assert.EndsWith(warning, question.WarningText.Content, StringComparison.Ordinal);
        Assert.Equal(ok, question.OkButtonText);
        Assert.Equal(!shop, question.TextGroup!.ActiveSelf);
        // The holding before and after is read only when the price can be paid, since the text
        // group is hidden in the other case.
        Assert.Equal((now, after), shop ? (string.Empty, string.Empty) : (question.StoneText, question.NextStoneText));
        Assert.False(question.ClosingButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_box_window_left_open_past_the_date_marks_the_box_open_and_the_question_refuses_it()
    {
        Store(Box(1, 2, Date(1)), Box(2, 1, null));
        var viewer = Place();
        Host.Step();
        // The window opens with a second left, and the date passes while it stays open, so the
        // press acts on a box that is free by then.
        viewer.OpenViewer(viewer.BoxIconList[0]);

        Clock.Advance(TimeSpan.FromSeconds(2));
        Host.Step(65);
        viewer.OpenButton!.Press();
        Host.Step();

        var question = viewer.ConfirmationViewer!;
        Assert.Equal(BoxStatus.Open, viewer.BoxIconList[0].Status);
        Assert.Equal((BoxConfirmationViewer.PassedText, BoxConfirmationViewer.TapAgainText), (question.MainText, question.WarningText!.Content));
        // Only the closing button remains, so the player cannot pay for a box that has already
        // opened.
        Assert.Equal((true, false, false), (question.ClosingButton!.GameObject.ActiveSelf, question.OkButton!.GameObject.ActiveSelf, question.CancelButton!.GameObject.ActiveSelf));
    }

    [Fact]
    public void Tapping_an_empty_slot_does_nothing_and_a_slot_shown_twice_keeps_one_handler()
    {
        Store(Box(1, 1, null));
        var viewer = Place();
        var slot = viewer.BoxIconList[0];
        // Place has already initialised this slot; a second call must replace its click handler,
        // or one press would be handled twice.
        slot.Initialize(null, Owned.TreasureBox.Manager.Get(1)!);
        Host.Step();

        viewer.BoxIconList[1].ActiveViewerButton!.Press();
        Host.Step();
        Assert.False(viewer.IsOpen);

        slot.ActiveViewerButton!.Press();
        Host.Step();
        Assert.True(viewer.IsOpen);
        Assert.Equal(1, slot.ActiveViewerButton.OnClick.ListenerCount);
    }

    /// <summary>
    /// Id 301 comes twice: the first entry keeps its rarity 2 and type 6, and only the count of the
    /// later one is added, 1 + 2 = 3. The keys of the over list are skill ids sent as text, so a
    /// key that is not a number throws, while a missing list means nothing was sold.
    /// </summary>
    [Fact]
    public void Prizes_of_one_id_merge_into_the_first_and_the_sold_cards_follow_the_answer()
    {
        var answer = new OpenTreasureBox.ResponseParams
        {
            get_prize_list = new()
            {
                ["1"] = new() { rarity = 2, prize_type = 6, prize_id = 301, count = 1 },
                ["2"] = new() { rarity = 1, prize_type = 6, prize_id = 302, count = 1 },
                ["3"] = new() { rarity = 4, prize_type = 7, prize_id = 301, count = 2 },
            },
            over_list = new() { ["302"] = 40 },
        };

        Assert.Equal([(2, 6, 301, 3), (1, 6, 302, 1)], BoxPrizes.Merged(answer).Select(prize => (prize.Rarity, prize.PrizeType, prize.PrizeId, prize.Count)));
        Assert.Equal([(302, 40)], BoxPrizes.Sold(answer).Select(sold => (sold.SkillID, sold.SellsValue)));
        Assert.Empty(BoxPrizes.Sold(new OpenTreasureBox.ResponseParams()));
        Assert.Throws<InvalidDataException>(() => BoxPrizes.Sold(new OpenTreasureBox.ResponseParams { over_list = new() { ["x"] = 1 } }));
    }

    /// <summary>
    /// The moment is shifted to the offset the reader assumes before it is written; without that, a
    /// date would be read back hours off.
    /// </summary>
    private static string Date(double secondsFromNow) =>
        Orvik.WebAPI.Time.NowOffset.AddSeconds(secondsFromNow).ToOffset(japan).ToString(BoxTimeData.DateFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// A null unlock date means the unlocking has not begun. Fixed prizes start at rarity 2, and
    /// each fixes as many as its rarity number, so a count of 3 gives rows 2, 3 and 4, which tells
    /// the rows apart in the checks.
    /// </summary>
    private static Owned.TreasureBox Box(int slot, int rarity, string? unlockDate, int fixedCount = 0) => new()
    {
        SlotID = slot,
        Rarity = rarity,
        Name = "宝箱",
        LeagueName = "ルーキーリーグ",
        GetCount = 3,
        UnlockDate = unlockDate,
        FixedInfo = [.. Enumerable.Range(2, fixedCount).Select(rarityOf => new Owned.TreasureBox.FixedInfoItem { PrizeRarity = rarityOf, PrizeFixed = rarityOf })],
    };

    private static void Store(params Owned.TreasureBox[] boxes)
    {
        foreach (var box in boxes)
        {
            Owned.TreasureBox.Manager.Add(box);
        }
    }

    /// <summary>
    /// Boxes must be stored before this call for the slots to show them from the start. Four is the
    /// number of slots.
    /// </summary>
    private BoxViewer Place()
    {
        var viewer = Place<BoxViewer>("PVPTop/Box/BoxViewer.prefab.yaml");
        viewer.Initialize(null, 4);
        return viewer;
    }
}
