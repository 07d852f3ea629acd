using System.Collections;
using Common.Data;
using Data;
using Data.Player;
using Orvik.SceneManagement;
using Orvik.WebAPI;
using WebAPI;

namespace Shop.Data;

/// <summary>
/// Buys goods with premium currency: the purchase, then the owned items and the player record fetched afresh, so the
/// screens show what the server holds. The purchase limit's refusal is the screen's to show; any other failure goes to
/// the application's error event and stops the purchase where it was.
/// </summary>
public sealed class GoodsPurchase
{
    /// <summary>The server's refusal of an offer bought as often as its sale allows.</summary>
    public const int LimitReachedErrorCode = 101606;

    public GoodsPurchaseOutcome Outcome { get; private set; }

    public IEnumerator Run(int playerId, int serialId)
    {
        Outcome = GoodsPurchaseOutcome.Running;
        var buy = new BuyProduct { Request = { player_id = playerId, serial_id = serialId } };
        yield return buy.Call();
        if (CallAnswer.IsRefusal(buy.Error, LimitReachedErrorCode) || buy.Response is { error_code: LimitReachedErrorCode })
        {
            Outcome = GoodsPurchaseOutcome.LimitReached;
            yield break;
        }
        if (Failed(buy.Error, buy.Response))
        {
            yield break;
        }
        var list = new GetItemList { Request = { player_id = playerId } };
        yield return list.Call();
        if (Failed(list.Error, list.Response) || !Stored(() => Item.StoreFrom(list.Response!.item_list)))
        {
            yield break;
        }
        var data = new GetPlayerData { Request = { player_id = playerId } };
        yield return data.Call();
        if (Failed(data.Error, data.Response) || !Stored(() => PlayerData.StoreFrom(data.Response!)))
        {
            yield break;
        }
        Outcome = GoodsPurchaseOutcome.Bought;
    }

    private bool Failed(Exception? error, CommonResponse? response)
    {
        if (CallAnswer.Succeeded(error, response))
        {
            return false;
        }
        Fail(error ?? new WebAPIException(WebAPIExceptionType.ErrorAction, response?.error_code ?? 0));
        return true;
    }

    /// <summary>Stores an answer; a malformed one is refused before the store is touched and fails the purchase.</summary>
    private bool Stored(Action store)
    {
        try
        {
            store();
            return true;
        }
        catch (InvalidDataException malformed)
        {
            Fail(malformed);
            return false;
        }
    }

    private void Fail(Exception error)
    {
        Outcome = GoodsPurchaseOutcome.Failed;
        SceneController.OnError.Invoke(error);
    }
}
