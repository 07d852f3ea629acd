using Achievement;
using Achievement.UI;
using Common;
using Engine;
using Navigation;
using Orvik.Sound;
using Sound.Data;
using StandIn.Api;
using StandIn.Players;
using StandIn.Tests.Support;
using static StandIn.Tests.Support.AchievementFixture;

namespace StandIn.Tests.Client;

/// <summary>The achievement screen against the stand-in server: both lists and their pages, the pickups, the daily missions and their renewal.</summary>
public sealed class AchievementRoadTests : IDisposable
{
    /// <summary>
    /// Used three ways: to find the last claim sent, to count claims, and to limit a forced server
    /// error to this one request.
    /// </summary>
    private const string Claim = "achievement/receive_achievement_reward.php";
    private const string MissionClaimPath = "achievement/receive_mission_reward.php";

    // 21:00 in Japan: the game day renews at 20:00 UTC.
    private static readonly DateTimeOffset now = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Shared with the rig, so advancing it in a test moves the time the claim is judged by. The
    /// start, 12:00 UTC, lies eight hours before the day's renewal.
    /// </summary>
    private readonly ManualClock clock = new(now);
    private readonly AchievementRig rig;

    public AchievementRoadTests()
    {
        rig = new AchievementRig(clock);
        PresentFixture.Fill(rig.Server, rig.PlayerId);
    }

    public void Dispose() => rig.Dispose();

    // Seven open achievements, of which the first win's (1) and the sign-in's (4) can be claimed, and the draws' (5) complete.
    private void SevenOpenTwoClaimableOneComplete()
    {
        // One win finishes the first step of achievement 1 and also leaves achievement 2 at 1 of
        // 5, the row whose gauge is checked later. The sign-in's achievement 4 needs no setup: it
        // can be claimed by a new player.
        Count(rig.Server, rig.PlayerId, ProgressEvents.BattleWon, 1, now);
        Count(rig.Server, rig.PlayerId, ProgressEvents.GashaDraw, 50, now);
        // Marks three steps of achievement 5 as taken, which moves it from the open list to the
        // complete one with three lit trophies.
        Claimed(rig.Server, rig.PlayerId, 5, 3);
    }

