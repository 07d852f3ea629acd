using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// The players the player follows, or who are mutual friends, with the fighter and deck they lend. Five rentals are
/// offered; counting them down comes with the battles that use them.
/// </summary>
public sealed class GetRentalCharacterListHandler(PlayerDatabase database, FriendBook friends)
    : ApiHandler<GetRentalCharacterList, GetRentalCharacterList.RequestParams, GetRentalCharacterList.ResponseParams>
{
    private const int Follower = 3;
    private const int RentalsPerDay = 5;

    protected override GetRentalCharacterList.ResponseParams Handle(GetRentalCharacterList.RequestParams request, ApiCall call) =>
        database.InTransaction(connection =>
        {
            var supporters = new OrderedDictionary<string, GetRentalCharacterList.SupporterListItem>(StringComparer.Ordinal);
            foreach (var (key, friend) in friends.List(connection, call.Player, call.Now))
            {
                if (friend.friend_state != Follower && friend.character_data is not null)
                {
                    supporters.Add(key, new GetRentalCharacterList.SupporterListItem
                    {
                        name = friend.name,
                        rank = friend.rank,
                        title_info = friend.title_info,
                        pvp_record = friend.pvp_record,
                        character_data = friend.character_data,
                        deck_data = friend.deck_data,
                        friend_state = friend.friend_state,
                    });
                }
            }
            return new GetRentalCharacterList.ResponseParams { supporter_list = supporters, rental_limit_count = RentalsPerDay };
        });
}
