using System.Collections;
using Data;
using Data.Master;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.WebAPI;
using Item = Data.Player.Item;

namespace Navigation;

/// <summary>
/// The item box's context ("ItemBoxScene"). The item box module's preload fetches the items held, keeps those on offer
/// (held and not past their close date) in item-id order, loads their icons under the loading bar and readies the
/// screen's sounds.
/// </summary>
public sealed class ItemBoxSceneContext : ISceneContext, ISceneHaveLoadContext
{
    public const string SceneName = "ItemBoxScene";

    public PlayerData? PlayerData { get; set; }

    /// <summary>The held items on offer, ascending by item id; the paged grid viewers read it.</summary>
    public List<Item> ItemList { get; set; } = [];

    /// <summary>The loader of the item icons, owned by the context.</summary>
    public IAssetLoader? Assets { get; set; }

    public LoadSceneContext? LoadSceneContextData { get; set; }

    public IEnumerator Preload() => ScenePreload.Run(this);

    public void Dispose()
    {
        Assets?.Dispose();
        Assets = null;
    }

    /// <summary>
    /// The items held at least once whose close date parses and lies after <paramref name="now"/>, ascending by id.
    /// </summary>
    public static List<Item> OnOffer(IEnumerable<Item> items, DateTime now) =>
        [.. items.Where(item => item.Count != 0 && CloseTime(item.ItemID) is { } close && now < close).OrderBy(item => item.ItemID)];

    private static DateTime? CloseTime(int itemId) =>
        ItemMaster.Manager.Get(itemId) is { } row ? ServerDate.OnDevice(row.CloseDate) : null;
}
