/*
 * Plays the notice screen through as a user would and checks what it shows against what it sends.
 * The constructor signs a player in, loads the common scene and stores the notice list; Open then
 * adds the notice scene, either as the list or as the pop-ups, and Close presses its button. Tests
 * note the number of requests so far and look only at those sent after it. Calling StoreNotices
 * again replaces the client's copy with the server's, which tells a change the server kept from
 * one made only on the client.
 */
using System.Globalization;
using BattleHarness;
using Common;
using Data;
using Engine;
using Engine.Scenes;
using MyPage;
using Navigation;
using Notice;
using Orvik.SceneManagement;
using StandIn.Tests.Support;
using WebAPI;
using Information = Common.Data.Information;

namespace StandIn.Tests.Notices;

/// <summary>
/// The notice screen against the stand-in server over loopback: the sample's twelve notices listed ten at a time,
/// reads reported in one call when the screen closes, and the day's two pop-ups, with and without the tick box.
/// </summary>
public sealed class NoticeRoadTests : IDisposable
{
    private const string ReadPath = "information/read_information.php";
    private const string PopUpPath = "information/update_information_pop_up.php";

    private readonly StandInHost server;
    private readonly ClientRig rig;
    private readonly int playerId;

    public NoticeRoadTests()
    {
        (server, rig) = ClientRig.OnNewStandIn();
        // Comes first because the requests that follow, StoreNotices included, carry this player's
        // id.
        playerId = rig.SignInNewPlayer();
        PlayerData.StoreFrom(rig.Run(new GetPlayerData { Request = { player_id = playerId } }).Response!);
        GameWorld.Pages(server.BaseUrl + "/static");
        CommonModule.RegisterScene();
        SceneManager.LoadSceneAsync(CommonModule.SceneName, LoadSceneMode.Additive);
        // Only registered here; the scene itself is added by Open, so a test can choose between
        // list and pop-ups.
        NoticeScene.RegisterScene();
        rig.StepFrames(2);
        StoreNotices();
    }

    [Fact]
    public void Twelve_notices_list_ten_with_their_new_marks_and_the_older_notices_button_shows_the_last_two_without_marks_and_goes()
    {
        var screen = Open(isMyPage: false);
        var all = screen.Tabs!.Viewers[0];

        Assert.Same(all, screen.Tabs.Shown);
        Assert.Equal(Ids(1001, 12), all.Icons.Select(icon => icon.Info!.InformationID));
        // Icons exist for all twelve notices from the start. Those at index 10 and 11 are merely
        // inactive until the button is pressed.
        Assert.Equal(Enumerable.Range(0, 12).Select(i => i < 10), all.Icons.Select(icon => icon.GameObject.ActiveSelf));
        // Unread in the sample: 1001, 1002 and 1004, all among the first ten; past the first ten the marks are gone.
        Assert.Equal([1001, 1002, 1004], all.Icons.Where(icon => icon.IsNew).Select(icon => icon.Info!.InformationID));
        // The reference is held because the list of buttons is empty after the press, and the
        // destroyed object is still to be checked.
        var older = Assert.Single(all.OldButtons);
        Assert.True(older.GameObject.ActiveSelf);

        older.OldNoticeButton!.Press();
        rig.StepFrames(2);

        Assert.All(all.Icons, icon => Assert.True(icon.GameObject.ActiveSelf));
        Assert.False(all.Icons[10].IsNew || all.Icons[11].IsNew);
        Assert.Empty(all.OldButtons);
        Assert.True(older.IsDestroyed);

        // The tabs: a news or maintenance notice only under all.
        Assert.Equal([[1005, 1011], [1006, 1010], [1002, 1007, 1012]], screen.Tabs.Viewers.Skip(1).Select(viewer => viewer.Icons.Select(icon => icon.Info!.InformationID).ToArray()));
    }

    /// <summary>
    /// Compares three counts from different sources: the server's batch answer, the marks on the
    /// icons, and the client's count over its stored notices.
    /// </summary>
    [Fact]
    public void The_home_badge_the_list_new_marks_and_the_badge_recounted_on_closing_count_the_same_unread_notices()
    {
        var badge = rig.Run(new GetMypageBatchList { Request = { player_id = playerId, mypage_key_list = ["information_count"] } }).Response!.mypage_batch_list!.information_count;

        var screen = Open(isMyPage: false);
        var marked = screen.Tabs!.Viewers[0].Icons.Where(icon => icon.IsNew).Select(icon => icon.Info!.InformationID).ToList();

        Assert.Equal([1001, 1002, 1004], marked);
        Assert.Equal((3, 3), (badge, MypageScene.NeverOpenedNotices()));
    }

