using Data.Master;
using StandIn.Api;
using StandIn.Data;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Gives the box lectures their box: once per player, after the tutorial's PVP battle and before the lectures are
/// done, a closed box of the player's own league into the first free slot. Boxes are won in PVP battles, whose finish
/// puts them in the slots, so any other call is refused; with every slot taken the lecture box waits for a free one.
/// </summary>
public sealed class AddTreasureBoxHandler(PlayerDatabase database, MasterRows master)
    : ApiHandler<AddTreasureBox, AddTreasureBox.RequestParams, AddTreasureBox.ResponseParams>
{
    protected override AddTreasureBox.ResponseParams Handle(AddTreasureBox.RequestParams request, ApiCall call)
    {
        if (request.league_id is < 1 or > PVPStandings.Leagues)
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        var slots = master.SettingInt(SettingKeys.TreasureBoxSlot);
        return database.InTransaction(connection =>
        {
            if (!TutorialSteps.AwaitsLectureBox(connection, call.Player)
                || request.league_id != PVPStandings.LeagueOf(PVPStandings.Of(connection, call.Player, call.Now).LeaguePoint))
            {
                throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
            }
            if (TreasureSlots.Put(connection, call.Player, slots, request.league_id) is null)
            {
                throw ApiRefusal.Error(ErrorCodes.TreasureSlotsFull);
            }
            TutorialSteps.LectureBoxGiven(connection, call.Player);
            return new AddTreasureBox.ResponseParams { treasure_box_slot = TreasureSlots.Of(connection, call.Player) };
        });
    }
}
