/*
 * Resolves a parsed link anchor in two steps: the key becomes its index in Keys, and a switch on
 * that index puts a scene name and a newly built context on the caller's LoadSceneContext.
 * LinkAnchorRouter parses the text beforehand and changes the scene afterwards; on a false result
 * it sets the home page itself. The switch uses literal indexes, so the order of Keys is part of
 * the logic, and inserting or removing a key shifts the cases for those after it.
 */
using System.Collections.Frozen;
using Common.Gasha;
using Navigation;
using Orvik.SceneManagement;

namespace MyPage;

/// <summary>
/// The 42 link-anchor keys in their numbered order, and where the 23 with a destination lead: the scene and a new
/// context for it. The other 19 have no destination; the router sends them home.
/// </summary>
public static class LinkAnchorTable
{
    /// <summary>Every key, numbered by its place; two keys hold blanks as the pages write them.</summary>
    public static IReadOnlyList<string> Keys { get; } =
    [
        "#title", "#home", "#infotmation", "#present", "#item_recovery", "#item_strengthen", "#item_other",
        "#friend_follow", "#friend_follower", "#friend_search", "#user_information", "#collection", "#collection_wrestan",
        "#collection_skill", "#purchase_history", "#data_migration", "#terms_of_use", "#privacy_policy", "#age_verification",
        "#option", "#help", "#login_bonus", "#degree", "#advice", "#wrestan", "#skill", "#shop_buy", "#shop_exchange",
        "#specific ", "#fund settlement", "#gasha_event", "#gasha_koban", "#gasha_ticket", "#gasha_other", "#gasha_history",
        "#mission_daily", "#mission_achievement", "#event_limite", "#event_daily", "#event_end", "#story", "#pvp",
    ];

    /// <summary>
    /// Has to stay below Keys, because static initialisers run in textual order and this one reads
    /// the list. Keys match by exact case and blanks.
    /// </summary>
    private static readonly FrozenDictionary<string, int> numbers =
        Keys.Select((key, number) => (key, number)).ToFrozenDictionary(entry => entry.key, entry => entry.number, StringComparer.Ordinal);

    /// <summary>The key's number, or −1 for a key not in the table.</summary>
    public static int NumberOf(string key) => numbers.GetValueOrDefault(key, -1);

    /// <summary>Names the anchor's destination on the loading context; false, naming nothing, when the anchor has none.</summary>
    public static bool TrySetDestination(LoadSceneContext load, LinkAnchor anchor)
    {
        ArgumentNullException.ThrowIfNull(load);
        // Cases that don't pass on the anchor's number ignore it, so "#home_3" leads to the same
        // place as "#home".
        switch (NumberOf(anchor.Key))
        {
            case 0:
                Set(load, TitleSceneContext.SceneName, new TitleSceneContext());
                return true;
            case 1:
                Set(load, MypageSceneContext.SceneName, new MypageSceneContext());
                return true;
            case 3:
                Set(load, PresentBoxSceneContext.SceneName, new PresentBoxSceneContext());
                return true;
            case 4 or 5 or 6:
                Set(load, ItemBoxSceneContext.SceneName, new ItemBoxSceneContext());
                return true;
            case 7:
                Set(load, FriendSceneContext.SceneName, new FriendSceneContext());
                return true;
            case 11:
                Set(load, CollectionSceneContext.SceneName, new CollectionSceneContext());
                return true;
            case 24:
                Set(load, CharacterSceneContext.SceneName, new CharacterSceneContext());
                return true;
            case 25:
                Set(load, SkillSceneContext.SceneName, new SkillSceneContext());
                return true;
            case 26:
                Set(load, ShopSceneContext.SceneName, new ShopSceneContext(ShopSceneContext.KobanWindow));
                return true;
            case 27:
                Set(load, ShopSceneContext.SceneName, new ShopSceneContext(ShopSceneContext.GoodsWindow));
                return true;
            case 30:
                return Gasha(load, TabType.Event, anchor);
            case 31:
                return Gasha(load, TabType.Standard, anchor);
            case 32:
                return Gasha(load, TabType.Ticket, anchor);
            case 33:
                return Gasha(load, TabType.Other, anchor);
            case 35:
                Set(load, AchievementSceneContext.SceneName, new AchievementSceneContext(AchievementSceneContext.TabType.Daily));
                return true;
            case 36:
                Set(load, AchievementSceneContext.SceneName, new AchievementSceneContext(AchievementSceneContext.TabType.Achivement));
                return true;
            case 37 or 38 or 39:
                // Subtracting 36 turns the indexes 37, 38 and 39 into 1, 2 and 3. For example,
                // "#event_daily_12" with parameter 0 parses to key "#event_daily" and number 12,
                // has index 38 and gives EventSceneContext(2, 12). Without a number the second
                // argument is -1.
                Set(load, EventSceneContext.SceneName, new EventSceneContext(NumberOf(anchor.Key) - 36, anchor.Number));
                return true;
            case 40:
                Set(load, StorySceneContext.SceneName, new StorySceneContext(null, -1, -1));
                return true;
            case 41:
                Set(load, PVPTopSceneContext.SceneName, new PVPTopSceneContext());
                return true;
            // Takes both unknown keys, numbered -1, and listed keys without a case, such as
            // "#help" at 20.
            default:
                return false;
        }
    }

    /// <summary>
    /// Opens the given tab with the anchor's GashaID, which is 0 when the link carries no number,
    /// whereas Number would be -1. "#gasha_ticket_5" gives the Ticket tab with ID 5.
    /// </summary>
    private static bool Gasha(LoadSceneContext load, TabType type, LinkAnchor anchor)
    {
        Set(load, GashaSceneContext.SceneName, new GashaSceneContext { ActiveType = type, ActiveID = anchor.GashaID });
        return true;
    }

    private static void Set<TContext>(LoadSceneContext load, string scene, TContext context)
        where TContext : class, ISceneContext => load.SetNextScene(scene, context);
}
