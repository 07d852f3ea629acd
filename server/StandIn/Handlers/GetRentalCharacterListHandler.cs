using StandIn.Api;
using StandIn.Battles;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// The supporters a player may fight with in a story battle: the related players who show a fighter, then the
/// sample supporters, each once, with the follow relation as the client tells them apart; and the supporter battles
/// left on this game day.
/// </summary>
public sealed class GetRentalCharacterListHandler(PlayerDatabase database, SupporterLending lending)
    : ApiHandler<GetRentalCharacterList, GetRentalCharacterList.RequestParams, GetRentalCharacterList.ResponseParams>
{
    protected override GetRentalCharacterList.ResponseParams Handle(GetRentalCharacterList.RequestParams request, ApiCall call) =>
        database.InTransaction(connection => new GetRentalCharacterList.ResponseParams
        {
            supporter_list = lending.Offered(connection, call.Player, call.Now),
            rental_limit_count = SupporterLending.Left(connection, call.Player, call.Now),
        });
}
