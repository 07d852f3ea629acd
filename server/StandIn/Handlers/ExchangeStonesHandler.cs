using StandIn.Api;
using StandIn.Battles;
using StandIn.Data;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Spends premium currency on a continue: refused without an open battle to continue, with fields a continue does
/// not carry, or with less currency held than the "CONTINUE_COST" setting; otherwise the price is taken, free
/// currency first, in one transaction. A retried request is answered from the exchange store and charges nothing
/// again. Opening boxes at once and re-allocating build-ups are not sold here yet, so those actions are refused.
/// </summary>
public sealed class ExchangeStonesHandler(PlayerDatabase database, UnfinishedBattleStore unfinished, MasterRows master)
    : ApiHandler<ExchangeStones, ExchangeStones.RequestParams, ExchangeStones.ResponseParams>
{
    public const string ContinueCostKey = "CONTINUE_COST";

    protected override ExchangeStones.ResponseParams Handle(ExchangeStones.RequestParams request, ApiCall call)
    {
        if (request.action_type != ExchangeStones.ContinueAction || request.extra_param is not null || request.extra_object is not null)
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        var price = master.SettingInt(ContinueCostKey);
        return database.InTransaction(connection =>
        {
            if (unfinished.Find(connection, call.Player) is null)
            {
                throw ApiRefusal.Error(ErrorCodes.NoUnfinishedBattle);
            }
            if (!ShopBook.Pay(connection, call.Player, price))
            {
                throw ApiRefusal.Error(ErrorCodes.StoneShortage);
            }
            PlayerStateStore.Changed(connection, call.Player, "player_info");
            return new ExchangeStones.ResponseParams { use_count = price };
        });
    }
}
