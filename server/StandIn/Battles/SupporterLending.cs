using Microsoft.Data.Sqlite;
using StandIn.Api;
using StandIn.Content;
using StandIn.Players;
using WebAPI;

namespace StandIn.Battles;

/// <summary>
/// Lends a supporter's fighter and deck for a story battle: the supporter must be one offered to this player (a
/// related player showing a fighter, or a sample supporter, followed mutually or by the player), named with its own
/// fighter and deck, and the player must have a supporter battle left today; each lending counts one.
/// </summary>
public sealed class SupporterLending(FriendBook friends, SampleContent content)
{
    /// <summary>Supporter battles a player may fight on one game day.</summary>
    public const int RentalsPerDay = 5;

    /// <summary>The follow relations a supporter is offered under: mutual and followed by the player.</summary>
    private static readonly int[] offeredStates = [1, 2];

    /// <summary>The supporters offered to the player, related players first, each once, by player id.</summary>
    public OrderedDictionary<string, GetRentalCharacterList.SupporterListItem> Offered(SqliteConnection connection, int playerId, long now)
    {
        var supporters = new OrderedDictionary<string, GetRentalCharacterList.SupporterListItem>(StringComparer.Ordinal);
        foreach (var (key, friend) in friends.List(connection, playerId, now))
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
        return supporters;
    }

    /// <summary>The supporter battles the player has left on the game day of <paramref name="now"/>.</summary>
    public static int Left(SqliteConnection connection, int playerId, long now) =>
        Math.Max(0, RentalsPerDay - UsedToday(connection, playerId, GameDay.Of(now)));

    /// <summary>
    /// The supporter the request names, refused unless offered, sent with its own fighter and deck, and with a use
    /// left; the use is counted in the caller's transaction.
    /// </summary>
    public GetRentalCharacterList.SupporterListItem Lend(SqliteConnection connection, int playerId, long now, int friendId, int characterId, int deckId)
    {
        if (!Offered(connection, playerId, now).TryGetValue(PlayerStateStore.Key(friendId), out var supporter)
            || !offeredStates.Contains(supporter.friend_state)
            || supporter.character_data is not { } lent
            || lent.character_id != characterId
            || lent.deck_id != deckId
            || supporter.deck_data is null)
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        if (Left(connection, playerId, now) < 1)
        {
            throw ApiRefusal.Error(ErrorCodes.RentalsUsedUp);
        }
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO player_rentals (player_id, game_day, used) VALUES ($p, $d, 1) ON CONFLICT (player_id, game_day) DO UPDATE SET used = used + 1",
            ("$p", playerId), ("$d", GameDay.Of(now)));
        return supporter;
    }

    private static int UsedToday(SqliteConnection connection, int playerId, long day)
    {
        using var command = PlayerDatabase.Command(
            connection, "SELECT used FROM player_rentals WHERE player_id = $p AND game_day = $d", ("$p", playerId), ("$d", day));
        return command.ExecuteScalar() is long used ? (int)used : 0;
    }
}