    /// <summary>
    /// Follows one set of seven open achievements and one complete one through the tabs, the badge,
    /// paging, dragging and the sort button. The steps build on each other: the sort click comes
    /// last because it hides the open list's receive-all button.
    /// </summary>
    [Fact]
    public void The_open_list_pages_three_three_one_with_the_claimable_first_and_the_complete_list_shows_lit_trophies_without_a_button()
    {
        SevenOpenTwoClaimableOneComplete();

        var context = rig.Open(AchievementSceneContext.TabType.Achivement);

        Assert.Empty(rig.Client.Errors);
        Assert.True(rig.Driver.Find("AchievementScene/Achievement").ActiveSelf);
        Assert.False(rig.Driver.Find("AchievementScene/Mission").ActiveSelf);
        Assert.True(rig.Driver.Find("AchievementScene/AchievementTab/Selected").ActiveSelf);
        Assert.False(rig.Driver.Find("AchievementScene/MissionTab/Selected").ActiveSelf);
        // Three title rewards share one icon, queued once like every other icon.
        Assert.Equal(context.AlreadyLoadItemID.Distinct(), context.AlreadyLoadItemID);
        Assert.Contains(9000001, context.AlreadyLoadItemID);
        // The context keeps ID order and leaves out the complete 5. The claimable-first order
        // checked below belongs to the pages alone.
        Assert.Equal([1, 2, 3, 4, 6, 7, 8], context.AchivementList.Select(a => a.AchievementID));
        // Seven rows at three to a page give 3, 3 and 1.
        Assert.Equal([3, 3, 1], rig.Pages().Select(page => page.Count));
        // Claimable 1 and 4 move to the front, and each group keeps its ID order.
        Assert.Equal([1, 4, 2, 3, 6, 7, 8], rig.Pages().SelectMany(page => page).Select(row => row.MyData!.AchievementID));
        Assert.Equal(2, rig.Achievements.DontGainCount);
        Assert.Equal(CommonUtility.PushButtonColor, rig.Achievements.AllGetTint);
        Assert.True(rig.Driver.Find("AchievementScene/AchievementTab/Badge/Disc").ActiveSelf);
        Assert.Equal("2", rig.Driver.Find<Engine.UI.Text>("AchievementScene/AchievementTab/Badge/Disc/Num").Content);
        // The two lists are paged separately: three pages for the seven open achievements, one for
        // the single complete one.
        Assert.Equal((3, 1), (rig.Achievements.PageManager!.GetMaxPageNum(), rig.Achievements.PageManager.GetGainMaxPageNum()));
        var firstWin = rig.Pages()[0][0];
        Assert.True(firstWin.GainButtonShown);
        // A row shows one of three states: the claim button, the progress gauge or the
        // already-received mark.
        Assert.False(firstWin.GaugeShown || firstWin.AlreadyGainShown);
        Assert.Equal(("ブレヴァルド小判", "10", true), (firstWin.RewardSlots[0].NameText, firstWin.RewardSlots[0].NumText, firstWin.RewardSlots[0].CrossShown));
        // The third row is achievement 2, the first that can't be claimed yet. One win of five
        // gives a fill of 1 / 5 = 0.2.
        var underway = rig.Pages()[0][2];
        Assert.Equal(("1 / 5", 0.2f), (underway.GaugeLabel, underway.GaugeFill));
        // A page dragged into view turns the page number too.
        rig.Driver.Drag("AchievementScene/Achievement/Content/Viewer", new System.Numerics.Vector2(-500f, 0f));
        // Gives the scroll time to settle on the next page before the number is read.
        rig.Client.StepFrames(60);
        Assert.Equal("2", rig.Driver.Find<Engine.UI.Text>("AchievementScene/Achievement/PageNumber/Current").Content);
        Assert.Equal(2, rig.Achievements.PageManager!.GetCurrentPageNum());
        Assert.True(rig.Driver.Find("AchievementScene/Achievement/AllGet").ActiveSelf);

        rig.Driver.Click("AchievementScene/Achievement/Sort");
        rig.Client.StepFrames(3);

        Assert.Equal(SortType.Completion, rig.Scene.CurrentType);
        Assert.Equal(AchievementSort.SortChangeTextCompletion, rig.Achievements.Sort!.Caption);
        Assert.False(rig.Driver.Find("AchievementScene/Achievement/AllGet").ActiveSelf);
        var complete = Assert.Single(Assert.Single(rig.Pages(complete: true)));
        // The 3 is the number of steps the setup marked as taken for achievement 5.
        Assert.Equal((5, 3), (complete.MyData!.AchievementID, complete.LitTrophies));
        Assert.True(complete.AlreadyGainShown);
        Assert.False(complete.GainButtonShown || complete.GaugeShown);
    }

    /// <summary>
    /// Covers the empty state of the complete list. The open list is checked first, to show that
    /// its own content doesn't carry the message while it has rows.
    /// </summary>
    [Fact]
    public void With_nothing_claimed_the_complete_list_says_it_is_empty()
    {
        rig.Open(AchievementSceneContext.TabType.Achivement);
        Assert.False(rig.Achievements.Content!.ShowsEmptyMessage);

        rig.Driver.Click("AchievementScene/Achievement/Sort");
        rig.Client.StepFrames(3);

        Assert.Empty(rig.Pages(complete: true));
        Assert.True(rig.Achievements.GainContent!.ShowsEmptyMessage);
        Assert.Equal("達成済の実績はありません", rig.Driver.Find<Engine.UI.Text>("AchievementScene/Achievement/GainContent/Empty").Content);
    }

