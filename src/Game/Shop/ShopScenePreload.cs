using System.Collections;
using Common.Data;
using Data;
using Navigation;
using Orvik.AssetManagement;
using Orvik.WebAPI;
using Sound.Data;
using WebAPI;

namespace Shop;

/// <summary>
/// The shop's preload: fetches the goods and, once the player has registered a birthday, the packs, keeps those on
/// sale by the server clock ordered by display priority, and loads their icons under the loading bar. A feature
/// closed by the server stops the shop.
/// </summary>
public sealed class ShopScenePreload : IScenePreload<ShopSceneContext>
{
    private static readonly string[] sounds = [SoundIDWork.SEPushNGButton, SoundIDWork.SEBuyItem, SoundIDWork.SEBuyKoban, SoundIDWork.SEBuySkillPoint];

    private readonly ShopTimeData time = new();

    public IEnumerator Preload(ShopSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        context.IsStop = false;
        var player = context.PlayerData = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The shop needs a signed-in player.");
        context.Assets?.Dispose();
        context.Assets = null;
        var list = new GetShopList { Request = { player_id = player.PlayerID } };
        yield return list.Call();
        list.ThrowIfError(WebAPIExceptionType.NoError);
        context.ShopDataList = [];
        if (list.Response?.game_status == ShopSceneContext.FeatureClosed)
        {
            context.IsStop = true;
            yield break;
        }
        // A closed shop loads nothing.
        var assets = context.Assets = AssetManager.GetLoader();
        ShopData.Manager.Clear();
        var now = Time.Now;
        foreach (var (category, offers) in list.Response?.shop_list ?? [])
        {
            foreach (var (serial, offer) in offers)
            {
                var data = ShopData.CreateFrom(serial, category, offer);
                if (time.IsOnSale(data.StartDate, data.EndDate, now, hasStart: true))
                {
                    context.Take(data);
                }
            }
        }
        context.SortByPriority();
        if (context.HasBirthday())
        {
            yield return ChargeShopList.Load(context);
        }
        context.LoadSceneContextData?.SetAssets(assets);
        yield return assets.Load();
        yield return PreloadSounds.ReadyEach(sounds);
    }
}
