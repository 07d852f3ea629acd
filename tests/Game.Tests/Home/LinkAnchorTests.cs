/*
 * Follows a link anchor from its text to the screen it opens. LinkAnchor.Parse splits the text
 * into a key and a number, LinkAnchorTable turns the key into a scene name and context on a
 * LoadSceneContext, and ILinkAnchorRoutes does both for real and goes through the loading screen.
 * The table tests call the first two directly; the router tests register stub scenes and step
 * frames until a scene has loaded. Warnings logged on the way are collected in a list, since an
 * anchor without a destination is reported there and leads home.
 */
using BattleHarness.Stubs;
using Common.Gasha;
using Engine;
using Engine.Scenes;
using Game.Tests.CommonUI;
using MyPage;
using Navigation;
using Orvik.SceneManagement;

namespace Game.Tests.Home;

public sealed class LinkAnchorTests : CommonUITest
{
    /// <summary>
    /// The anchor's raw text follows this prefix directly, so for a null or empty anchor the whole
    /// warning is just the prefix.
    /// </summary>
    private const string NoDestination = "GoNextSceneController.GoNextScene() 次の飛び先は定義されていません:";

    private readonly List<string> warnings = [];

    /// <summary>
    /// xUnit makes a new instance for each test case, so the list starts empty each time; the
    /// subscription must be in place before the router runs.
    /// </summary>
    public LinkAnchorTests() => Log.Written += Capture;

