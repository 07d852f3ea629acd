using Data.Player;
using Orvik.GameData;
using WebAPI;

namespace Common.Data;

/// <summary>
/// A supporter offered for a story battle: another player with the fighter and deck they lend, as the server sent
/// them. Kept in the story screen's list, never in the store.
/// </summary>
public sealed class RentalFriend : IndexableDataObject<RentalFriend, int>
{
    public override int IndexKey => FriendID;

    /// <summary>The supporter's player id.</summary>
    public int FriendID { get; set; }

    public string? name { get; set; }

    public int rank { get; set; }

    public GetFriendList.TitleInfo title_info { get; } = new();

    public GetFriendList.PvpRecord pvp_record { get; } = new();

    /// <summary>The lent fighter; its deck battles with it, its costume dresses the supporter views.</summary>
    public GetFriendList.CharacterData character_data { get; } = new();

    public DeckData deck_data { get; } = new();

    /// <summary>The follow relation (<see cref="Common.FriendStatus"/>).</summary>
    public int friend_state { get; set; }

    public static RentalFriend CreateFrom(string key, GetRentalCharacterList.SupporterListItem data)
    {
        var friend = new RentalFriend { FriendID = RecordKey.Parse(key), name = data.name, rank = data.rank, friend_state = data.friend_state };
        if (data.title_info is { } title)
        {
            friend.title_info.title_name = title.title_name;
            friend.title_info.title_rarity = title.title_rarity;
        }
        if (data.pvp_record is { } record)
        {
            friend.pvp_record.league_id = record.league_id;
            friend.pvp_record.league_point = record.league_point;
            friend.pvp_record.duel_total = record.duel_total;
            friend.pvp_record.duel_wins = record.duel_wins;
        }
        if (data.character_data is { } fighter)
        {
            var lent = friend.character_data;
            lent.character_id = fighter.character_id;
            lent.character_level = fighter.character_level;
            lent.total_power = fighter.total_power;
            lent.hit_point = fighter.hit_point;
            lent.attack = fighter.attack;
            lent.defense = fighter.defense;
            lent.speed = fighter.speed;
            lent.mind = fighter.mind;
            lent.deck_id = fighter.deck_id;
            lent.costume_id = fighter.costume_id;
        }
        if (data.deck_data is { } deck)
        {
            friend.deck_data.deck_name = deck.deck_name;
            friend.deck_data.SkillList.AddRange(deck.Slots().OfType<GetFriendList.Skill>().Select(slot => new GetFriendList.Skill { id = slot.id, level = slot.level }));
        }
        return friend;
    }

    public sealed class DeckData
    {
        public string? deck_name { get; set; }

        /// <summary>The filled slots in slot order, without gaps, each as sent; at most eight.</summary>
        public List<GetFriendList.Skill> SkillList { get; } = [];
    }
}
