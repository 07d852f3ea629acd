using Data.Master;
using Engine;
using Engine.Scenes;
using Game.Tests.CommonUI.Meta;
using ItemBox;
using ItemBox.UI;
using Navigation;
using Orvik.AssetManagement;
using Item = Data.Player.Item;

namespace Game.Tests.ItemBox;

/// <summary>
/// The item box's scene file loaded headless over the common module, set up with a context whose icons come from a
/// reading loader, and the items the test holds.
/// </summary>
public abstract class ItemBoxTest : MetaViewTest
{
    protected ItemBoxScene Screen { get; private set; } = null!;

    protected ItemBoxSceneContext Context { get; } = new() { Assets = new ReadingAssetLoader(name => name) };

    protected ItemWindow Lists => Screen.ItemWindow;

    /// <summary>The sample records with the stamina player at <paramref name="ap"/> of <paramref name="maxAP"/>.</summary>
    protected static void Hold(int ap = 47, int maxAP = 50, string staminaIds = "5102001,5102002", params (int Id, int Category, string Name, int Count)[] items)
    {
        MetaWorld.Load(ap: ap, maxAP: maxAP, smallOwned: 0, largeOwned: 0, staminaIds: staminaIds);
        // The header recounts the stamina from the moment it is full again.
        MetaWorld.FullIn(MetaWorld.Noon, (maxAP - ap) * 180);
        foreach (var (id, category, name, count) in items)
        {
            if (ItemMaster.Manager.Get(id) is null)
            {
                ItemMaster.Manager.Add(new ItemMaster { ItemID = id, Category = category, Name = name, CloseDate = "2099-12-31 23:59:59" });
            }
            Item.Manager.Add(new Item { ItemID = id, Category = category, Name = name, Desc = $"{name}の説明", Count = count });
        }
    }

    /// <summary><paramref name="count"/> items of one category with ids from <paramref name="firstId"/>.</summary>
    protected static (int, int, string, int)[] Many(int count, int category, int firstId) =>
        [.. Enumerable.Range(0, count).Select(i => (firstId + i, category, $"品{i:00}", 1))];

    protected void Open()
    {
        ItemBoxScene.RegisterScene();
        SceneManager.LoadSceneAsync(ItemBoxSceneContext.SceneName, LoadSceneMode.Additive);
        Step();
        Screen = GameObject.FindObjectOfType<ItemBoxScene>()!;
        Context.ItemList = ItemBoxSceneContext.OnOffer(Item.Manager.GetAll(), DeviceNow);
        Screen.Initialize(Context);
        Step(2);
    }

    protected static string[] Names(ItemBoxScroll list) => [.. list.ItemBannerList.Select(banner => banner.MyData!.Name!)];

    protected static int[] Ids(ItemBoxScroll list) => [.. list.ItemBannerList.Select(banner => banner.MyData!.ItemID)];
}
