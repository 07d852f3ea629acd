/*
 * Drives the profile popup, its follow confirmation and the follow badge, with the test class
 * itself acting as the factory for web clients. The constructor loads the world, installs the
 * factory and places the popup and badge; a test then fills the friend table, opens a profile and
 * clicks through it. Requests end up in Posted, and the refusal field decides how the server
 * answers them. One popup instance serves a whole test, so what a profile leaves behind can be
 * seen in the next one.
 */
using Common;
using Common.Data;
using Data.Master;
using Data.Player;
using Engine;
using Game.Tests.CommonUI.Meta;
using Game.Tests.MasterData;
using Orvik.SceneManagement;
using Orvik.WebAPI;
using WebAPI;

namespace Game.Tests.Friends;

/// <summary>The profile popup's follow buttons and confirmation against a scripted server, with a follow limit of 30.</summary>
public sealed class FollowPopupTests : MetaViewTest, IClientFactory
{
    private const int Other = 5001;

    private readonly UserViewer viewer;
    private readonly UserFollowData badge;
    /// <summary>
    /// The error code put in the server's answers; 0 lets the request succeed.
    /// </summary>
    private int refusal;
    /// <summary>
    /// Numbers the tokens, so that each answer carries a new one.
    /// </summary>
    private int answers;

    public FollowPopupTests()
    {
        MetaWorld.Load(extra: [(SettingKeys.FriendLimitFollow, "30"), (SettingKeys.FriendLimitFollower, "100")]);
        // The factory is handed over before the constructor has finished. That works because
        // BuildClient uses only Posted and the two counters, which are set up before the
        // constructor's body runs.
        ScriptedWebAPI.Install(this);
        viewer = Place<UserViewer>(UserViewer.PrefabFile);
        viewer.Initialize(null);
        badge = Place<UserFollowData>(UserFollowData.PrefabFile, "Badges");
    }

    private List<string> Posted { get; } = [];

    /// <summary>
    /// Records the path without its leading slash or query. The answer is built by a delegate that
    /// reads the refusal when it is called, so a test may set the code after the constructor has
    /// run.
    /// </summary>
    public IClient BuildClient(string url, byte[] uploadData, string contentType, string hash)
    {
        Posted.Add(new Uri(url).AbsolutePath.TrimStart('/'));
        return new AnsweringClient(url, uploadData, () => ScriptedAnswer.Encode(new Dictionary<string, object?>(), refusal, $"token-{++answers}"));
    }

    private FollowViewer Popup => viewer.GetFollowViewer()!;

    /// <summary>
    /// Replaces the friend table with one row per state. The ids start at 9000, so the viewed
    /// player 5001 is not among them.
    /// </summary>
    private static void Table(params int[] states)
    {
        Friend.Manager.Clear();
        for (var i = 0; i < states.Length; i++)
        {
            Friend.Manager.Add(new Friend { FriendID = 9000 + i, FriendState = states[i] });
        }
    }

    /// <summary>
    /// The badge is given its state first, since the popup receives it and updates it after a
    /// follow. The status reaches the profile only on the default path; a caller passing its own
    /// open action supplies the profile's state itself. The wait ends once the panel is shown, or
    /// gives up after 60 frames, and the extra step lets the panel settle before clicks.
    /// </summary>
    private void OpenProfile(int status, Action<UserViewer, UserFollowData>? open = null)
    {
        badge.Initialize(status, Other);
        if (open is null)
        {
            viewer.OpenViewer(new PvpRivalInfo { player_id = Other, name = "ライバル", friend_state = status }, badge);
        }
        else
        {
            open(viewer, badge);
        }
        Driver.StepUntil(() => viewer.IsPanelShown, maxFrames: 60);
        Step();
    }

