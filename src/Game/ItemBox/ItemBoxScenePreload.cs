using System.Collections;
using Data;
using Navigation;
using Orvik.AssetManagement;
using Orvik.WebAPI;
using Sound.Data;
using WebAPI;
using Item = Data.Player.Item;

namespace ItemBox;

/// <summary>
/// The item box's preload: fetches the items held, keeps those on offer in item-id order, loads their icons under the
/// loading bar and readies the screen's sounds.
/// </summary>
public sealed class ItemBoxScenePreload : IScenePreload<ItemBoxSceneContext>
{
    public IEnumerator Preload(ItemBoxSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var player = context.PlayerData = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The item box needs a signed-in player.");
        context.Assets?.Dispose();
        var assets = context.Assets = AssetManager.GetLoader();
        yield return FetchItems(player);
        context.ItemList = ItemBoxSceneContext.OnOffer(Item.Manager.GetAll(), Time.Now);
        // Every held item's icon, those past their close date too, which the box still shows.
        assets.Add(Item.Manager.GetAll().Where(item => item.Count != 0).Select(item => AssetPathGetting.GetItemIcon(item.ItemID)));
        context.LoadSceneContextData?.SetAssets(assets);
        yield return assets.Load();
        yield return PreloadSounds.ReadyEach([SoundIDWork.SEStaminaRecovery, SoundIDWork.SEPushButton]);
    }

    // A list that cannot be fetched is an error, never an empty box: the screen would tell the player they hold nothing.
    private static IEnumerator FetchItems(PlayerData player)
    {
        var list = new GetItemList { Request = { player_id = player.PlayerID } };
        yield return list.Call();
        list.ThrowIfError(WebAPIExceptionType.NoError);
        Item.Manager.Clear();
        if (list.Response is { error_code: 0, item_list: { } items })
        {
            Item.StoreFrom(items);
        }
    }
}
