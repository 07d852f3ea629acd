using System.Globalization;
using Common;
using Engine;
using Engine.Automation;
using FriendScene;
using Navigation;
using StandIn.Players;
using StandIn.Tests.Support;

namespace StandIn.Tests.Client;

/// <summary>
/// The friends screen against the stand-in server: a mutual player, a followed one and followers of whom one was seen
/// before; releases and follows from the tabs and the search move the icons as the server's graph moves.
/// </summary>
public sealed class FriendScreenRoadTests : IDisposable
{
    private readonly StoryRig rig = new(registerScreens: FriendScene.FriendScene.RegisterScene);
    private readonly GameDriver driver;
    private readonly int mutual;
    private readonly int followed;
    private readonly int follower;
    private readonly int seenFollower;

    public FriendScreenRoadTests()
    {
        // Roles go by position among the sample ids. The first test compares sorted icon ids with
        // lists written in this order, so the four ids must ascend.
        var samples = rig.Server.Service<PlayerDatabase>().InTransaction(SamplePlayers.Ids);
        (mutual, followed, follower, seenFollower) = (samples[0], samples[1], samples[2], samples[3]);
        var me = rig.PlayerId;
        // Follow takes the follower first, then the one followed. These five calls give the player
        // two follows (mutual, followed) and three followers (mutual, follower, seenFollower), the
        // source of "2/30" and "3/100".
        PlayerStateFixture.Follow(rig.Server, me, mutual);
        PlayerStateFixture.Follow(rig.Server, mutual, me);
        PlayerStateFixture.Follow(rig.Server, me, followed);
        PlayerStateFixture.Follow(rig.Server, follower, me);
        PlayerStateFixture.Follow(rig.Server, seenFollower, me);
        // One of the three followers is marked as seen, which leaves two new ones for the follower
        // tab's badge.
        rig.Server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "INSERT INTO player_followers_seen VALUES ($p, $f)", ("$p", me), ("$f", seenFollower)));
        driver = new GameDriver(rig.Client.Host);
        rig.OpenScreen(FriendSceneContext.SceneName, new FriendSceneContext(), () => Screen?.Context is not null);
        // An error ends the wait too, so a failed load comes out in a test's assertion instead of
        // stepping on.
        rig.Client.StepUntil(() => !Engine.Scenes.SceneManager.IsLoaded(SceneRoutes.LoadSceneName) || rig.Client.Errors.Count > 0);
        rig.Client.StepFrames(3);
    }

    /// <summary>
    /// Looked up afresh at each use; null until the scene has been created, which the constructor's
    /// wait relies on.
    /// </summary>
    private static FriendScene.FriendScene? Screen => GameObject.FindObjectOfType<FriendScene.FriendScene>();

    /// <summary>
    /// Keeps the order the tab shows. Tests to which that order does not matter sort the result
    /// themselves.
    /// </summary>
    private static List<int> Ids(IEnumerable<FriendIcon> icons) => [.. icons.Select(icon => icon.Friend.FriendID)];

    /// <summary>
    /// Reads the server's side of the relation, not the client's. As the tests use it, 1 is mutual,
    /// 2 is followed by the player and 3 is a follower of the player.
    /// </summary>
    private int Relation(int other) =>
        rig.Server.Service<PlayerDatabase>().InTransaction(connection => FollowGraph.Relation(connection, rig.PlayerId, other));

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_mutual_player_stands_in_both_tabs_and_the_follower_tab_counts_its_new_followers()
    {
        var screen = Screen!;

        Assert.Empty(rig.Client.Errors);
        Assert.Equal([mutual, followed], Ids(screen.FollowViewer!.FriendIconList).Order());
        Assert.Equal([mutual, follower, seenFollower], Ids(screen.FollowerViewer!.FriendIconList).Order());
        Assert.Equal(("2/30", "3/100"), (screen.FollowViewer.CountText, screen.FollowerViewer.CountText));
        Assert.Equal((true, "2"), (screen.FollowerViewer.IsNewBadgeShown, screen.FollowerViewer.NewCountText));
        Assert.Equal("ログイン順", screen.Sort!.Label);
    }

    /// <summary>
    /// The release removes one direction of the pair: the player's follow goes, the other's stays.
    /// Hence relation 3, a count down from 2 to 1, and a follower icon that offers both a follow
    /// and a release.
    /// </summary>
    [Fact]
    public void Releasing_a_mutual_player_from_the_follow_tab_leaves_its_follower_icon_with_a_follower_release()
    {
        var screen = Screen!;
        var icon = screen.FollowViewer!.FriendIconList.Single(shown => shown.Friend.FriendID == mutual);

        Confirm(icon.ReleaseButton!.GameObject, FollowViewer.FollowReleaseQuestion);

        Assert.Equal([followed], Ids(screen.FollowViewer.FriendIconList));
        var left = screen.FollowerViewer!.FriendIconList.Single(shown => shown.Friend.FriendID == mutual);
        Assert.Equal((true, true, FriendStatusControl.FollowerReleaseLabel), (left.FollowButton!.GameObject.ActiveSelf, left.ReleaseButton!.GameObject.ActiveSelf, left.ReleaseLabel));
        Assert.Equal((3, "1/30"), (Relation(mutual), screen.FollowViewer.CountText));
    }

    [Fact]
    public void Releasing_every_followed_player_leaves_the_follow_tab_saying_it_is_empty()
    {
        var screen = Screen!;
        var list = screen.FollowViewer!;
        Assert.False(list.IsEmptyNoticeShown);

        Confirm(list.FriendIconList.Single(shown => shown.Friend.FriendID == mutual).ReleaseButton!.GameObject, FollowViewer.FollowReleaseQuestion);
        // One followed player is still listed here, so the notice must wait for the second
        // release.
        Assert.False(list.IsEmptyNoticeShown);
        Confirm(list.FriendIconList.Single(shown => shown.Friend.FriendID == followed).ReleaseButton!.GameObject, FollowViewer.FollowReleaseQuestion);

        Assert.Empty(list.FriendIconList);
        Assert.Equal(("0/30", true, false), (list.CountText, list.IsEmptyNoticeShown, screen.FollowerViewer!.IsEmptyNoticeShown));
    }

    [Fact]
    public void Following_a_suggestion_moves_it_to_the_end_of_the_follow_tab_and_raises_the_counter()
    {
        var screen = Screen!;
        driver.Click(screen.TabControl!.SearchTab!.GameObject);
        rig.Client.StepFrames(3);
        var search = screen.SearchViewer!;
        Assert.Equal(10, search.FriendIconList.Count);
        var suggested = search.FriendIconList[0];
        // Taken before the follow, because the icon then leaves the search list.
        var id = suggested.Friend.FriendID;

        Confirm(suggested.FollowButton!.GameObject, FollowViewer.FollowQuestion);

        Assert.DoesNotContain(id, Ids(search.FriendIconList));
        Assert.Equal(id, screen.FollowViewer!.FriendIconList[^1].Friend.FriendID);
        Assert.Equal((2, "3/30"), (Relation(id), screen.FollowViewer.CountText));
        Assert.Equal("フォロー中", screen.FollowViewer.FriendIconList[^1].FollowData!.Label);
    }

    [Fact]
    public void Following_a_follower_found_by_id_makes_it_mutual_in_both_tabs()
    {
        var screen = Screen!;
        driver.Click(screen.TabControl!.SearchTab!.GameObject);
        var search = screen.SearchViewer!;
        search.InputField!.Text = follower.ToString(CultureInfo.InvariantCulture);
        driver.Click(search.SearchButton!.GameObject);
        // The tab starts with ten suggestions, so a count of one tells the search result from
        // them.
        rig.Client.StepUntil(() => !search.IsLoad && search.FriendIconList.Count == 1);
        rig.Client.StepFrames(3);
        var found = search.FriendIconList.Single();
        Assert.Equal((follower, (int)FriendStatus.Follower), (found.Friend.FriendID, found.Friend.FriendState));

        Confirm(found.FollowButton!.GameObject, FollowViewer.FollowQuestion);

        Assert.Empty(search.FriendIconList);
        // The result does not just vanish: the tab says whom the player now follows.
        Assert.Equal(SearchViewer.FollowedLine(found.Friend.Name), search.FollowedText);
        var inFollow = screen.FollowViewer!.FriendIconList.Single(icon => icon.Friend.FriendID == follower);
        var inFollower = screen.FollowerViewer!.FriendIconList.Single(icon => icon.Friend.FriendID == follower);
        // Both tabs hold their own icon for this player, and both must have turned mutual: nothing
        // left to follow, a release on offer.
        Assert.All([inFollow, inFollower], icon => Assert.Equal(((int)FriendStatus.Mutual, false, true), (icon.Friend.FriendState, icon.FollowButton!.GameObject.ActiveSelf, icon.ReleaseButton!.GameObject.ActiveSelf)));
        Assert.Equal(1, Relation(follower));
        Assert.Empty(rig.Client.Errors);
    }

    [Theory]
    [InlineData("own")]
    [InlineData("12a")]
    [InlineData("999999")]
    public void A_search_for_the_own_id_text_no_id_or_an_unknown_id_shows_the_panel_and_only_an_unknown_id_is_sent(string typed)
    {
        var screen = Screen!;
        driver.Click(screen.TabControl!.SearchTab!.GameObject);
        var search = screen.SearchViewer!;
        // Requests made while the screen opened are left out by counting from here.
        var before = rig.Client.Clients.Attempts.Count;
        // The player's id is known at run time only, so "own" in the inline data stands for it.
        search.InputField!.Text = typed == "own" ? rig.PlayerId.ToString(CultureInfo.InvariantCulture) : typed;

        driver.Click(search.SearchButton!.GameObject);
        rig.Client.StepUntil(() => search.IsNotFoundShown);

        Assert.Equal(typed == "own" ? FriendSearch.OwnIdMessage : FriendSearch.NotFoundMessage, search.NotFoundText);
        // The own id and "12a" are turned down in the client without a request; 999999 is a
        // well-formed id, so the server has to answer for it.
        Assert.Equal(typed == "999999" ? ["player/search_friend.php"] : [], rig.Client.PostedPaths(before));
        // A search without a result leaves the ten suggestions in place.
        Assert.Equal(10, search.FriendIconList.Count);
    }

    /// <summary>
    /// Clicks an icon's button, checks that the popup asks the expected question, presses OK and
    /// steps until the popup closes. Checking the question keeps a release from passing as a
    /// follow. An error also ends the wait and then fails the last assertion, so callers may read
    /// the tabs straight after.
    /// </summary>
    private void Confirm(GameObject button, string question)
    {
        var popup = Screen!.FriendDetailViewer!.GetFollowViewer()!;
        driver.Click(button);
        rig.Client.StepFrames(2);
        Assert.Equal((true, question), (popup.IsOpen, popup.MainText));
        driver.Click(popup.OkButton!.GameObject);
        rig.Client.StepUntil(() => !popup.IsOpen || rig.Client.Errors.Count > 0);
        rig.Client.StepFrames(2);
        Assert.Empty(rig.Client.Errors);
    }
}
