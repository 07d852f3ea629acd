using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Opens a box whose unlock date has come (or that was unlocked at once): gives its prizes, sells the cards past the
/// possession limit and empties the slot, all in one transaction, so a second opening finds the slot empty.
/// </summary>
public sealed class OpenTreasureBoxHandler(PlayerDatabase database, TreasureBoxes boxes)
    : ApiHandler<OpenTreasureBox, OpenTreasureBox.RequestParams, OpenTreasureBox.ResponseParams>
{
    protected override OpenTreasureBox.ResponseParams Handle(OpenTreasureBox.RequestParams request, ApiCall call) =>
        database.InTransaction(connection =>
        {
            var (prizes, sold) = boxes.Open(connection, call.Player, request.slot, call.Now);
            return new OpenTreasureBox.ResponseParams { get_prize_list = prizes, over_list = sold, treasure_box_slot = TreasureSlots.Of(connection, call.Player) };
        });
}
