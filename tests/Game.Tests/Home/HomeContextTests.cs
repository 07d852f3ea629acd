/*
 * Runs the home page's context without the page itself: what its preload keeps or replaces, how it
 * lays the menu, notice and user information scenes over the page, and how it is tied to the
 * loading screen. The context's work comes as coroutines, so Run drives each one to its end before
 * the test looks at the result. Records go into the static managers beforehand, because the
 * preload reads them from there.
 */
using BattleHarness.Stubs;
using Common.Data;
using Engine;
using Engine.Scenes;
using Game.Tests.CommonUI;
using Menu;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;

namespace Game.Tests.Home;

public sealed class HomeContextTests : CommonUITest
{
    /// <summary>
    /// Entered from the title, the context starts with a new badge record and counts 0 presents;
    /// otherwise the stored record with its 7 is kept.
    /// </summary>
    [Theory]
    [InlineData(false, 7)]
    [InlineData(true, 0)]
    public void The_preload_keeps_the_stored_home_records_unless_entered_from_the_title(bool fromTitle, int presents)
    {
        var stored = new MypageBadgeData { PresentNum = 7 };
        MypageBadgeData.Manager.Add(stored);
        var warnings = new List<string>();
        // The handler takes messages of every level, so the check below looks for its text among
        // them and does not compare the whole list.
        Log.Written += (level, message) => warnings.Add(message);
        var home = new MypageSceneContext { FromTitle = fromTitle };

        Run(home.Preload());

        Assert.Equal(presents, home.GetPresentNum());
        // The badge record is a different object exactly when the page was entered from the title.
        Assert.Equal(fromTitle, !ReferenceEquals(stored, home.MypageBadge));
        // Kept or replaced, the context and the manager must share one instance, or a later change
        // to one would not show in the other.
        Assert.Same(MypageBadgeData.Manager.Get(), home.MypageBadge);
        Assert.Same(MyPageData.Manager.Get(), home.MyPageData);
        Assert.Single(MypageInfo.Manager.GetAll());
        Assert.Null(home.Assets); // no player is signed in to a server: nothing is asked or loaded
        Assert.Contains("[MypageSceneContext] No player is signed in to a server; the home page shows no server state.", warnings);
        home.Dispose();
    }

    [Fact]
    public void The_screens_laid_over_the_page_are_added_with_their_contexts_and_the_page_s_badge_counts()
    {
        // The menu keeps its options in the device preferences.
        var folder = Directory.CreateTempSubdirectory("home-menu-");
        World.Current.Registry.Add(new Engine.Device.Preferences(folder.FullName));
        World.Current.Registry.Add(new Engine.Services.ServiceLog(folder.FullName));
        // The user information's preload takes a loader for the fighters' icons.
        GameWorld.RefusedAssets(folder.FullName);
        MenuScene.RegisterScene();
        StubScenes.Register();
        // Stored before the preload, and FromTitle is left off, so the counts survive it and reach
        // the menu's context as 3 and 4.
        MypageBadgeData.Manager.Add(new MypageBadgeData { NewTitleNum = 3, NewFriendNum = 4 });
        var home = new MypageSceneContext();
        Run(home.Preload());

        Run(home.LoadMenuScene());
        Run(home.LoadNoticeScene());
        // The user information shows the signed-in player.
        Data.PlayerData.Manager.Clear();
        Data.PlayerData.Manager.Add(new Data.PlayerData { PlayerID = 7, Level = 1 });
        // The user information's icons load on the thread pool, so its scene comes in real time.
        Run(home.LoadUserInfoScene(), inRealTime: true);

        Assert.All([MenuSceneContext.SceneName, NoticeSceneContext.SceneName, UserInfoSceneContext.SceneName], scene => Assert.True(SceneManager.IsLoaded(scene)));
        var menu = home.MenuContext!;
        Assert.Equal((3, 4, true, false, false), (menu.NewTitleNum, menu.NewFriendNum, menu.SetBadgeNumFlag, menu.IsRelease, menu.IsSceneActive));
        Assert.Same(menu, GameObject.FindObjectOfType<MenuScene>()!.Context);
        Assert.True(home.NoticeContext!.IsMyPage);
        Assert.Same(home.NoticeContext, GameObject.FindObjectOfType<Notice.NoticeScene>()!.Context);
        Assert.Equal((false, false), (home.UserInfoContext!.IsRelease, home.UserInfoContext.IsSceneActive));
    }

    [Fact]
    public void The_loading_screen_hands_itself_to_the_home_page_and_counts_the_loaders_it_is_given()
    {
        var load = new LoadSceneContext();
        var home = new MypageSceneContext();

        load.SetNextScene(MypageSceneContext.SceneName, home);
        Assert.Same(load, home.LoadSceneContextData);
        // With no loader given there is nothing to wait for, so the progress is full.
        Assert.Equal(1f, load.Progress);

        load.SetAssets(new CountedLoader(4, 1));
        load.SetAssets(new CountedLoader(4, 3));
        // 1 of 4 and 3 of 4 make one half. Had the second loader replaced the first, this would be
        // 0.75.
        Assert.Equal(0.5f, load.Progress);
    }

    private static ISceneContext Context(string scene) =>
        GameObject.Find(scene)!.GetComponents<Component>().OfType<IStubScene>().Single().Context!;

    /// <summary>
    /// Starts the routine on an object of its own and steps the world until it has ended. Routines
    /// that wait for the thread pool need inRealTime, because 60 frames can run through before such
    /// work is done.
    /// </summary>
    private void Run(System.Collections.IEnumerator routine, bool inRealTime = false)
    {
        var done = false;
        var runner = new GameObject("Runner").AddComponent<Runner>();
        runner.StartCoroutine(Wrap());
        if (inRealTime)
        {
            StepInRealTimeUntil(() => done, "The routine did not end.");
        }
        else
        {
            Driver.StepUntil(() => done, maxFrames: 60);
        }

        System.Collections.IEnumerator Wrap()
        {
            // The wrapper goes on only when the inner routine has ended, so the flag stays false
            // while it is still running and the wait above runs into its limit.
            yield return routine;
            done = true;
        }
    }

    private sealed class Runner : Component;

    /// <summary>
    /// A loader with fixed counts for the progress test; its other members do nothing or return
    /// null.
    /// </summary>
    private sealed class CountedLoader(int total, int loaded) : IAssetLoader
    {
        public Exception? Error => null;

        public void Add(string? assetName)
        {
        }

        public void Add(IEnumerable<string?> assetNames)
        {
        }

        public void UnLoad(string? assetName)
        {
        }

        public int GetTotalAssetCount() => total;

        public int GetLoadedAssetCount() => loaded;

        public object? Get(string assetName) => null;

        public T? Get<T>(string assetName) where T : class => null;

        public System.Collections.IEnumerator Load()
        {
            yield break;
        }

        public void Dispose()
        {
        }
    }
}