    /// <summary>
    /// Walks one claim through its stages in order: request, trophy effect, tap on the cover,
    /// reward window, rebuilt list. Each stage waits for the one before, so the checks can't be
    /// reordered.
    /// </summary>
    [Fact]
    public void A_single_claim_sends_its_id_plays_the_next_trophy_until_the_cover_is_tapped_then_shows_the_reward_and_rebuilds_on_page_one()
    {
        SevenOpenTwoClaimableOneComplete();
        rig.Open(AchievementSceneContext.TabType.Achivement);
        // Second row of the first page, because claimable 1 and 4 lead the list.
        var signIn = rig.Pages()[0][1];
        Assert.Equal(4, signIn.MyData!.AchievementID);

        rig.Driver.Click(signIn.GainButton!.GameObject);
        // The error count ends the wait as well, so a failed claim shows up in the assertions
        // below instead of in endless stepping.
        rig.Client.StepUntil(() => signIn.PlayingTrophy >= 0 || rig.Client.Errors.Count > 0);

        var sent = rig.LastSent(Claim);
        // A single claim is type 0 with the ID filled in and no list. Receiving all is type 2 with
        // ID 0 and a list.
        Assert.Equal((0L, 4L), (Number(sent["type"]), Number(sent["achievement_id"])));
        Assert.Null(sent["achievement_id_list"]);
        // The index counts from zero, so 0 is the first trophy of an achievement with none lit
        // yet. It reads -1 when nothing plays.
        Assert.Equal(0, signIn.PlayingTrophy);
        Assert.True(rig.Driver.Find("AchievementScene/Cover").ActiveSelf);
        Assert.True(SoundManager.Current!.SEPlayer.IsNowPlay(SoundIDWork.SEGetReward));
        // Ten more frames change nothing: the effect waits for the tap and doesn't end by itself
        // in that time.
        rig.Client.StepFrames(10);
        Assert.Equal(0, signIn.PlayingTrophy);

        rig.Driver.Click("AchievementScene/Cover");
        rig.Client.StepFrames(3);

        Assert.Equal(-1, signIn.PlayingTrophy);
        Assert.False(rig.Driver.Find("AchievementScene/Cover").ActiveSelf);
        Assert.False(SoundManager.Current!.SEPlayer.IsNowPlay(SoundIDWork.SEGetReward));
        var confirm = rig.Achievements.ConfirmWindow!;
        Assert.True(confirm.IsOpen);
        // The reward is one item, five of it, so the second slot stays hidden.
        Assert.Equal(("5", true, false), (confirm.Slots[0].NumText, confirm.Slots[0].CrossShown, confirm.Slots[1].GameObject.ActiveSelf));
        Assert.False(confirm.AttentionShown);

        rig.Driver.Click("AchievementScene/Achievement/ConfirmWindow/Window/OK");
        rig.Client.StepFrames(3);

        Assert.False(confirm.IsOpen);
        // Two were claimable and one was taken, which leaves achievement 1.
        Assert.Equal(1, rig.Achievements.DontGainCount);
        Assert.Equal("1", rig.Driver.Find<Engine.UI.Text>("AchievementScene/AchievementTab/Badge/Disc/Num").Content);
        Assert.Equal([3, 3, 1], rig.Pages().Select(page => page.Count));
        Assert.Equal(1, rig.Achievements.PageManager!.GetCurrentPageNum());
        // Looked up by ID because achievement 4 can no longer be claimed and so loses its place at
        // the front.
        var renewed = rig.Pages().SelectMany(page => page).Single(row => row.MyData!.AchievementID == 4);
        // The claimed step lights one trophy, and the gauge now counts towards the next step, 1 of
        // 7.
        Assert.Equal((1, "1 / 7"), (renewed.LitTrophies, renewed.GaugeLabel));
        Assert.Equal([1], PresentFixture.Stored(rig.Server, rig.PlayerId).Select(p => p.Category));
        Assert.Empty(rig.Client.Errors);
    }

