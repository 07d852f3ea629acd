using Data;
using StandIn.Api;
using StandIn.Data;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Uses items the player holds. A stamina potion restores by the client's rule (<see cref="StaminaRecovery"/>) per
/// copy, never beyond the maximum, and is refused while stamina is full; the weekday key opens the weekday chapter
/// named by <c>extra_params</c> (<see cref="EventKeyUse"/>), one key a use; other items are used up by the screens of
/// their own features, which refuse them here. The count and what it buys change together or not at all.
/// </summary>
public sealed class UseItemHandler(PlayerDatabase database, PlayerStateStore state, MasterRows master, EventKeyUse keys)
    : ApiHandler<UseItem, UseItem.RequestParams, UseItem.ResponseParams>
{
    private const int RecoveryCategory = 2;

    protected override UseItem.ResponseParams Handle(UseItem.RequestParams request, ApiCall call)
    {
        if (request.num < 1 || master.Item(request.item_id) is not { } item)
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        if (keys.IsKey(request.item_id))
        {
            if (request.num != 1)
            {
                throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
            }
            return database.InTransaction(connection =>
            {
                keys.Use(connection, call.Player, request.extra_params, call.Now);
                return new UseItem.ResponseParams();
            });
        }
        if (item.mi_category != RecoveryCategory || !StaminaRecovery.IsPotion(request.item_id) || request.extra_params is not null)
        {
            throw ApiRefusal.Error(ErrorCodes.ItemNotUsable);
        }
        return database.InTransaction(connection =>
        {
            if (state.Count(connection, call.Player, request.item_id) < request.num)
            {
                throw ApiRefusal.Error(ErrorCodes.ItemShortage);
            }
            var player = state.Player(connection, call.Player, call.Now);
            if (player.ap >= player.max_ap)
            {
                throw ApiRefusal.Error(ErrorCodes.ItemNotUsable);
            }
            long restored = 0;
            for (var copy = 0; copy < request.num; copy++)
            {
                restored += StaminaRecovery.RecoveryNum(request.item_id, (int)(player.ap + restored), player.max_ap);
            }
            var recovery = Math.Max(call.Now, state.RecoveryTime(connection, call.Player) - (restored * state.StaminaInterval));
            state.AddItem(connection, call.Player, request.item_id, -request.num);
            state.Set(connection, call.Player, "recovery_time", recovery);
            PlayerStateStore.Changed(connection, call.Player, "item_info", "player_info");
            return new UseItem.ResponseParams();
        });
    }
}
