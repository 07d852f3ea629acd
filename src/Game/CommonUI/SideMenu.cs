/*
 * Connects six shortcut buttons to scene changes. Awake attaches one static handler to each
 * button, and the handlers that navigate go through SceneRoutes, passing a new context for the
 * target scene where one is needed. The handlers hold no state, so other code can call them
 * without a SideMenu instance.
 */
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;

namespace CommonUI;

/// <summary>The column of shortcuts a screen may place beside its content: home, customise, shop, gacha, friends and menu.</summary>
public sealed class SideMenu : Component
{
    public const string PrefabFile = "CommonUI/SideMenu.prefab.yaml";

    [FileField] private Button homeButton = null!;
    [FileField] private Button costomizeButton = null!;
    [FileField] private Button shopButton = null!;
    [FileField] private Button gashaButton = null!;
    [FileField] private Button friendButton = null!;
    [FileField] private Button menuButton = null!;

    protected override void Awake()
    {
        homeButton.OnClick.AddListener(OnTapHome);
        costomizeButton.OnClick.AddListener(OnTapCostomize);
        shopButton.OnClick.AddListener(OnTapShop);
        gashaButton.OnClick.AddListener(OnTapGasha);
        friendButton.OnClick.AddListener(OnTapFriend);
        menuButton.OnClick.AddListener(OnTapMenu);
    }

    public static void OnTapHome() => SceneRoutes.Home();

    /// <summary>Customising has no screen of its own yet.</summary>
    public static void OnTapCostomize()
    {
    }

    /// <summary>
    /// The context names the shop window to start on, here KobanWindow.
    /// </summary>
    public static void OnTapShop() => SceneRoutes.Directly(ShopSceneContext.SceneName, new ShopSceneContext(ShopSceneContext.KobanWindow));

    public static void OnTapGasha() => SceneRoutes.Directly(GashaSceneContext.SceneName, new GashaSceneContext());

    /// <summary>
    /// Unlike the shop, gacha and menu shortcuts, this one takes the ThroughLoading route instead
    /// of Directly.
    /// </summary>
    public static void OnTapFriend() => SceneRoutes.ThroughLoading(FriendSceneContext.SceneName, new FriendSceneContext());

    public static void OnTapMenu() =>
        SceneRoutes.Directly(MenuSceneContext.SceneName, new MenuSceneContext { IsRelease = true, IsSceneActive = true });
}
