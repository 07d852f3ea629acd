/*
 * Fills the shared Information.Manager with notices, then looks at them at two levels. Preloaded
 * runs only the context's preload and returns its sorted and filtered lists, while Opened brings
 * up the real screen so that icons and pop-ups can be tried. Notices must be added before either
 * helper runs, because the lists are built during the preload. In this data a ReadStatus of 1
 * means unread.
 */
using Engine;
using Engine.Scenes;
using Game.Tests.CommonUI.Meta;
using Navigation;
using Notice;
using Orvik.SceneManagement;
using Information = Common.Data.Information;

namespace Game.Tests.Notices;

/// <summary>The notice screen's lists and its page paths, headless and without a server.</summary>
public sealed class NoticeSceneContextTests : MetaViewTest
{
    /// <summary>
    /// The manager is static and outlives a test, so notices left by an earlier one would show up
    /// in these lists.
    /// </summary>
    public NoticeSceneContextTests()
    {
        Information.Manager.Clear();
        GameWorld.RefusedPages();
    }

    [Fact]
    public void Priorities_3_1_2_list_1_2_3_in_every_list_and_each_category_goes_to_its_tab()
    {
        Add(1, category: 5, priority: 3);
        Add(2, category: 1, priority: 1);
        Add(3, category: 5, priority: 2);
        Add(4, category: 4, priority: 9, read: 0);
        Add(5, category: 3, priority: 0, read: 0);
        Add(6, category: 2, priority: 5, popUp: 1);

        var context = Preloaded(isMyPage: true);

        // Lower priority numbers come first: 0, 1, 2, 3, 5 and 9 belong to notices 5, 2, 3, 1, 6
        // and 4. The category lists keep that order, so category 5 gives 3 (priority 2) before 1
        // (priority 3).
        Assert.Equal([5, 2, 3, 1, 6, 4], context.AllInformationList.Select(notice => notice.InformationID));
        Assert.Equal([3, 1], context.ImportantInformationList.Select(notice => notice.InformationID));
        Assert.Equal([4], context.UpdateInformationList.Select(notice => notice.InformationID));
        Assert.Equal([5], context.EventInformationList.Select(notice => notice.InformationID));
        Assert.Equal([1, 2, 3, 6], context.UnreadInformationIdList.Order());
        Assert.Equal([6], context.PopUpInformationList.Select(notice => notice.InformationID));
        // The lists hold the manager's own objects, so a change of read status through one is seen
        // through the other.
        Assert.Same(Information.Manager.Get(1), context.AllInformationList[3]);
    }

    [Fact]
    public void The_title_s_screen_keeps_no_pop_ups()
    {
        // The notice is flagged as a pop-up, so only isMyPage being false can keep it out of the
        // list.
        Add(1, category: 1, priority: 1, popUp: 1);

        Assert.Empty(Preloaded(isMyPage: false).PopUpInformationList);
    }

    /// <summary>
    /// The rows are a climb out of the folder, a host after a double slash, a full address, a climb
    /// that mixes in backslashes, and an empty path.
    /// </summary>
    [Theory]
    [InlineData("/../important/terms.html")]
    [InlineData("//evil.example/1001.html")]
    [InlineData("http://evil.example/1001.html")]
    [InlineData("/a\\..\\b.html")]
    [InlineData("")]
    public void A_notice_whose_page_would_leave_the_notices_folder_opens_nothing_and_stays_unread(string detailUrl)
    {
        Add(1, category: 1, priority: 1, detailUrl: detailUrl);
        var screen = Opened();
        var icon = screen.Tabs!.Viewers[0].Icons.Single();

        icon.Button!.Press();

        // A refused page must leave no trace: no viewer open, the icon still marked new, and the
        // notice still unread in the manager.
        Assert.False(screen.NoticeWebViewer!.IsOpen);
        Assert.True(icon.IsNew);
        Assert.Equal(1, Information.Manager.Get(1)!.ReadStatus);
    }

    [Fact]
    public void A_pop_up_whose_page_would_leave_the_notices_folder_is_passed_over_for_the_next()
    {
        // Priority 1 puts the unusable page first in line, so the viewer has to skip it to reach
        // notice 2.
        Add(1, category: 1, priority: 1, popUp: 1, detailUrl: "/../x.html");
        Add(2, category: 1, priority: 2, popUp: 1, detailUrl: "/2.html");
        var screen = Opened(isMyPage: true);
        Driver.StepUntil(() => screen.DailyWebViewer!.WebView!.IsOpen, maxFrames: 60);

        Assert.Equal(new Uri("http://127.0.0.1:9/static/information/2.html"), screen.DailyWebViewer!.WebView!.WebObject!.Url);
        Assert.Equal(1, screen.DailyWebViewer.InfoCount);
    }

    /// <summary>
    /// By default a notice is unread, is not a pop-up, and has a page named after its id, such as
    /// /4.html for id 4.
    /// </summary>
    private static void Add(int id, int category, int priority, int read = 1, int popUp = 0, string? detailUrl = null) => Information.Manager.Add(new Information
    {
        InformationID = id, Category = category, Priority = priority, ReadStatus = read, PopUpFlg = popUp,
        Title = $"お知らせ{id}", DetailUrl = detailUrl ?? $"/{id}.html", OpenDate = "2025-01-01 00:00:00",
    });

    private NoticeSceneContext Preloaded(bool isMyPage)
    {
        var context = new NoticeSceneContext(isMyPage);
        var preload = context.Preload();
        // The preload is an enumerator and does its work only as it is advanced, so it must run to
        // its end before the lists are read. A frame passes between its steps.
        while (preload.MoveNext())
        {
            Step();
        }
        return context;
    }

    private NoticeScene Opened(bool isMyPage = false)
    {
        NoticeScene.RegisterScene();
        var context = new NoticeSceneContext(isMyPage);
        SceneController.AddScene(NoticeSceneContext.SceneName, context);
        Driver.StepUntil(() => SceneManager.IsLoaded(NoticeSceneContext.SceneName), maxFrames: 60);
        Step(2);
        // ActiveEvent is raised by hand, once the scene is loaded and two more frames have passed.
        context.ActiveEvent.Invoke();
        return GameObject.FindObjectOfType<NoticeScene>()!;
    }
}
