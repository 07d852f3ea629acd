/*
 * Builds the same player from seven kinds of record and checks that UserData comes out alike from
 * each. Make wraps the shared title, fighter, deck and record samples in the record type named by
 * its source, and the theories run through the Sources names. The relation is the one value that
 * also depends on shared state: for the search and supporter sources it comes from the
 * Friend.Manager table, so a test that wants a relation adds the player there before calling Make.
 */
using Common.Data;
using Data.Player;
using WebAPI;

namespace Game.Tests.Friends;

/// <summary>Another player's record for the profile popup, made from each record a screen may hold.</summary>
public sealed class UserDataTests : WorldTest
{
    private const int Id = 5001;

    private static GetFriendList.TitleInfo Title => new() { title_name = "疾風の使い手", title_rarity = 3 };

    /// <summary>
    /// The total_power of 9999 is far from the sum of the five stats, so a profile that copied it
    /// would be noticed.
    /// </summary>
    private static GetFriendList.CharacterData Fighter => new()
    {
        character_id = 100004, character_level = 6, total_power = 9999, hit_point = 21, attack = 15, defense = 11, speed = 19, mind = 13, costume_id = 1000041,
    };

    /// <summary>Slots 1, 2 and 4 to 8 hold cards; slot 3 is empty, in the order 104006 down to 104001.</summary>
    private static GetFriendList.DeckData Deck => new()
    {
        deck_name = "速攻", skill_1 = Card(104006, 1), skill_2 = Card(104005, 2), skill_4 = Card(104004, 3), skill_5 = Card(104003, 4),
        skill_6 = Card(104002, 5), skill_7 = Card(104001, 6), skill_8 = Card(101001, 7),
    };

    private static GetFriendList.Skill Card(int id, int level) => new() { id = id, level = level };

    /// <summary>
    /// The list index is the slot number less one, so the null at index 2 stands for the empty slot
    /// 3.
    /// </summary>
    private static readonly UserCard?[] expectedDeck =
        [new(104006, 1), new(104005, 2), null, new(104004, 3), new(104003, 4), new(104002, 5), new(104001, 6), new(101001, 7)];

    private static GetFriendList.PvpRecord Record => new() { league_id = 3, league_point = 380, duel_total = 88, duel_wins = 61 };

    /// <summary>
    /// A name that Make does not list falls through to its last arm, which builds the friend
    /// record, so a new source needs its own arm as well as its name here.
    /// </summary>
    public static TheoryData<string> Sources => ["ranking", "history", "rival", "search", "supporter", "event", "friend"];