    /// <summary>
    /// Followed and mutual players add up: 24 + 5 = 29 is still below 30, while 15 + 15 reaches it.
    /// The 20 rows in states 3 and 4 would push the middle case to 49 if they counted.
    /// </summary>
    [Theory]
    [InlineData(30, 0, FollowViewer.FollowLimitNotice, false)]
    [InlineData(24, 5, FollowViewer.FollowQuestion, true)]
    [InlineData(15, 15, FollowViewer.FollowLimitNotice, false)]
    public void The_follow_asks_below_the_limit_and_says_it_is_full_at_the_limit_counting_followed_and_mutual_players_only(
        int followed, int mutual, string text, bool asks)
    {
        Table([.. Enumerable.Repeat(2, followed), .. Enumerable.Repeat(1, mutual), .. Enumerable.Repeat(3, 10), .. Enumerable.Repeat(4, 10)]);
        OpenProfile((int)FriendStatus.None);

        Driver.Click(viewer.StatusControl!.FollowButton!.GameObject);
        Step(2);

        // The question offers OK and cancel, the notice only the closing button.
        Assert.Equal((text, asks, asks, !asks), (Popup.MainText, Popup.OkButton!.GameObject.ActiveSelf, Popup.CancelButton!.GameObject.ActiveSelf, Popup.ClosingButton!.GameObject.ActiveSelf));
        PressBack();
        Assert.False(Popup.IsOpen);
        // Neither the question nor leaving it may send anything; only OK does.
        Assert.DoesNotContain(Posted, path => path.Contains("friend", StringComparison.Ordinal));
    }