    /// <summary>
    /// Claims from page 2 of the open list, so that the return to page 1 can be seen. One claim
    /// request covers several achievements, one of which becomes complete and grants a title.
    /// </summary>
    [Fact]
    public void Receiving_all_sends_the_claimable_ids_in_list_order_and_lists_a_title_without_a_count()
    {
        // The hundred-battle title's last step waits too: three hundred wins reach the first two achievements' steps as well.
        Count(rig.Server, rig.PlayerId, ProgressEvents.BattleWon, 300, now);
        // With two steps already taken, claiming the third completes achievement 8 and moves it to
        // the other list.
        Claimed(rig.Server, rig.PlayerId, 8, 2);
        var context = rig.Open(AchievementSceneContext.TabType.Achivement);
        Assert.Equal([1, 2, 4, 8], context.AchivementList.Where(a => a.RewardGetFlg == 1).Select(a => a.AchievementID));
        rig.Driver.Click("AchievementScene/Achievement/Content/Right");
        rig.Client.StepFrames(60);
        Assert.Equal(2, rig.Achievements.PageManager!.GetCurrentPageNum());

        rig.Driver.Click("AchievementScene/Achievement/AllGet");
        // The window becomes active only after the answer, so this wait also covers the request.
        rig.Client.StepUntil(() => rig.Achievements.AllGetWindow!.GameObject.ActiveSelf || rig.Client.Errors.Count > 0);

        var sent = rig.LastSent(Claim);
        Assert.Equal((2L, 0L), (Number(sent["type"]), Number(sent["achievement_id"])));
        Assert.Equal([1L, 2L, 4L, 8L], ((object[])sent["achievement_id_list"]!).Select(Number));
        // Inactive banners are filtered out, since the list can hold more banners than there are
        // rewards.
        var lines = rig.Achievements.AllGetWindow!.ConfirmBannerList.Where(b => b.GameObject.ActiveSelf).Select(b => (b.NameText, b.NumText)).ToList();
        // Four IDs give five lines, so the lines follow the rewards and not the claims.
        Assert.Equal(5, lines.Count);
        Assert.Equal(("百戦錬磨", ""), lines[^1]);
        Assert.Equal(AchievementWindow.AllGetMainSecondString, rig.Achievements.AllGetWindow.MainSecond);
        // Behind the window both lists are already rebuilt on page 1 with the badge recounted.
        Assert.Equal(2, rig.Achievements.DontGainCount);
        // The page number and the scroll position are checked separately, because one could return
        // to page 1 without the other.
        Assert.Equal(1, rig.Achievements.PageManager.GetCurrentPageNum());
        Assert.Equal(1, rig.Driver.Find<Orvik.Utility.UISideScrollNonLoop>("AchievementScene/Achievement/Content/Viewer").GetSelectPage());
        // Only 8 had its last step claimed. Achievements 1, 2 and 4 have further steps and stay in
        // the open list.
        Assert.Equal([8], context.GainAchivementList.Select(a => a.AchievementID));
        Assert.Equal([(8, 3)], rig.Pages(complete: true).SelectMany(page => page).Select(row => (row.MyData!.AchievementID, row.LitTrophies)));
        Assert.Equal([(4, "百戦錬磨")], Titles(rig.Server, rig.PlayerId));
        Assert.Empty(rig.Client.Errors);
    }