    /// <summary>
    /// Columns are the anchor, the parameter, then the expected key, number and gasha number.
    /// Without a parameter the number is taken out of the text: "#gasha_event_12" gives
    /// "#gasha_event" and 12, and "#a_4_b_4" loses both of its "_4". With no number found, the
    /// number is -1 but the gasha number is 0. A parameter of 5 fills both and leaves the text
    /// whole, so "#gasha_ticket_2" keeps its "_2".
    /// </summary>
    public static TheoryData<string?, int, string, int, int> Anchors => new()
    {
        { "#gasha_event_12", 0, "#gasha_event", 12, 12 },
        { "#gasha_event", 0, "#gasha_event", -1, 0 },
        { "#item_recovery", 0, "#item_recovery", -1, 0 },
        { "#event_daily_3", 0, "#event_daily", 3, 3 },
        { "#story_7", 0, "#story", 7, 7 },
        { "#gasha_ticket", 5, "#gasha_ticket", 5, 5 },
        { "#gasha_ticket_2", 5, "#gasha_ticket_2", 5, 5 },
        { "#a_4_b_4", 0, "#a_b", 4, 4 },
        { "#pvp", 0, "#pvp", -1, 0 },
        { "", 0, "", -1, 0 },
        { null, 0, "", -1, 0 },
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void An_anchor_is_split_into_its_key_and_number_only_without_a_parameter(string? sequence, int param, string key, int number, int gasha)
    {
        Assert.Equal(new LinkAnchor(key, number, gasha), LinkAnchor.Parse(sequence, param));
    }

    /// <summary>
    /// Adding or removing a key, or giving one a screen, changes these totals: 42 keys less the 23
    /// with a screen leaves 19 that have none.
    /// </summary>
    [Fact]
    public void The_table_holds_42_keys_of_which_23_lead_to_14_screens()
    {
        var scenes = new List<string>();
        foreach (var key in LinkAnchorTable.Keys)
        {
            // A new context for each key, so a scene name set by one key can't be read as
            // another's.
            var load = new LoadSceneContext();
            if (LinkAnchorTable.TrySetDestination(load, LinkAnchor.Parse(key, 0)))
            {
                scenes.Add(load.NextSceneName!);
            }
        }

        Assert.Equal(42, LinkAnchorTable.Keys.Distinct().Count());
        Assert.Equal((23, 14), (scenes.Count, scenes.Distinct().Count()));
        Assert.Equal(41, LinkAnchorTable.NumberOf(MypageSceneContext.SequenceNamePvP));
    }

    /// <summary>
    /// Columns are the anchor, the parameter and the expected scene. Several anchors share a scene
    /// and differ only in the context, which the test's switch checks.
    /// </summary>
    public static TheoryData<string, int, string> Routes => new()
    {
        { "#title", 0, global::Title.TitleScene.SceneName },
        { "#home", 0, MypageSceneContext.SceneName },
        { "#present", 0, PresentBoxSceneContext.SceneName },
        { "#item_recovery", 0, ItemBoxSceneContext.SceneName },
        { "#item_strengthen", 0, ItemBoxSceneContext.SceneName },
        { "#item_other", 0, ItemBoxSceneContext.SceneName },
        { "#friend_follow", 0, FriendSceneContext.SceneName },
        { "#collection", 0, CollectionSceneContext.SceneName },
        { "#wrestan", 0, CharacterSceneContext.SceneName },
        { "#skill", 0, SkillSceneContext.SceneName },
        { "#shop_buy", 0, ShopSceneContext.SceneName },
        { "#shop_exchange", 0, ShopSceneContext.SceneName },
        { "#gasha_event_12", 0, GashaSceneContext.SceneName },
        { "#gasha_koban", 0, GashaSceneContext.SceneName },
        { "#gasha_ticket", 5, GashaSceneContext.SceneName },
        { "#gasha_other_4", 0, GashaSceneContext.SceneName },
        { "#mission_daily", 0, AchievementSceneContext.SceneName },
        { "#mission_achievement", 0, AchievementSceneContext.SceneName },
        { "#event_limite_2", 0, EventSceneContext.SceneName },
        { "#event_daily_3", 0, EventSceneContext.SceneName },
        { "#event_daily", 0, EventSceneContext.SceneName },
        { "#event_end", 0, EventSceneContext.SceneName },
        { "#story_7", 0, StorySceneContext.SceneName },
        { "#pvp", 0, PVPTopSceneContext.SceneName },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void An_anchor_with_a_destination_names_its_screen_and_a_new_context_for_the_loading_screen(string sequence, int param, string scene)
    {
        var load = new LoadSceneContext();

        Assert.True(LinkAnchorTable.TrySetDestination(load, LinkAnchor.Parse(sequence, param)));
        Assert.Equal(scene, load.NextSceneName);
        // Context types without a case here, such as the item box or friends' screen, are checked
        // by scene name alone.
        switch (load.NextContext)
        {
            case ShopSceneContext shop:
                Assert.Equal(sequence == "#shop_buy" ? ShopSceneContext.KobanWindow : ShopSceneContext.GoodsWindow, shop.OpenWindowType);
                break;
            case GashaSceneContext gasha:
                // The gasha screen receives the gasha number: 12 from the text, 5 from the
                // parameter, and 0 for "#gasha_koban", which has neither. The last arm stands for
                // "#gasha_other_4".
                var expected = sequence switch
                {
                    "#gasha_event_12" => (TabType.Event, 12),
                    "#gasha_koban" => (TabType.Standard, 0),
                    "#gasha_ticket" => (TabType.Ticket, 5),
                    _ => (TabType.Other, 4),
                };
                Assert.Equal(expected, (gasha.ActiveType, gasha.ActiveID));
                break;
            case AchievementSceneContext achievement:
                Assert.Equal(sequence == "#mission_daily" ? AchievementSceneContext.TabType.Daily : AchievementSceneContext.TabType.Achivement, achievement.StartTabType);
                break;
            case EventSceneContext events:
                // Events receive the plain number instead, so "#event_daily" without one gives -1
                // where a gasha would get 0. The last arm stands for "#event_end".
                var tab = sequence switch
                {
                    "#event_limite_2" => (1, 2),
                    "#event_daily_3" => (2, 3),
                    "#event_daily" => (2, -1),
                    _ => (3, -1),
                };
                Assert.Equal(tab, (events.StartTab, events.ReturnChapterID));
                break;
            case StorySceneContext story:
                // The 7 of "#story_7" is parsed but not carried into the context; both return ids
                // stay at -1.
                Assert.Equal((null, -1, -1), (story.BeforSceneName, story.ReturnChapterID, story.ReturnStageID));
                break;
            case MypageSceneContext home:
                Assert.False(home.FromTitle || home.OpenMenuFlag || home.OpenUserInfoFlag);
                break;
        }
    }

    [Fact]
    public void The_router_changes_to_the_destination_through_the_loading_screen()
    {
        StubScenes.Register();

        // The friends' screen asks the server as it loads, so the loading screen's hand-over is what is read.
        World.Current.Registry.Get<ILinkAnchorRoutes>().Go("#friend_follow", 0);
        // Current is null until the loading screen exists, and its next scene may be set later
        // still, so both are waited for.
        Driver.StepUntil(() => global::Load.LoadScene.Current?.NextSceneName is not null, maxFrames: 300);

        var loading = global::Load.LoadScene.Current!;
        Assert.Equal(FriendSceneContext.SceneName, loading.NextSceneName);
        Assert.IsType<FriendSceneContext>(loading.NextContext);
        // A known destination must not log the warning used for unknown ones.
        Assert.Empty(warnings);
    }

    /// <summary>
    /// Spelling counts down to the space: "#specific " and "#specific" are separate rows. The last
    /// rows cover a number after an unknown key, a missing "#", an empty text and null.
    /// </summary>
    public static TheoryData<string?> Homeless => new()
    {
        "#infotmation", "#friend_follower", "#friend_search", "#user_information", "#collection_wrestan", "#collection_skill",
        "#purchase_history", "#data_migration", "#terms_of_use", "#privacy_policy", "#age_verification", "#option", "#help",
        "#login_bonus", "#degree", "#advice", "#specific ", "#fund settlement", "#gasha_history",
        "#specific", "#unknown_3", "story", "", null,
    };

    [Theory]
    [MemberData(nameof(Homeless))]
    public void An_anchor_without_a_destination_is_logged_as_it_came_and_leads_home(string? sequence)
    {
        var context = Assert.IsType<MypageSceneContext>(Route(sequence, 0, MypageSceneContext.SceneName));

        // The text is logged before any splitting, so "#unknown_3" keeps its "_3".
        Assert.Contains(NoDestination + sequence, warnings);
        Assert.False(context.FromTitle);
    }

    /// <summary>
    /// Sends an anchor through the real router and returns the context that the stub of the
    /// expected scene received. Fails if that scene does not load within 300 frames or the loading
    /// screen was never seen.
    /// </summary>
    private ISceneContext Route(string? sequence, int param, string scene)
    {
        StubScenes.Register();
        var sawLoading = false;

        World.Current.Registry.Get<ILinkAnchorRoutes>().Go(sequence, param);
        Driver.StepUntil(() =>
        {
            // The loading screen may be gone once the destination is loaded, so its presence is
            // noted on each check rather than asked for at the end.
            sawLoading |= SceneManager.IsLoaded(global::Load.LoadScene.SceneName);
            return SceneManager.IsLoaded(scene);
        }, maxFrames: 300);

        Assert.True(sawLoading);
        var root = GameObject.Find(scene)!;
        // Relies on the scene's root object bearing the scene's name and holding exactly one stub
        // component; Single throws otherwise.
        return root.GetComponents<Component>().OfType<IStubScene>().Single().Context!;
    }

    private void Capture(LogLevel level, string message)
    {
        // Warnings from the home scene's context are dropped, since they say nothing about routing
        // and would break the check for an empty list.
        if (level == LogLevel.Warning && !message.StartsWith("[MypageSceneContext]", StringComparison.Ordinal))
        {
            warnings.Add(message);
        }
    }
}