    [Fact]
    public void A_full_follow_list_refusal_is_told_in_a_dialog_and_changes_nothing()
    {
        // One followed player is far below the limit, so the popup asks and the request goes out;
        // the refusal comes from the server alone.
        Table(2, 3);
        refusal = 100407;
        OpenProfile((int)FriendStatus.None);

        Driver.Click(viewer.StatusControl!.FollowButton!.GameObject);
        Step(2);
        Driver.Click(Popup.OkButton!.GameObject);
        Driver.StepUntil(() => GameObject.FindObjectOfType<MessageDialog>() is not null, TimeSpan.FromSeconds(20));
        // A few more frames give a late change the chance to show before the state is checked.
        Step(3);

        Assert.Equal("自分のフォローリストがいっぱいです", GameObject.FindObjectOfType<MessageDialog>()!.Message);
        Assert.True(Popup.IsOpen);
        Assert.Equal((FriendStatus.None, FriendStatus.None), (viewer.StatusControl.Status, badge.Status));
        Assert.False(badge.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_refusal_without_a_message_of_its_own_takes_the_fatal_road_instead_of_a_dialog_that_only_claims_it()
    {
        var failures = new List<Exception>();
        // Failures that nobody turns into a dialog arrive at this event, so listening here has to
        // start before the click.
        SceneController.OnError.AddListener(failures.Add);
        Table(2);
        refusal = 100403;
        OpenProfile((int)FriendStatus.None);

        Driver.Click(viewer.StatusControl!.FollowButton!.GameObject);
        Step(2);
        Driver.Click(Popup.OkButton!.GameObject);
        Driver.StepUntil(() => failures.Count > 0, TimeSpan.FromSeconds(20));
        Step(3);

        // Exactly one failure may arrive, still carrying the server's code.
        Assert.Equal(100403, Assert.IsType<WebAPIException>(Assert.Single(failures)).ErrorCode);
        Assert.Null(GameObject.FindObjectOfType<MessageDialog>());
        Assert.Equal(FriendStatus.None, viewer.StatusControl.Status);
    }

    [Fact]
    public void A_follower_followed_back_becomes_mutual_in_the_popup_and_on_the_badge()
    {
        Table(3);
        OpenProfile((int)FriendStatus.Follower);
        Assert.Equal(FriendStatusControl.FollowerReleaseLabel, viewer.StatusControl!.ReleaseLabel);

        Driver.Click(viewer.StatusControl.FollowButton!.GameObject);
        Step(2);
        Driver.Click(Popup.OkButton!.GameObject);
        Driver.StepUntil(() => !Popup.IsOpen, TimeSpan.FromSeconds(20));

        // Other requests may be posted too, so only the friend paths are compared; the follow must
        // have been sent once.
        Assert.Equal(["player/register_friend_status.php"], Posted.Where(path => path.Contains("friend", StringComparison.Ordinal)));
        Assert.Equal((FriendStatus.Mutual, "相互フォロー", true), (viewer.StatusControl.Status, badge.Label, badge.GameObject.ActiveSelf));
        // With the relation now mutual there is nothing left to follow, so the buttons change
        // places and the release label changes from the follower's wording to the one for a
        // followed player.
        Assert.Equal((false, true, FriendStatusControl.FollowReleaseLabel), (viewer.StatusControl.FollowButton.GameObject.ActiveSelf, viewer.StatusControl.ReleaseButton!.GameObject.ActiveSelf, viewer.StatusControl.ReleaseLabel));
    }

    /// <summary>
    /// A name made only of spaces counts as no name, and the id stands in for it.
    /// </summary>
    [Theory]
    [InlineData("ライバル", "ライバル")]
    [InlineData("", "ID:5001")]
    [InlineData("  ", "ID:5001")]
    public void The_profile_names_the_player_or_shows_its_id_when_it_has_no_name(string name, string shown)
    {
        OpenProfile((int)FriendStatus.None, (popup, data) => popup.OpenViewer(new PvpRivalInfo { player_id = Other, name = name, friend_state = 0 }, data));

        Assert.Equal(shown, viewer.ShownName);
    }

    [Fact]
    public void A_supporter_s_profile_and_every_later_one_show_no_follow_buttons()
    {
        var supporter = RentalFriend.CreateFrom("5001", new GetRentalCharacterList.SupporterListItem { name = "ジン", friend_state = 1 });
        OpenProfile((int)FriendStatus.None, (popup, data) => popup.OpenViewer(supporter, data));
        // Read before closing, because the next profile reuses the same buttons.
        var first = (viewer.StatusControl!.FollowButton!.GameObject.ActiveSelf, viewer.StatusControl.ReleaseButton!.GameObject.ActiveSelf);
        viewer.CloseUserViewer();

        // A followed player would normally get the release button; it stays hidden because the
        // supporter's profile turned the buttons off for this popup for good.
        OpenProfile((int)FriendStatus.Follow);

        Assert.Equal((false, false), first);
        Assert.Equal((false, false), (viewer.StatusControl.FollowButton.GameObject.ActiveSelf, viewer.StatusControl.ReleaseButton.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_bot_s_profile_in_a_result_or_a_battle_history_shows_no_follow_buttons_and_the_next_player_s_shows_them()
    {
        var shown = new List<(bool Follow, bool Release)>();
        // Takes a snapshot of both buttons, as the three profiles pass through one popup and each
        // overwrites the last.
        void Look() => shown.Add((viewer.StatusControl!.FollowButton!.GameObject.ActiveSelf, viewer.StatusControl.ReleaseButton!.GameObject.ActiveSelf));
        OpenProfile((int)FriendStatus.None, (popup, data) => popup.OpenViewer(new PvpRivalInfo { player_id = UserViewer.BotRivalId, name = "挑戦者", friend_state = 4 }, data));
        Look();
        Assert.Equal("挑戦者", viewer.ShownName);
        viewer.CloseUserViewer();
        // The second way to the bot's profile: a history entry, which carries the name in its
        // detail part.
        var fought = new GetPvpHistory.PvpHistoryItem
        {
            player_id = UserViewer.BotRivalId, bot_flag = 1, friend_state = 4,
            rival_info = new GetPvpHistory.RivalInfo { rival_id = UserViewer.BotRivalId }, rival_detail_info = new GetPvpHistory.RivalDetailInfo { name = "挑戦者" },
        };
        OpenProfile((int)FriendStatus.None, (popup, data) => popup.OpenViewer(fought, data));
        Look();
        viewer.CloseUserViewer();

        // Unlike after a supporter, the buttons come back: an unrelated player gets the follow
        // button and no release button.
        OpenProfile((int)FriendStatus.None);
        Look();

        Assert.Equal([(false, false), (false, false), (true, false)], shown);
    }

    [Theory]
    [InlineData(1, 7, false, "")]
    [InlineData(2, Other, true, "フォロー中")]
    [InlineData(0, Other, true, "相互フォロー")]
    [InlineData(5, Other, true, "相互フォロー")]
    [InlineData(4, Other, false, "相互フォロー")]
    public void The_badge_hides_for_the_own_id_and_for_no_relation_and_keeps_its_look_for_a_value_out_of_range(int status, int player, bool shown, string label)
    {
        // Starts as a visible mutual badge, so that the rows with 0 and 5 can show that an unknown
        // value leaves both the label and the visibility alone, while 4 and the own id hide it.
        badge.Initialize(1, Other);

        badge.Initialize(status, player);

        // The label is compared only while the badge shows; for a hidden one only the visibility
        // counts.
        Assert.Equal((shown, label), (badge.GameObject.ActiveSelf, shown ? badge.Label : label));
    }
}
