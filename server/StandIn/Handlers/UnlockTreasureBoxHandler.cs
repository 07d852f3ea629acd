using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>Starts the timed unlock of a closed box while no other box unlocks; answers its unlock date.</summary>
public sealed class UnlockTreasureBoxHandler(PlayerDatabase database, TreasureBoxes boxes)
    : ApiHandler<UnlockTreasureBox, UnlockTreasureBox.RequestParams, UnlockTreasureBox.ResponseParams>
{
    protected override UnlockTreasureBox.ResponseParams Handle(UnlockTreasureBox.RequestParams request, ApiCall call) =>
        database.InTransaction(connection => new UnlockTreasureBox.ResponseParams { unlock_date = boxes.Unlock(connection, call.Player, request.slot, call.Now) });
}
