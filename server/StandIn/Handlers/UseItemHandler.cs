using StandIn.Api;
using StandIn.Data;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Uses items the player holds. A stamina item restores its stamina per copy, never beyond the maximum, and is
/// refused while stamina is full; other items are used up by the screens of their own features, which refuse them
/// here. The count and the stamina change together or not at all.
/// </summary>
public sealed class UseItemHandler(PlayerDatabase database, PlayerStateStore state, MasterRows master)
    : ApiHandler<UseItem, UseItem.RequestParams, UseItem.ResponseParams>
{
    private const int RecoveryCategory = 2;

    protected override UseItem.ResponseParams Handle(UseItem.RequestParams request, ApiCall call)
    {
        if (request.num < 1 || master.Item(request.item_id) is not { } item)
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        if (item.mi_category != RecoveryCategory || item.mi_type_parameter <= 0 || request.extra_params is not null)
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
            var restored = Math.Min((long)item.mi_type_parameter * request.num, player.max_ap - player.ap);
            var recovery = Math.Max(call.Now, state.RecoveryTime(connection, call.Player) - (restored * state.StaminaInterval));
            state.AddItem(connection, call.Player, request.item_id, -request.num);
            state.Set(connection, call.Player, "recovery_time", recovery);
            PlayerStateStore.Changed(connection, call.Player, "item_info", "player_info");
            return new UseItem.ResponseParams();
        });
    }
}
