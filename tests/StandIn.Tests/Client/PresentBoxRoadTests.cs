/*
 * Exercises the present box scene with a running server behind it, from page layout through single
 * and bulk claims to limits, lost answers and maintenance. A test usually stocks the box with
 * Fill, opens the scene, taps a banner or the claim-all button, and then reads windows, dialogs
 * and holdings through the rig. A claim stays open, with SendPresentProduct true, until its result
 * window or dialog has been closed, so tests confirm first and wait for the flag before checking
 * the lists. AssertHoldingsMatchTheServer closes many of them by comparing the client's records
 * with the server's.
 */
using System.Globalization;
using Common;
using Data;
using Data.Player;
using Navigation;
using Present;
using Present.UI;
using StandIn.Api;
using StandIn.Tests.Support;
using WebAPI;
using static StandIn.Tests.Support.PresentFixture;

namespace StandIn.Tests.Client;

/// <summary>The present box against the stand-in server: its pages, the claims of one and of all presents, and the holdings after them.</summary>
public sealed class PresentBoxRoadTests : IDisposable
{
    private const int SmallPotion = 5102001;

    private readonly PresentBoxRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_sample_box_holds_only_rewards_the_client_names_on_two_pages_with_the_history_empty()
    {
        rig.Open();

        var banners = rig.Banners();
        Assert.Equal(10, banners.Count);
        Assert.Equal([1, 2, 5, 8, 9], banners.Select(b => b.MyData!.Category).Distinct().Order());
        // Each named as its reward, never by the texts for a category or item without display data.
        Assert.All(banners, b => Assert.DoesNotMatch("^(報酬未対応種類|ID未対応アイテム)", b.NameText));
        // Ten presents at six a page leave four for the second page.
        Assert.Equal([6, 4], rig.Pages().Select(page => page.Children.Count));
        Assert.Empty(rig.Pages("HistoryPage"));
        Assert.Equal(("入手が新しい", CommonUtility.PushButtonColor), (rig.Scene.PresentArea!.PresentSort!.Label, rig.Controller.AllReceiveTint));
        // Newest first: the currency sent a day ago leads; the banner shows the reward's own name and the deadline as sent.
        Assert.Equal(DataUtility.RewardData.GetCommonData(DataUtility.RewardData.CategoryType.Koban, 0, null).Name, banners[0].NameText);
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d$", banners[0].DateText);
        Assert.Empty(rig.Client.Errors);
    }

    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(6, new[] { 6 })]
    [InlineData(7, new[] { 6, 1 })]
    [InlineData(13, new[] { 6, 6, 1 })]
    public void Presents_are_laid_out_six_a_page_with_page_p_at_1280_times_p(int count, int[] perPage)
    {
        // Fill replaces the sample presents instead of adding to them, as the case of zero gifts
        // shows by expecting no page at all. It has to run before Open, which builds the pages
        // from the list.
        Fill(rig.Server, rig.PlayerId, [.. Enumerable.Range(0, count).Select(_ => new Gift(8, SmallPotion, 1))]);

        rig.Open();

        var pages = rig.Pages();
        Assert.Equal(perPage, pages.Select(page => page.Children.Count));
        // Positions follow the page index from zero: 13 presents make pages at 0, 1280 and 2560.
        Assert.Equal(Enumerable.Range(0, perPage.Length).Select(p => 1280f * p), pages.Select(page => page.AnchoredPosition.X));
        Assert.Equal(count > 0 ? CommonUtility.PushButtonColor : CommonUtility.NonPushButtonColor, rig.Controller.AllReceiveTint);
    }

    [Fact]
    public void Tapping_an_item_present_raises_the_held_count_lists_it_and_moves_it_to_the_history()
    {
        var ids = Fill(rig.Server, rig.PlayerId, new Gift(8, SmallPotion, 4), new Gift(8, 5103005, 2));
        // An item the player does not own may have no record, which counts as zero. The value is
        // read before the tap so the later check measures the gain alone.
        var held = Item.Manager.Get(SmallPotion)?.Count ?? 0;
        rig.Open();

        // The ids come back in the order of the gifts, so ids[0] is the potion. The banner is
        // looked up by id because the display order is the scene's own.
        rig.TapAndSettle(rig.Banners().Single(b => b.MyData!.PresentID == ids[0]).GameObject);

        Assert.Equal(held + 4, Item.Manager.Get(SmallPotion)!.Count);
        Assert.True(rig.Driver.Find("PresentBoxScene/ConfirmWindow").ActiveSelf);
        var row = Assert.Single(rig.Driver.Find("PresentBoxScene/ConfirmWindow").GetComponentsInChildren<PresentConfirmBanner>());
        Assert.Equal(("スタミナ回復薬（小）", "4"), (row.NameText, row.NumText));
        rig.Driver.Click(rig.Driver.Find("PresentBoxScene/ConfirmWindow/Window/OK"));
        rig.Client.StepUntil(() => !rig.Controller.SendPresentProduct);
        Assert.Equal([ids[1]], rig.Controller.PresentList.Select(p => p.PresentID));
        Assert.Equal([ids[0]], rig.Scene.Context!.ReceivedPresentDataList.Select(p => p.PresentID));
        Assert.Single(rig.Pages("HistoryPage"));
        // Everything before the claim is skipped, so the claim must also be the last call. The new
        // count and the history entry are thus shown without any list being loaded again.
        Assert.Equal(["present/receive_present.php"], rig.Client.PostedPaths().SkipWhile(p => p != "present/receive_present.php"));
        AssertHoldingsMatchTheServer();
    }

    [Fact]
    public void Currency_raises_the_total_and_the_free_part_alike()
    {
        Fill(rig.Server, rig.PlayerId, new Gift(1, 0, 120));
        var before = PlayerData.Manager.Get()!;
        // The numbers are copied out before the tap, so the comparison holds even if the claim
        // changes this same record object.
        var (stones, free) = (before.Stones, before.FreeStones);
        rig.Open();

        rig.TapAndSettle(rig.Banners()[0].GameObject);

        Assert.Equal((stones + 120, free + 120), (PlayerData.Manager.Get()!.Stones, PlayerData.Manager.Get()!.FreeStones));
        AssertHoldingsMatchTheServer();
    }

    [Fact]
    public void Claiming_all_with_a_fighter_reloads_fighters_decks_items_and_cards_in_that_order_and_credits_sold_copies()
    {
        // A present of every category, plus ten copies of a common card held with two spares: eight more spares fit
        // (ten at most), the other two copies are sold for 100 skill points each.
        Fill(rig.Server, rig.PlayerId, [.. EveryCategory(), new Gift(5, 101001, 10)]);
        rig.Open();
        // Counted after Open, so the call that loaded the box does not appear in the expected
        // sequence.
        var first = rig.Client.Clients.Attempts.Count;
        var points = PlayerData.Manager.Get()!.SkillPoint;

        rig.TapAndSettle(rig.Controller.AllReceiveButton!.GameObject);
        Assert.True(rig.Driver.Find("PresentBoxScene/ConfirmWindow").ActiveSelf);
        // Eleven gifts from EveryCategory and the ten-copy card make twelve rows, one for each
        // present and not for each copy.
        Assert.Equal(12, rig.Driver.Find("PresentBoxScene/ConfirmWindow").GetComponentsInChildren<PresentConfirmBanner>().Count);
        rig.Driver.Click(rig.Driver.Find("PresentBoxScene/ConfirmWindow/Window/OK"));
        // Closing the result window does not end the claim: the auto-sell window follows and needs
        // its own OK before SendPresentProduct falls.
        rig.Client.StepUntil(rig.IsWaitingForPlayer);
        Assert.Equal("+200", rig.Driver.Find<Engine.UI.Text>("PresentBoxScene/AutoSellWindow/Window/Points/Value").Content);
        rig.Driver.Click(rig.Driver.Find("PresentBoxScene/AutoSellWindow/Window/OK"));
        rig.Client.StepUntil(() => !rig.Controller.SendPresentProduct);

        Assert.Equal(
            ["present/receive_present.php", "character/get_character_list.php", "skill/get_deck_list.php", "item/get_item_list.php", "skill/get_skill_list.php"],
            rig.Client.PostedPaths(first));
        Assert.NotNull(Character.Manager.Get(100002));
        // The 5000 comes from the category 2 gift, and the 200 from the two sold copies.
        Assert.Equal(points + 5000 + 200, PlayerData.Manager.Get()!.SkillPoint);
        Assert.Equal(10, Skill.Manager.Get(101001)!.Stock);
        Assert.Empty(rig.Controller.PresentList);
        Assert.Equal(CommonUtility.NonPushButtonColor, rig.Controller.AllReceiveTint);
        Assert.Null(PresentBoxRig.DialogMessage());
        AssertHoldingsMatchTheServer();
    }

    [Fact]
    public void A_present_received_elsewhere_meanwhile_shows_only_the_duplicate_notice_and_the_box_follows_the_server()
    {
        var ids = Fill(rig.Server, rig.PlayerId, new Gift(8, SmallPotion, 2), new Gift(2, 0, 10));
        rig.Open();
        // Claims the first present directly, past the scene, so the server counts it as received
        // while the open box still shows it.
        rig.Client.Run(new ReceivePresent { Request = { player_id = rig.PlayerId, type = 1, present_id = ids[0] } });

        rig.TapAndSettle(rig.Banners().Single(b => b.MyData!.PresentID == ids[0]).GameObject);

        Assert.Equal("受け取り済みのプレゼントが含まれていました。\nプレゼントボックスをご確認ください。", PresentBoxRig.DialogMessage());
        rig.CloseDialog();
        rig.Client.StepUntil(() => !rig.Controller.SendPresentProduct);
        Assert.Null(PresentBoxRig.DialogMessage());
        Assert.False(rig.Driver.Find("PresentBoxScene/ConfirmWindow").ActiveSelf);
        // The refused present still leaves the waiting list and appears in the history, although
        // this scene's claim granted nothing.
        Assert.Equal([ids[1]], rig.Controller.PresentList.Select(p => p.PresentID));
        Assert.Equal([ids[0]], rig.Scene.Context!.ReceivedPresentDataList.Select(p => p.PresentID));
    }

    [Fact]
    public void A_claim_of_all_that_gives_nothing_says_so_and_leaves_the_present_waiting()
    {
        var limit = 99999;
        // The player already holds the full amount, so even a gift of one stone does not fit and
        // nothing can be granted.
        PlayerStateFixture.SetStones(rig.Server, rig.PlayerId, limit, 0);
        var ids = Fill(rig.Server, rig.PlayerId, new Gift(1, 0, 1));
        rig.Open();

        rig.TapAndSettle(rig.Controller.AllReceiveButton!.GameObject);

        Assert.Equal(PresentBoxScene.CantGetPresentString, PresentBoxRig.DialogMessage());
        Assert.Equal(ids, rig.Controller.PresentList.Select(p => p.PresentID));
        Assert.Equal((limit, 0), PlayerStateFixture.Stones(rig.Server, rig.PlayerId));
    }

    [Fact]
    public void A_claim_of_all_past_a_limit_grants_what_fits_and_keeps_the_rest()
    {
        // Three potions held and a limit of 999: 990 more fit, ten after them would not.
        var ids = Fill(rig.Server, rig.PlayerId, new Gift(8, SmallPotion, 990), new Gift(8, SmallPotion, 10), new Gift(2, 0, 7));
        rig.Open();

        rig.TapAndSettle(rig.Controller.AllReceiveButton!.GameObject);

        // Presents are judged one by one: 3 + 990 is 993 and fits, another 10 would make 1003 and
        // is passed over, and the category 2 gift after it is still granted.
        Assert.Equal(2, rig.Driver.Find("PresentBoxScene/ConfirmWindow").GetComponentsInChildren<PresentConfirmBanner>().Count);
        rig.Driver.Click(rig.Driver.Find("PresentBoxScene/ConfirmWindow/Window/OK"));
        rig.Client.StepUntil(() => !rig.Controller.SendPresentProduct);
        Assert.Equal(993, Item.Manager.Get(SmallPotion)!.Count);
        Assert.Equal([ids[1]], rig.Controller.PresentList.Select(p => p.PresentID));
        AssertHoldingsMatchTheServer();
    }

    [Fact]
    public void A_dropped_answer_retried_grants_the_present_once()
    {
        var ids = Fill(rig.Server, rig.PlayerId, new Gift(8, SmallPotion, 5));
        var held = Item.Manager.Get(SmallPotion)!.Count;
        rig.Open();
        // Set after Open and limited to the claim's path, so the box loads normally and only the
        // claim loses its connection.
        rig.Server.Switches.Current = new SwitchState(DropConnection: true, OnlyPath: "present/receive_present.php");
        // Runs when the client asks whether to retry. Restoring the connection before answering
        // yes lets the second attempt through, so the question is asked once.
        rig.Client.Confirmer.Decide = () =>
        {
            rig.Server.Switches.Current = SwitchState.Off;
            return true;
        };

        rig.TapAndSettle(rig.Banners()[0].GameObject);

        Assert.Equal(1, rig.Client.Confirmer.Asked);
        Assert.Equal(held + 5, Item.Manager.Get(SmallPotion)!.Count);
        // The server has one received present, and the client's count rose by 5 and not by 10, so
        // the retry did not grant it twice.
        Assert.Equal(ids, Stored(rig.Server, rig.PlayerId).Where(p => p.ReceivedDate is not null).Select(p => p.PresentId));
        AssertHoldingsMatchTheServer();
    }

    [Fact]
    public void A_single_claim_past_a_limit_is_refused_on_the_device_without_a_call()
    {
        Fill(rig.Server, rig.PlayerId, new Gift(8, SmallPotion, 1));
        rig.Open();
        // Only the client's count is raised, while the server still has its old one. A refusal can
        // therefore come from nothing but the device's own check.
        Item.Manager.Get(SmallPotion)!.Count = 999;
        var first = rig.Client.Clients.Attempts.Count;

        rig.Driver.Click(rig.Banners()[0].GameObject);
        // A few frames are enough to bring up the dialog, as there is no answer to wait for.
        rig.Client.StepFrames(3);

        Assert.Equal(PresentBoxScene.ItemOverString, PresentBoxRig.DialogMessage());
        Assert.Empty(rig.Client.PostedPaths(first));
        Assert.Single(rig.Controller.PresentList);
    }

    [Fact]
    public void A_tap_while_a_claim_runs_starts_no_second_claim()
    {
        Fill(rig.Server, rig.PlayerId, new Gift(8, SmallPotion, 1), new Gift(8, 5103005, 1));
        rig.Open();
        var first = rig.Client.Clients.Attempts.Count;
        // The delay holds the first claim open long enough for the second tap to fall inside it.
        rig.Server.Switches.Current = new SwitchState(Delay: TimeSpan.FromMilliseconds(300), OnlyPath: "present/receive_present.php");

        var banners = rig.Banners();
        rig.Driver.Click(banners[0].GameObject);
        rig.Client.StepFrames(1);
        Assert.True(rig.Controller.SendPresentProduct);
        rig.Driver.Click(banners[1].GameObject);
        // Calls the controller directly as well, so the second claim must be stopped there even
        // when no button stands in the way.
        rig.Controller.SetReceivePresentFunc(banners[1].MyData!.PresentID);
        rig.Client.StepUntil(rig.IsWaitingForPlayer);

        Assert.Equal(["present/receive_present.php"], rig.Client.PostedPaths(first));
    }

    [Theory]
    [InlineData("present/get_present_list.php")]
    [InlineData("present/receive_present.php")]
    public void The_box_under_maintenance_shows_the_maintenance_dialog_whose_OK_goes_home(string path)
    {
        Fill(rig.Server, rig.PlayerId, new Gift(8, SmallPotion, 1));
        rig.Server.Switches.Current = new SwitchState(FeatureMaintenance: true, OnlyPath: path);
        var context = rig.Open();
        // The two paths fail at different moments. If the list call fails, Open already reports
        // maintenance and there is no banner to tap; if the claim call fails, the box opens and a
        // tap is needed to reach the error.
        if (!context.MaintenanceErrorFlag)
        {
            rig.Driver.Click(rig.Banners()[0].GameObject);
        }
        rig.Client.StepUntil(() => PresentBoxRig.DialogMessage() is not null);

        Assert.Equal(Common.DialogOpenHelper.MaintenanceMessage, PresentBoxRig.DialogMessage());
        rig.CloseDialog();
        // Arrival at home is recognised by the stub scene for MypageSceneContext being present.
        rig.Client.StepUntil(() => Engine.GameObject.FindObjectOfType<BattleHarness.Stubs.StubScene<MypageSceneContext>>() is not null);
        Assert.Empty(rig.Client.Errors);
    }

    [Fact]
    public void The_tabs_switch_between_the_lists_and_the_shown_tab_changes_nothing()
    {
        Fill(rig.Server, rig.PlayerId, new Gift(8, SmallPotion, 1));
        rig.Open();
        var area = rig.Scene.PresentArea!;

        // This tab is already the shown one. The tap still plays its sound, which proves that it
        // was received, while the type and pages stay as they were.
        rig.Driver.Click(area.PresentButton!.GameObject);
        rig.Client.StepFrames(1);
        Assert.True(Orvik.Sound.SoundManager.SEPlayer.IsNowPlay(Sound.Data.SoundIDWork.SETabPush));
        rig.Client.StepFrames(1);
        Assert.Equal((PresentWindowType.Normal, true, false), (rig.Scene.CurrentType, rig.Driver.Find("PresentBoxScene/Area/PresentPage").ActiveSelf, rig.Driver.Find("PresentBoxScene/Area/HistoryPage").ActiveSelf));

        rig.Driver.Click(area.HistoryButton!.GameObject);
        rig.Client.StepFrames(2);
        Assert.Equal((PresentWindowType.History, false, true), (rig.Scene.CurrentType, rig.Driver.Find("PresentBoxScene/Area/PresentPage").ActiveSelf, rig.Driver.Find("PresentBoxScene/Area/HistoryPage").ActiveSelf));
        Assert.Equal((false, true), (rig.Driver.Find("PresentBoxScene/Area/PresentTab/Selected").ActiveSelf, rig.Driver.Find("PresentBoxScene/Area/HistoryTab/Selected").ActiveSelf));
    }

    /// <summary>
    /// Covers categories 1 to 10 with eleven gifts, category 8 appearing twice with different
    /// items. The claim-all test relies on that number for its row count.
    /// </summary>
    private static Gift[] EveryCategory() =>
    [
        new(1, 0, 100), new(2, 0, 5000), new(3, 0, 50), new(4, 100002, 1), new(5, 103001, 1), new(6, 1000031, 1), new(7, 1000021, 1),
        new(8, SmallPotion, 3), new(9, 1, 1), new(10, 1, 200), new(8, 5103001, 5),
    ];

    /// <summary>
    /// Asks the server anew for the player and the items and reads its stored presents. It posts
    /// calls of its own, so tests that check posted paths do so before calling it.
    /// </summary>
    private void AssertHoldingsMatchTheServer()
    {
        var player = rig.Client.Run(new GetPlayerData { Request = { player_id = rig.PlayerId } }).Response!.player_data!;
        var local = PlayerData.Manager.Get()!;
        Assert.Equal((player.stones, player.free_stones, player.skill_point), (local.Stones, local.FreeStones, local.SkillPoint));
        var items = rig.Client.Run(new GetItemList { Request = { player_id = rig.PlayerId } }).Response!.item_list!;
        // Client records with a count of zero are left out, so a used-up item does not count as a
        // difference. Ids are turned into text to match the server's keys, and both sides are
        // sorted because order carries no meaning here.
        Assert.Equal(
            items.Select(entry => (entry.Key, entry.Value.num)).Order(),
            Item.Manager.GetAll().Where(item => item.Count > 0).Select(item => (item.ItemID.ToString(CultureInfo.InvariantCulture), item.Count)).Order());
        var box = Stored(rig.Server, rig.PlayerId);
        // Presents without a received date on the server must be exactly those still waiting in
        // the scene, so one dropped or kept by mistake fails here.
        Assert.Equal(box.Where(p => p.ReceivedDate is null).Select(p => p.PresentId).Order(), rig.Controller.PresentList.Select(p => p.PresentID).Order());
    }
}
