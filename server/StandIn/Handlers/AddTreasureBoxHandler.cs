using Data.Master;
using StandIn.Api;
using StandIn.Data;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Puts a treasure box of a PVP league (1 to 10) into the first free slot; the box's rarity rises with the league
/// (rarity 1 for leagues 1 and 2, up to 5 for leagues 9 and 10) and it arrives closed, its unlock not started.
/// Refused when every slot is taken.
/// </summary>
public sealed class AddTreasureBoxHandler(PlayerDatabase database, MasterRows master)
    : ApiHandler<AddTreasureBox, AddTreasureBox.RequestParams, AddTreasureBox.ResponseParams>
{
    private const int Leagues = 10;

    protected override AddTreasureBox.ResponseParams Handle(AddTreasureBox.RequestParams request, ApiCall call)
    {
        if (request.league_id is < 1 or > Leagues)
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        var slots = master.SettingInt(SettingKeys.TreasureBoxSlot);
        return database.InTransaction(connection =>
        {
            if (TreasureSlots.Put(connection, call.Player, slots, request.league_id) is null)
            {
                throw ApiRefusal.Error(ErrorCodes.TreasureSlotsFull);
            }
            return new AddTreasureBox.ResponseParams { treasure_box_slot = TreasureSlots.Of(connection, call.Player) };
        });
    }
}
