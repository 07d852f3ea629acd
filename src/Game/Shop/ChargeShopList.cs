using System.Collections;
using Common.Data;
using Navigation;
using Orvik.SceneManagement;
using Orvik.WebAPI;
using WebAPI;

namespace Shop;

/// <summary>The shop's premium-currency packs, fetched by its preload and again once the player registers a birthday.</summary>
public static class ChargeShopList
{
    private static readonly ShopTimeData time = new();

    /// <summary>
    /// Fetches the packs and merges those whose sale has not ended into the offers; their icons load with the
    /// caller's next load of the shop's assets. An error goes to the application's error event.
    /// </summary>
    public static IEnumerator Load(ShopSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (context.PlayerData is null || context.Assets is null)
        {
            throw new InvalidOperationException("The shop's packs are fetched after its preload began.");
        }
        var packs = new GetChargesShopList { Request = { player_id = context.PlayerData.PlayerID } };
        yield return packs.Call();
        if (packs.Error is { } error)
        {
            SceneController.OnError.Invoke(error);
            yield break;
        }
        if (packs.Response is not { } answer)
        {
            yield break;
        }
        if (answer.game_status == ShopSceneContext.FeatureClosed)
        {
            context.IsStop = true;
            yield break;
        }
        var now = Time.Now;
        foreach (var (serial, pack) in answer.charges_shop_list ?? [])
        {
            var data = ShopData.CreateFrom(answer.buyable_amount, serial, pack);
            if (time.IsOnSale(null, data.EndDate, now, hasStart: false))
            {
                context.Take(data);
            }
        }
        context.SortByPriority();
    }
}
