using System.Collections;
using Data.Player;
using Engine;
using Navigation;
using WebAPI;

namespace Result;

/// <summary>The result screen's refresh of the player's items, which feed the counts shown beside the drops.</summary>
public static class ResultItemRefresh
{
    /// <summary>
    /// Replaces the item table from the server. A refusal or a failed call leaves the table as it stood and the screen
    /// opens anyway.
    /// </summary>
    public static IEnumerator Run(ResultSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var player = Data.PlayerData.Manager.Get() ?? throw new InvalidOperationException("The result screen needs a signed-in player.");
        var call = new GetItemList { Request = { player_id = player.PlayerID } };
        yield return call.Call();
        context.ItemListFailed = true;
        if (call.Error is not null || call.Response is not { error_code: 0 } answer)
        {
            Log.Warning($"[ResultSceneContext] the item list was not refreshed: {call.Error?.Message ?? $"error {call.Response?.error_code}"}");
            yield break;
        }
        Item.StoreFrom(answer.item_list);
        context.ItemListFailed = false;
    }
}
