using Orvik.GameData;
using WebAPI;

namespace Data.Player;

/// <summary>A player the signed-in player follows or is followed by, as the friend screen and the home page show them.</summary>
public sealed class Friend : IndexableDataObject<Friend, int>
{
    private const int NoRelation = 4;

    public override int IndexKey => FriendID;

    public int FriendID { get; set; }

    public string? Name { get; set; }

    public int Rank { get; set; }

    public TitleInfo Title { get; set; } = new();

    public PvpRecord Record { get; set; } = new();

    /// <summary>The fighter the player shows.</summary>
    public CharacterData Character { get; set; } = new();

    public DeckData Deck { get; set; } = new();

    public AchievementData Achievement { get; set; } = new();

    public string? LastLoginDate { get; set; }

    /// <summary>The follow relation, as sent (<c>FriendScene.Data.FriendStatusData</c>).</summary>
    public int FriendState { get; set; }

    public int NewFlg { get; set; }

    /// <summary>An entry of the friend list, with the fighter's shown stats as sent. Absent parts leave their defaults.</summary>
    public static Friend CreateFrom(int id, GetFriendList.FriendListItem data)
    {
        var friend = CreateShared(id, data);
        CopyStats(friend, data.character_data);
        return friend;
    }

    /// <summary>An entry of the home page's friend part: of the fighter only its id, level and deck are kept.</summary>
    public static Friend CreateFromHomeUpdate(int id, GetFriendList.FriendListItem data) => CreateShared(id, data);

    /// <summary>A player found by the search: no relation yet, the fighter's shown stats without its deck id, no achievements.</summary>
    public static Friend CreateFromSearch(int id, SearchFriend.FriendListItem data)
    {
        var friend = CreatePublic(id, data.name, data.rank, data.title_info, data.pvp_record, data.character_data, data.deck_data);
        CopyStats(friend, data.character_data);
        friend.FriendState = NoRelation;
        return friend;
    }

    private static Friend CreateShared(int id, GetFriendList.FriendListItem data)
    {
        var friend = CreatePublic(id, data.name, data.rank, data.title_info, data.pvp_record, data.character_data, data.deck_data);
        friend.Character.DeckID = data.character_data?.deck_id ?? 0;
        friend.Achievement.AchievementTotal = data.achievement_data?.achievement_total ?? 0;
        friend.Achievement.AchievementProgress = data.achievement_data?.achievement_progress ?? 0;
        friend.LastLoginDate = data.last_login_date;
        friend.FriendState = data.friend_state;
        friend.NewFlg = data.new_flg;
        return friend;
    }

    /// <summary>What every list of other players carries: name, rank, title, record, the fighter's id and level, and the deck.</summary>
    private static Friend CreatePublic(
        int id,
        string? name,
        int rank,
        GetFriendList.TitleInfo? title,
        GetFriendList.PvpRecord? record,
        GetFriendList.CharacterData? fighter,
        GetFriendList.DeckData? deck)
    {
        var friend = new Friend { FriendID = id, Name = name, Rank = rank };
        friend.Title.TitleName = title?.title_name;
        friend.Title.TitleRarity = title?.title_rarity ?? 0;
        if (record is not null)
        {
            friend.Record.LeaguePoint = record.league_point;
            friend.Record.DuelTotal = record.duel_total;
            friend.Record.DuelWins = record.duel_wins;
        }
        if (fighter is not null)
        {
            friend.Character.CharacterID = fighter.character_id;
            friend.Character.CharacterLevel = fighter.character_level;
        }
        if (deck is not null)
        {
            friend.Deck.DeckName = deck.deck_name;
            foreach (var slot in deck.Slots())
            {
                // A card id of 0 is kept as sent; only a slot without an id is empty.
                if (slot?.id is not null)
                {
                    friend.Deck.Cards.Add(new Skill { ID = slot.id, Level = slot.level });
                }
            }
        }
        return friend;
    }

    private static void CopyStats(Friend friend, GetFriendList.CharacterData? fighter)
    {
        if (fighter is null)
        {
            return;
        }
        friend.Character.TotalPower = fighter.total_power;
        friend.Character.HitPoint = fighter.hit_point;
        friend.Character.Attack = fighter.attack;
        friend.Character.Defense = fighter.defense;
        friend.Character.Speed = fighter.speed;
        friend.Character.Mind = fighter.mind;
        friend.Character.CostumeID = fighter.costume_id;
    }

    public sealed class TitleInfo
    {
        public string? TitleName { get; set; }

        public int TitleRarity { get; set; }
    }

    public sealed class PvpRecord
    {
        public int LeaguePoint { get; set; }

        public int DuelTotal { get; set; }

        public int DuelWins { get; set; }
    }

    public sealed class CharacterData
    {
        public int CharacterID { get; set; }

        public int CharacterLevel { get; set; }

        public int DeckID { get; set; }

        public int TotalPower { get; set; }

        public int HitPoint { get; set; }

        public int Attack { get; set; }

        public int Defense { get; set; }

        public int Speed { get; set; }

        public int Mind { get; set; }

        public int CostumeID { get; set; }
    }

    public sealed class DeckData
    {
        public string? DeckName { get; set; }

        public List<Skill> Cards { get; set; } = [];
    }

    /// <summary>A card of the shown deck, copied as sent.</summary>
    public sealed class Skill
    {
        public int? ID { get; set; }

        public int? Level { get; set; }
    }

    public sealed class AchievementData
    {
        public int AchievementTotal { get; set; }

        public int AchievementProgress { get; set; }
    }
}