    /// <summary>
    /// Several records hold a second value that must not be picked up. The ranking item's own
    /// league_point is 380 while its pvp_record says 1; the history item has player_id 1 but the
    /// rival's id in rival_id; the event item's rank 4 and point 700 belong to the event, while the
    /// player's rank 25 is in player_info. The supporter's id arrives as text, "5001".
    /// </summary>
    private static UserData Make(string source) => source switch
    {
        "ranking" => new UserData(new GetPvpRankingList.RankingListItem
        {
            player_id = Id, league_point = 380, name = "ミレイユ", rank = 25, title_info = Title, pvp_record = new ShortPvpRecord { league_point = 1, duel_total = 88, duel_wins = 61 },
            character_data = Fighter, deck_data = Deck, friend_state = 2,
        }),
        "history" => new UserData(new GetPvpHistory.PvpHistoryItem
        {
            player_id = 1, friend_state = 2, rival_info = new GetPvpHistory.RivalInfo { rival_id = Id, rival_chara_id = 1 },
            rival_detail_info = new GetPvpHistory.RivalDetailInfo { name = "ミレイユ", rank = 25, title_info = Title, pvp_record = Record, character_data = Fighter, deck_data = Deck },
        }),
        "rival" => new UserData(new PvpRivalInfo
        {
            player_id = Id, name = "ミレイユ", rank = 25, title_info = Title, pvp_record = new ShortPvpRecord { league_point = 380, duel_total = 88, duel_wins = 61 },
            character_data = Fighter, deck_data = Deck, friend_state = 2,
        }),
        "search" => new UserData(Id, new SearchFriend.FriendListItem { name = "ミレイユ", rank = 25, title_info = Title, pvp_record = Record, character_data = Fighter, deck_data = Deck }),
        "supporter" => new UserData(RentalFriend.CreateFrom("5001", new GetRentalCharacterList.SupporterListItem
        {
            name = "ミレイユ", rank = 25, title_info = Title, pvp_record = Record, character_data = Fighter, deck_data = Deck, friend_state = 3,
        })),
        "event" => new UserData(new EventGetRankingList.RankingListItem
        {
            player_id = Id, rank = 4, point = 700, friend_state = 2,
            player_info = new EventGetRankingList.PlayerInfo { name = "ミレイユ", rank = 25, title_info = Title, pvp_record = Record, character_data = Fighter, deck_data = Deck },
        }),
        _ => new UserData(Friend.CreateFrom(Id, new GetFriendList.FriendListItem
        {
            name = "ミレイユ", rank = 25, title_info = Title, pvp_record = Record, character_data = Fighter, deck_data = Deck, friend_state = 2, last_login_date = "2026-12-27 08:00:00",
        })),
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void Every_source_record_gives_the_same_profile(string source)
    {
        // The table knows the player as followed, which the search and the supporter take over.
        Friend.Manager.Add(new Friend { FriendID = Id, FriendState = 2 });

        var user = Make(source);

        Assert.Equal(("ミレイユ", 25, "疾風の使い手", Id), (user.UserName, user.Rank, user.Title, user.UserID));
        // The supporter record itself says 3, yet 2 is expected, because the table's relation
        // overrides it. The search record is given no relation at all.
        Assert.Equal((380, 88, 61, 2), (user.LeaguePoint, user.DuelTotal, user.WinTotal, user.FriendStatus));
        // The character's id and level can be read both from the profile and from its
        // CharacterData, and the two must agree.
        Assert.Equal((100004, 6, 100004, 6), (user.CharacterID, user.Level, user.CharacterData!.CharacterID, user.CharacterData.Level));
        var stats = user.CharacterData;
        Assert.Equal((21, 15, 11, 19, 13), (stats.HitPoint, stats.Attack, stats.Defense, stats.Speed, stats.Mind));
        // 21 + 15 + 11 + 19 + 13, not the record's total_power.
        Assert.Equal(79, user.TotalPower);
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void The_deck_keeps_eight_places_in_slot_order_with_an_empty_slot_left_empty(string source)
    {
        var deck = Make(source).DeckData!;

        // Records that keep the cards without gaps move the cards after the gap up a place.
        UserCard?[] expected = source is "supporter" or "friend" ? [.. expectedDeck.Where(card => card is not null), null] : expectedDeck;
        // For supporter and friend, 104004 moves from index 3 to index 2 and each later card
        // follows it, so the null ends up at index 7. The length stays eight either way.
        Assert.Equal(expected, deck);
    }

    /// <summary>
    /// Nothing is added to the friend table here, so both sources fall back to 4, the supporter
    /// even though its record says 3.
    /// </summary>
    [Theory]
    [InlineData("search")]
    [InlineData("supporter")]
    public void A_player_the_friend_table_does_not_hold_has_no_relation_whatever_the_record_says(string source) =>
        Assert.Equal(4, Make(source).FriendStatus);

    [Fact]
    public void A_card_without_a_level_and_a_deck_not_sent_are_empty_places()
    {
        // Slot 2 has a card id but no level, and that is enough to make the whole place null
        // instead of a card with level 0.
        var user = new UserData(new PvpRivalInfo { player_id = Id, deck_data = new GetFriendList.DeckData { skill_2 = new GetFriendList.Skill { id = 101002 } } });
        // With neither a deck nor character data sent, the deck still has eight places and the
        // total power is 0, so a caller can index the slots without checking the record first.
        var none = new UserData(new PvpRivalInfo { player_id = Id });

        Assert.Equal(8, user.DeckData!.Count);
        Assert.All(user.DeckData, Assert.Null);
        Assert.Equal(8, none.DeckData!.Count);
        Assert.Equal(0, none.TotalPower);
    }
}
