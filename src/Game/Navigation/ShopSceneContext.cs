using System.Collections;
using Common.Data;
using Data;
using Data.Player;
using Orvik.AssetManagement;
using Orvik.SceneManagement;

namespace Navigation;

/// <summary>
/// The shop's context ("ShopScene"): the tab to open first (0 the premium-currency packs, 1 the goods, 2 the
/// recommended goods; any other none) and where to return. The shop module's preload fetches the goods and, once the
/// player has registered a birthday, the packs, keeps those on sale by the server clock ordered by display priority,
/// and loads their icons under the loading bar. A feature closed by the server (game status 2) stops the shop.
/// </summary>
public sealed class ShopSceneContext(int type) : ISceneContext, ISceneHaveLoadContext
{
    public const string SceneName = "ShopScene";

    /// <summary>The premium-currency packs.</summary>
    public const int KobanWindow = 0;

    /// <summary>The goods.</summary>
    public const int GoodsWindow = 1;

    /// <summary>The recommended goods.</summary>
    public const int RecommendWindow = 2;

    /// <summary>The game status of a feature the server has closed.</summary>
    public const int FeatureClosed = 2;

    public int OpenWindowType { get; } = type;

    /// <summary>The player record taken when the shop opened.</summary>
    public PlayerData? PlayerData { get; set; }

    /// <summary>Every offer on sale, of all categories, ascending by display priority.</summary>
    public List<ShopData> ShopDataList { get; set; } = [];

    /// <summary>Whether the shop returns to the scenes named below instead of the home page.</summary>
    public bool IsSetBackScene { get; set; }

    public string BackSceneName01 { get; set; } = string.Empty;

    /// <summary>The screen behind the one that opened the shop; only "StoryScene" changes the return.</summary>
    public string BackSceneName02 { get; set; } = string.Empty;

    /// <summary>The story position to return to; 0 is none.</summary>
    public int ChapterID { get; set; }

    public int StageID { get; set; }

    /// <summary>The loader of the offers' icons, owned by the context.</summary>
    public IAssetLoader? Assets { get; set; }

    /// <summary>Set when the server answered that the shop is closed.</summary>
    public bool IsStop { get; set; }

    public LoadSceneContext? LoadSceneContextData { get; set; }

    public int GetWindowType() => OpenWindowType;

    public IEnumerator Preload() => ScenePreload.Run(this);

    /// <summary>Whether the player's own profile holds a birthday.</summary>
    public bool HasBirthday() => !string.IsNullOrEmpty(OwnBirthday());

    /// <summary>
    /// The registered birthday: the player's own profile's, or else the player record's (the two are written
    /// together, and a profile not fetched yet must not hide a birthday); none while not registered.
    /// </summary>
    public string? OwnBirthday() => PlayerData is not { } player
        ? null
        : Profile.Manager.Get(player.PlayerID)?.Birthday is { Length: > 0 } birthday ? birthday : player.BirthdayData;

    public void Dispose()
    {
        Assets?.Dispose();
        Assets = null;
    }

    /// <summary>Keeps an offer on sale: in the store, in the list and with its icons queued.</summary>
    public void Take(ShopData data)
    {
        ShopData.Manager.Add(data);
        ShopDataList.Add(data);
        Assets!.Add(AssetPathGetting.GetShopItemIcon(data.SerialID));
        if (data.RecommendFlag != 0)
        {
            Assets.Add(AssetPathGetting.GetShopAppealIcon(data.RecommendFlag));
        }
    }

    /// <summary>Orders the offers by display priority; a stable sort, so equal priorities keep the server's order.</summary>
    public void SortByPriority() => ShopDataList = [.. ShopDataList.OrderBy(data => data.ViewPriority)];
}