    /// <summary>
    /// Taking the sign-in's step beforehand removes the one claim a new player has.
    /// </summary>
    [Fact]
    public void Receiving_all_with_nothing_to_claim_sends_nothing_and_the_button_is_grey()
    {
        Claimed(rig.Server, rig.PlayerId, 4, 1);
        rig.Open(AchievementSceneContext.TabType.Achivement);
        // Counted before the click and compared after it, so the test doesn't depend on how many
        // claims were sent earlier.
        var posts = rig.Posts(Claim);

        rig.Driver.Click("AchievementScene/Achievement/AllGet");
        rig.Client.StepFrames(5);

        Assert.Equal(CommonUtility.NonPushButtonColor, rig.Achievements.AllGetTint);
        Assert.False(rig.Driver.Find("AchievementScene/AchievementTab/Badge/Disc").ActiveSelf);
        Assert.Equal(posts, rig.Posts(Claim));
        Assert.False(rig.Achievements.AllGetWindow!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A daily claim opens its window without a trophy effect, while the rows behind it are
    /// replaced. The test holds on to the old row to prove that it was destroyed and not updated.
    /// </summary>
    [Fact]
    public void The_daily_tab_claims_one_mission_and_keeps_its_window_over_the_rows_made_anew()
    {
        var context = rig.Open(AchievementSceneContext.TabType.Daily);
        Assert.True(rig.Driver.Find("AchievementScene/Mission").ActiveSelf);
        Assert.False(rig.Driver.Find("AchievementScene/Achievement").ActiveSelf);
        // A new player can claim one mission without any setup.
        Assert.Equal(1, rig.Missions.DontGainCount);
        var first = rig.Missions.Rows.First();
        Assert.Equal(context.DailyMissionList[0], first.MyData);

        rig.Driver.Click(first.GainButton!.GameObject);
        rig.Client.StepUntil(() => rig.Missions.ConfirmWindow!.IsOpen || rig.Client.Errors.Count > 0);
        // A few frames more let the rebuild finish before the old row and the new ones are
        // checked.
        rig.Client.StepFrames(3);

        Assert.Equal(MissionClaim.One(context.DailyMissionList[0].MissionID).mission_id, (int)Number(rig.LastSent(MissionClaimPath)["mission_id"]));
        Assert.True(first.IsDestroyed);
        Assert.True(rig.Missions.ConfirmWindow!.IsOpen);
        Assert.Equal(("1", true), (rig.Missions.ConfirmWindow.Slots[0].NumText, rig.Missions.ConfirmWindow.Slots[0].CrossShown));
        // Of the three new rows only the claimed first one carries the received mark. The other
        // two show gauges, as the next check confirms.
        Assert.Equal([true, false, false], rig.Missions.Rows.Select(row => row.AlreadyGainShown));
        Assert.Equal([false, true, true], rig.Missions.Rows.Select(row => row.GaugeShown));
        Assert.Equal(0, rig.Missions.DontGainCount);
        Assert.False(rig.Driver.Find("AchievementScene/MissionTab/Badge/Disc").ActiveSelf);
        rig.Driver.Click("AchievementScene/Mission/ConfirmWindow/Window/OK");
        rig.Client.StepFrames(3);
        Assert.False(rig.Missions.ConfirmWindow.IsOpen);
        Assert.Empty(rig.Client.Errors);
    }

    /// <summary>
    /// Clicks receive-all twice, with claimable missions and then without, to show that the second
    /// click sends no request.
    /// </summary>
    [Fact]
    public void Receiving_all_missions_sends_the_three_claimable_ids_in_order_then_with_none_left_sends_nothing()
    {
        // Three wins raise the claimable missions from one to all three.
        Count(rig.Server, rig.PlayerId, ProgressEvents.BattleWon, 3, now);
        var context = rig.Open(AchievementSceneContext.TabType.Daily);
        Assert.Equal(3, rig.Missions.DontGainCount);
        // Widened to long because the IDs read from the request are converted to long before
        // comparison.
        var ids = context.DailyMissionList.Select(m => (long)m.MissionID).ToList();

        rig.Driver.Click("AchievementScene/Mission/AllGet");
        rig.Client.StepUntil(() => rig.Missions.AllGetWindow!.GameObject.ActiveSelf || rig.Client.Errors.Count > 0);
        rig.Client.StepFrames(3);

        var sent = rig.LastSent(MissionClaimPath);
        Assert.Equal((2L, 0L), (Number(sent["type"]), Number(sent["mission_id"])));
        Assert.Equal(ids, ((object[])sent["mission_id_list"]!).Select(Number));
        Assert.Equal(3, rig.Missions.AllGetWindow!.ConfirmBannerList.Count(b => b.GameObject.ActiveSelf));
        Assert.Equal("", rig.Missions.AllGetWindow.MainSecond);
        Assert.Equal(0, rig.Missions.DontGainCount);
        Assert.All(rig.Missions.Rows, row => Assert.True(row.AlreadyGainShown));
        Assert.Equal(CommonUtility.NonPushButtonColor, rig.Missions.AllGetTint);
        // Closed before the second click, so that a window opened by that click would be noticed
        // at the end.
        rig.Driver.Click("AchievementScene/Mission/AllGetWindow/Window/OK");
        rig.Client.StepFrames(3);
        // Taken after the first claim, so only a request caused by the second click could change
        // it.
        var posts = rig.Posts(MissionClaimPath);

        rig.Driver.Click("AchievementScene/Mission/AllGet");
        rig.Client.StepFrames(5);

        Assert.Equal(posts, rig.Posts(MissionClaimPath));
        Assert.False(rig.Missions.AllGetWindow.GameObject.ActiveSelf);
        Assert.Empty(rig.Client.Errors);
    }

    /// <summary>
    /// A refusal must leave the screen usable: no effect, no cover, the back key enabled and the
    /// claim still counted.
    /// </summary>
    [Fact]
    public void A_refused_claim_goes_to_the_error_event_and_plays_no_trophy_and_opens_no_window()
    {
        rig.Open(AchievementSceneContext.TabType.Achivement);
        // Nothing else is claimable for a new player, so the sign-in's row comes first here.
        var signIn = rig.Pages()[0][0];
        // Set after the screen has opened and limited to the claim's path, so other requests are
        // answered normally.
        rig.Server.Switches.Update(state => state with { ErrorCode = ErrorCodes.RewardNotClaimable, OnlyPath = Claim });

        rig.Driver.Click(signIn.GainButton!.GameObject);
        rig.Client.StepUntil(() => rig.Client.Errors.Count > 0);
        // Leaves time for a late trophy or window to appear before their absence is checked.
        rig.Client.StepFrames(30);

        Assert.Single(rig.Client.Errors);
        Assert.Equal((-1, false, false), (signIn.PlayingTrophy, signIn.ReceiveProduct, rig.Achievements.ConfirmWindow!.IsOpen));
        Assert.False(rig.Driver.Find("AchievementScene/Cover").ActiveSelf);
        Assert.True(CommonModule.BackKey.IsEnabled);
        Assert.Equal(1, rig.Achievements.DontGainCount);
        // The open list was fetched once, when the screen opened. A refused claim doesn't fetch it
        // again.
        Assert.Equal(0, rig.Posts("achievement/open_achievement.php") - 1);
    }

    /// <summary>
    /// Waits for the home page to load before checking that the achievement screen is gone.
    /// </summary>
    [Fact]
    public void The_back_key_leaves_for_the_home_page()
    {
        rig.Open(AchievementSceneContext.TabType.Daily);

        CommonModule.BackKey.Back();
        rig.Client.StepUntil(() => Engine.Scenes.SceneManager.IsLoaded(MypageSceneContext.SceneName));

        Assert.False(Engine.Scenes.SceneManager.IsLoaded(AchievementSceneContext.SceneName));
        Assert.Empty(rig.Client.Errors);
    }

    [Fact]
    public void A_mission_list_the_server_refuses_ends_the_preload_with_its_error()
    {
        // Must be set before the screen opens, because the mission list is requested during the
        // preload.
        rig.Server.Switches.Update(state => state with { ErrorCode = ErrorCodes.InvalidRequest, OnlyPath = "achievement/get_mission_list.php" });

        rig.Open(AchievementSceneContext.TabType.Daily);

        Assert.Single(rig.Client.Errors);
        // Passes both when no scene object exists and when one exists without a context.
        Assert.Null(GameObject.FindObjectOfType<AchievementScene>()?.Context);
    }

    /// <summary>
    /// A claim made after the day has changed is no ordinary error: it brings up a dialog, leaves
    /// the error list empty and sends the player to the title.
    /// </summary>
    [Fact]
    public void After_the_date_line_a_mission_claim_opens_the_renewal_dialog_whose_ok_goes_to_the_title()
    {
        var context = rig.Open(AchievementSceneContext.TabType.Daily);
        // 12:00 plus nine hours is 21:00 UTC, one hour past the renewal at 20:00, while the screen
        // still holds the earlier day's missions.
        clock.Advance(TimeSpan.FromHours(9));

        rig.Driver.Click(rig.Missions.Rows.First().GainButton!.GameObject);
        rig.Client.StepUntil(() => AchievementRig.DialogMessage() is not null || rig.Client.Errors.Count > 0);

        Assert.Equal(AchievementScene.EndDailyString, AchievementRig.DialogMessage());
        Assert.Empty(rig.Client.Errors);
        Assert.False(rig.Missions.ConfirmWindow!.IsOpen);
        // The client's own copy of the mission must not be marked as received.
        Assert.Equal(0, context.DailyMissionList[0].ReceivedFlag);

        rig.CloseDialog();
        // The title's own preload signs in afresh behind the loading screen; the screen is gone and no home page comes.
        rig.Client.StepUntil(() => !Engine.Scenes.SceneManager.IsLoaded(AchievementSceneContext.SceneName));
        Assert.True(Engine.Scenes.SceneManager.IsLoaded(SceneRoutes.LoadSceneName));
        // The home page might load a little later, so its absence is checked again after some
        // frames.
        rig.Client.StepFrames(30);
        Assert.False(Engine.Scenes.SceneManager.IsLoaded(MypageSceneContext.SceneName));
    }

    /// <summary>
    /// Decoded numbers can arrive boxed in different integer types, which would not compare equal
    /// as objects. Converting to long evens that out; a null value becomes 0.
    /// </summary>
    private static long Number(object? value) => Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture);
}
