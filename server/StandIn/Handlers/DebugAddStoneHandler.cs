using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>Adds free and paid premium currency, up to the holding limit; development only. Answers with the amounts asked for.</summary>
public sealed class DebugAddStoneHandler(PlayerDatabase database, RewardGrants grants)
    : ApiHandler<DebugAddStone, DebugAddStone.RequestParams, DebugAddStone.ResponseParams>
{
    public override bool DevelopmentOnly => true;

    protected override DebugAddStone.ResponseParams Handle(DebugAddStone.RequestParams request, ApiCall call)
    {
        if (request.free_stones < 0 || request.charges_stones < 0)
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        return database.InTransaction(connection =>
        {
            grants.GrantStones(connection, call.Player, request.free_stones, request.charges_stones);
            return new DebugAddStone.ResponseParams { free_stones = request.free_stones, charges_stones = request.charges_stones };
        });
    }
}