    [Fact]
    public void A_notice_opened_and_the_screen_closed_posts_one_read_with_its_id_the_unread_count_drops_and_the_read_holds_after_signing_in_again()
    {
        var screen = Open(isMyPage: false);
        var closings = 0;
        screen.Context!.ClosingEvent.AddListener(() => closings++);
        var first = screen.Tabs!.Viewers[0].Icons[0];

        first.Button!.Press();
        // The page has to be loaded before the screen is closed, so that the notice counts as
        // opened.
        rig.StepUntil(() => screen.NoticeWebViewer!.WebObject is { IsLoading: false, Page: not null });
        Assert.Equal(new Uri(server.BaseUrl + "/static/information/1001.html"), screen.NoticeWebViewer!.WebObject!.Url);
        // The mark and the unread count change on the client at once, while the report to the
        // server waits for the screen to close.
        Assert.False(first.IsNew);
        Assert.Equal(2, MypageScene.NeverOpenedNotices());
        // Taken after the page has opened, so this number is also the index of the first request
        // that closing sends.
        var posted = rig.Clients.Attempts.Count;

        Close(screen);

        Assert.Equal([ReadPath], rig.PostedPaths(posted));
        // Untyped MessagePack yields an object array whose numbers may have different integer
        // types, so each is converted to long before the comparison.
        Assert.Equal([1001L], ((object[])Sent(posted)["information_id_list"]!).Select(id => Convert.ToInt64(id, CultureInfo.InvariantCulture)));
        Assert.Equal(1, closings);
        Assert.False(screen.IsShown || screen.Context.IsActive() || screen.NoticeWebViewer.IsOpen);

        // Shown again and closed with nothing new read: nothing is posted.
        screen.Context.ActiveEvent.Invoke();
        posted = rig.Clients.Attempts.Count;
        Close(screen);
        Assert.Empty(rig.PostedPaths(posted));
        Assert.Equal(1, closings);

        // Fetched again from the server: status 0 for the notice that was read and 1 for one still
        // unread.
        StoreNotices();
        Assert.Equal(0, Information.Manager.Get(1001)!.ReadStatus);
        Assert.Equal(1, Information.Manager.Get(1002)!.ReadStatus);
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// The counterpart to the test above: with no notice read there is nothing to report, so
    /// neither the request nor the event may occur.
    /// </summary>
    [Fact]
    public void Closing_without_opening_a_notice_posts_nothing_and_raises_no_closing_event()
    {
        var screen = Open(isMyPage: false);
        var closings = 0;
        screen.Context!.ClosingEvent.AddListener(() => closings++);
        var posted = rig.Clients.Attempts.Count;

        Close(screen);

        Assert.Empty(rig.PostedPaths(posted));
        Assert.Equal(0, closings);
    }

    [Fact]
    public void Two_pop_ups_with_the_box_left_clear_show_one_after_the_other_and_post_nothing()
    {
        // Counted before the screen opens, so a request sent while the pop-ups are being shown
        // would be noticed too.
        var posted = rig.Clients.Attempts.Count;
        var screen = Open(isMyPage: true);
        var daily = screen.DailyWebViewer!;

        Assert.True(screen.ShowsPopUps);
        foreach (var page in new[] { 1001, 1005 })
        {
            // The page number is part of the condition because a finished first page would
            // otherwise satisfy the wait for the second.
            rig.StepUntil(() => daily.WebView!.WebObject is { IsLoading: false, Page: not null } web && web.Url!.AbsolutePath.EndsWith($"/{page}.html", StringComparison.Ordinal));
            daily.WebView!.CloseWebObject(true);
        }
        rig.StepUntil(() => !screen.IsShown);

        // Has to be checked before StoreNotices, which sends a request of its own.
        Assert.Empty(rig.PostedPaths(posted));
        // Both flags are 0 on the client once the pop-ups were shown. As nothing was reported,
        // fetching the list again brings them back to 1, and the pop-ups are due again.
        Assert.Equal((0, 0), (Information.Manager.Get(1001)!.PopUpFlg, Information.Manager.Get(1005)!.PopUpFlg));
        Assert.False(screen.ShowsPopUps);
        StoreNotices();
        Assert.Equal((1, 1), (Information.Manager.Get(1001)!.PopUpFlg, Information.Manager.Get(1005)!.PopUpFlg));
    }

    [Fact]
    public void The_box_ticked_on_the_first_pop_up_skips_the_second_and_reports_both_one_call_each_which_the_server_keeps()
    {
        var posted = rig.Clients.Attempts.Count;
        var screen = Open(isMyPage: true);
        var daily = screen.DailyWebViewer!;
        rig.StepUntil(() => daily.WebView!.WebObject is { IsLoading: false, Page: not null });

        // The box must be ticked before the first pop-up closes, because closing is what decides
        // whether the second one is shown.
        GameObject.Find("NoticeScene/View/Daily/Tick/Cover")!.GetComponent<Engine.UI.Button>()!.Press();
        Assert.True(daily.OpenToggle!.IsOn);
        daily.WebView!.CloseWebObject(true);
        rig.StepUntil(() => !screen.IsShown);

        Assert.Equal([PopUpPath, PopUpPath], rig.PostedPaths(posted));
        // The two calls follow one another directly, so they sit at posted and posted + 1, with a
        // single id in each.
        Assert.Equal([1001L, 1005L], new[] { posted, posted + 1 }.Select(i => Convert.ToInt64(Sent(i)["information_id"], CultureInfo.InvariantCulture)));
        Assert.Equal(1, daily.InfoCount);
        StoreNotices();
        // Unlike the run with the box left clear, the flags stay 0 after a new fetch, which proves
        // that the server stored both reports.
        Assert.Equal((0, 0), (Information.Manager.Get(1001)!.PopUpFlg, Information.Manager.Get(1005)!.PopUpFlg));
        Assert.Empty(rig.Errors);
    }

    public void Dispose()
    {
        rig.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Consecutive ids: Ids(1001, 12) gives 1001 to 1012.
    /// </summary>
    private static IEnumerable<int> Ids(int first, int count) => Enumerable.Range(first, count);

    /// <summary>The notices as a sign-in finds them: the list fetched and stored afresh.</summary>
    private void StoreNotices()
    {
        // Cleared first so that read and pop-up flags changed on the client do not survive into
        // the new copy. The answer is a map whose keys are the notice ids as text.
        Information.Manager.Clear();
        foreach (var (key, item) in rig.Run(new GetInformationList { Request = { player_id = playerId } }).Response!.information_list!)
        {
            Information.Manager.Add(Information.CreateFrom(int.Parse(key, CultureInfo.InvariantCulture), item));
        }
    }

    /// <summary>
    /// Adds the scene and returns its screen once it is shown. The list needs its ActiveEvent
    /// raised by hand here; with isMyPage true the screen comes up without it.
    /// </summary>
    private NoticeScene Open(bool isMyPage)
    {
        var context = new NoticeSceneContext(isMyPage);
        rig.RunRoutine(SceneController.AddScene(NoticeSceneContext.SceneName, context));
        rig.StepFrames(2);
        if (!isMyPage)
        {
            context.ActiveEvent.Invoke();
        }
        var screen = GameObject.FindObjectOfType<NoticeScene>()!;
        Assert.True(screen.IsShown);
        return screen;
    }

    /// <summary>
    /// Presses the close button and returns only when the screen is hidden, so callers can look at
    /// the posted requests straight away. The pop-up tests do not use it, as that screen hides
    /// itself after its last page.
    /// </summary>
    private void Close(NoticeScene screen)
    {
        GameObject.Find("NoticeScene/View/Window/Close")!.GetComponent<Engine.UI.Button>()!.Press();
        rig.StepUntil(() => !screen.IsShown);
        rig.StepFrames(2);
    }

    /// <summary>
    /// Decodes the body of one request. The index counts from the start of the rig, so callers pass
    /// the count they noted before the action.
    /// </summary>
    private Dictionary<string, object?> Sent(int attempt) =>
        MessagePack.MessagePackSerializer.Deserialize<Dictionary<string, object?>>(rig.Clients.Attempts[attempt].Body);
}
