using Microsoft.Data.Sqlite;
using StandIn.Api;
using StandIn.Content;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// The supporters a player may fight with in a story battle: the related players who show a fighter, then the
/// sample supporters, each once, with the follow relation as the client tells them apart; and the supporter battles
/// left on this game day.
/// </summary>
public sealed class GetRentalCharacterListHandler(PlayerDatabase database, FriendBook friends, SampleContent content)
    : ApiHandler<GetRentalCharacterList, GetRentalCharacterList.RequestParams, GetRentalCharacterList.ResponseParams>
{
    /// <summary>Supporter battles a player may fight on one game day.</summary>
    public const int RentalsPerDay = 5;

    protected override GetRentalCharacterList.ResponseParams Handle(GetRentalCharacterList.RequestParams request, ApiCall call) =>
        database.InTransaction(connection =>
        {
            var supporters = new OrderedDictionary<string, GetRentalCharacterList.SupporterListItem>(StringComparer.Ordinal);
            foreach (var (key, friend) in friends.List(connection, call.Player, call.Now))
            {
                if (friend.character_data is not null)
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
            foreach (var (key, sample) in content.Supporters)
            {
                supporters.TryAdd(key, sample);
            }
            var left = Math.Max(0, RentalsPerDay - UsedToday(connection, call.Player, GameDay.Of(call.Now)));
            return new GetRentalCharacterList.ResponseParams { supporter_list = supporters, rental_limit_count = left };
        });

    private static int UsedToday(SqliteConnection connection, int playerId, long day)
    {
        using var command = PlayerDatabase.Command(
            connection, "SELECT used FROM player_rentals WHERE player_id = $p AND game_day = $d", ("$p", playerId), ("$d", day));
        return command.ExecuteScalar() is long used ? (int)used : 0;
    }
}
