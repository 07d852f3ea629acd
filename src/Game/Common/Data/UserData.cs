using Data.Player;
using WebAPI;

namespace Common.Data;

/// <summary>
/// Another player as the profile popup shows them, made from whichever record the opening screen holds: name, rank,
/// title, id, PVP record, the relation, the shown fighter's stats and its deck in eight slots. A slot the record
/// leaves empty (no card, or a card without an id or a level) is an empty card place.
/// </summary>
public sealed class UserData
{
    public const int DeckSlots = 8;

    public UserData()
    {
    }

    public UserData(GetPvpRankingList.RankingListItem item)
        : this(item.name, item.rank, item.title_info, item.player_id, item.league_point, item.pvp_record?.duel_total ?? 0, item.pvp_record?.duel_wins ?? 0,
            item.friend_state, item.character_data, Slots(item.deck_data))
    {
    }

    public UserData(GetPvpHistory.PvpHistoryItem item)
        : this(item.rival_detail_info?.name, item.rival_detail_info?.rank ?? 0, item.rival_detail_info?.title_info, item.rival_info?.rival_id ?? 0,
            item.rival_detail_info?.pvp_record?.league_point ?? 0, item.rival_detail_info?.pvp_record?.duel_total ?? 0,
            item.rival_detail_info?.pvp_record?.duel_wins ?? 0, item.friend_state, item.rival_detail_info?.character_data, Slots(item.rival_detail_info?.deck_data))
    {
    }

    /// <summary>The rival of a finished or a forfeited PVP battle.</summary>
    public UserData(PvpRivalInfo rival)
        : this(rival.name, rival.rank, rival.title_info, rival.player_id, rival.pvp_record?.league_point ?? 0, rival.pvp_record?.duel_total ?? 0,
            rival.pvp_record?.duel_wins ?? 0, rival.friend_state, rival.character_data, Slots(rival.deck_data))
    {
    }

    /// <summary>A player found by the search; the relation is the friend table's, none when it has no entry.</summary>
    public UserData(int playerId, SearchFriend.FriendListItem item)
        : this(item.name, item.rank, item.title_info, playerId, item.pvp_record?.league_point ?? 0, item.pvp_record?.duel_total ?? 0,
            item.pvp_record?.duel_wins ?? 0, TableRelation(playerId), item.character_data, Slots(item.deck_data))
    {
    }

    /// <summary>A supporter; the relation is the friend table's, whatever the supporter record says.</summary>
    public UserData(RentalFriend supporter)
        : this(supporter.name, supporter.rank, supporter.title_info, supporter.FriendID, supporter.pvp_record.league_point,
            supporter.pvp_record.duel_total, supporter.pvp_record.duel_wins, TableRelation(supporter.FriendID), supporter.character_data,
            Packed(supporter.deck_data.SkillList.Select(card => (card.id, card.level))))
    {
    }

    public UserData(EventGetRankingList.RankingListItem item)
        : this(item.player_info?.name, item.player_info?.rank ?? 0, item.player_info?.title_info, item.player_id,
            item.player_info?.pvp_record?.league_point ?? 0, item.player_info?.pvp_record?.duel_total ?? 0,
            item.player_info?.pvp_record?.duel_wins ?? 0, item.friend_state, item.player_info?.character_data, Slots(item.player_info?.deck_data))
    {
    }

    public UserData(Friend friend)
    {
        ArgumentNullException.ThrowIfNull(friend);
        (UserName, Rank, Title, UserID) = (friend.Name, friend.Rank, friend.Title.TitleName, friend.FriendID);
        (LeaguePoint, DuelTotal, WinTotal, FriendStatus) = (friend.Record.LeaguePoint, friend.Record.DuelTotal, friend.Record.DuelWins, friend.FriendState);
        DeckData = Packed(friend.Deck.Cards.Select(card => (card.ID, card.Level)));
        var fighter = friend.Character;
        CharacterData = new CharacterData
        {
            CharacterID = fighter.CharacterID, Level = fighter.CharacterLevel, HitPoint = fighter.HitPoint, Attack = fighter.Attack, Speed = fighter.Speed,
            Mind = fighter.Mind, Defense = fighter.Defense,
        };
        (CharacterID, Level) = (fighter.CharacterID, fighter.CharacterLevel);
    }

    private UserData(
        string? name,
        int rank,
        GetFriendList.TitleInfo? title,
        int playerId,
        int leaguePoint,
        int duelTotal,
        int winTotal,
        int friendStatus,
        GetFriendList.CharacterData? fighter,
        IReadOnlyList<UserCard?> deck)
    {
        (UserName, Rank, Title, UserID) = (name, rank, title?.title_name, playerId);
        (LeaguePoint, DuelTotal, WinTotal, FriendStatus) = (leaguePoint, duelTotal, winTotal, friendStatus);
        DeckData = deck;
        CharacterData = new CharacterData
        {
            CharacterID = fighter?.character_id ?? 0, Level = fighter?.character_level ?? 0, HitPoint = fighter?.hit_point ?? 0,
            Attack = fighter?.attack ?? 0, Speed = fighter?.speed ?? 0, Mind = fighter?.mind ?? 0, Defense = fighter?.defense ?? 0,
        };
        (CharacterID, Level) = (CharacterData.CharacterID, CharacterData.Level);
    }

    public string? UserName { get; }

    public int CharacterID { get; }

    public int Level { get; }

    public string? Title { get; }

    public int Rank { get; }

    public int UserID { get; }

    public int LeaguePoint { get; }

    public int DuelTotal { get; }

    public int WinTotal { get; }

    /// <summary>The relation (<see cref="Common.FriendStatus"/>) the record carries.</summary>
    public int FriendStatus { get; }

    /// <summary>Slots 1 to 8 of the shown deck, an empty place as null; none in a record made without arguments.</summary>
    public IReadOnlyList<UserCard?>? DeckData { get; }

    public CharacterData? CharacterData { get; set; }

    /// <summary>The fighter's total power: the plain sum of its five stats.</summary>
    public int TotalPower => CharacterData is { } stats ? stats.HitPoint + stats.Attack + stats.Defense + stats.Speed + stats.Mind : 0;

    private static int TableRelation(int playerId) => Friend.Manager.Get(playerId)?.FriendState ?? (int)Common.FriendStatus.None;

    private static UserCard?[] Slots(GetFriendList.DeckData? deck) =>
        deck is null ? new UserCard?[DeckSlots] : [.. deck.Slots().Select(card => Card(card?.id, card?.level))];

    /// <summary>Cards kept without gaps, read at positions 0 to 7; positions past the list are empty places.</summary>
    private static UserCard?[] Packed(IEnumerable<(int? Id, int? Level)> cards)
    {
        var listed = cards.Take(DeckSlots).Select(card => Card(card.Id, card.Level)).ToList();
        return [.. listed, .. new UserCard?[DeckSlots - listed.Count]];
    }

    private static UserCard? Card(int? id, int? level) => id is { } skill && level is { } shown ? new UserCard(skill, shown) : null;
}
