/*
 * Checks how server answers become the player's own records: fighters, decks, friends, found
 * players and items. Each test builds an answer object, passes it to a CreateFrom or StoreFrom
 * method and compares the resulting record. The rules for leaving out deck slots differ between
 * own decks and friend decks, so the two have separate tests. Item tests go through the shared
 * Item.Manager and ItemMaster.Manager, so they set or clear the contents they depend on before
 * they assert.
 */
using Data.Master;
using Data.Player;
using Game.Tests.Master;
using WebAPI;

namespace Game.Tests.Player;

public sealed class OwnedRecordsTests : WorldTest
{
    /// <summary>
    /// Build-up points are counts, not stats: each is multiplied by its own setting, so attack 3
    /// with a setting of 5 is stored as 15 and hit_point 2 with 100 as 200. The five settings all
    /// differ, so using the wrong one for a stat changes the result. total_power is not computed
    /// from these and stays 120.
    /// </summary>
    [Fact]
    public void A_fighter_stores_build_up_points_times_their_setting_and_the_total_power_as_sent()
    {
        SettingsTable.Load(
            (SettingKeys.CharacterBuildupAttackValue, "5"),
            (SettingKeys.CharacterBuildupSpeedValue, "2"),
            (SettingKeys.CharacterBuildupDefenseValue, "3"),
            (SettingKeys.CharacterBuildupHitPointValue, "100"),
            (SettingKeys.CharacterBuildupMindValue, "7"));

        var fighter = Character.CreateFrom(100001, new GetMypageInfo.CharacterListItem
        {
            character_id = 999, level = 4, total_power = 120, attack = 3, speed = 4, defense = 1, hit_point = 2, mind = 0,
            costume_id = 1000011, deck_id = 2, new_flg = 2, join_date = "2026-01-01 00:00:00",
        });

        // The id comes from the first argument, the key of the answer's list, and not from
        // character_id, which is set to 999 here to tell the two apart.
        Assert.Equal((100001, 4, 120), (fighter.CharacterID, fighter.Level, fighter.TotalPower));
        Assert.Equal((15, 8, 3, 200, 0), (fighter.Attack, fighter.Speed, fighter.Defense, fighter.HitPoint, fighter.Mind));
        // A new_flg of 2 is what makes IsNew true in this answer.
        Assert.Equal((1000011, 2, true), (fighter.CostumeID, fighter.DeckID, fighter.IsNew));
    }

    /// <summary>
    /// In the first row slot 2 has id 0 and slot 5 is absent, so six cards remain out of eight
    /// slots. In the second row slot 1 has a level but no id, and the level alone does not make it
    /// a card. A deck with no slots gives an empty card list, not a null one.
    /// </summary>
    public static TheoryData<GetDeckList.DeckListItem, (int SkillID, int Level)[]> Decks => new()
    {
        {
            new GetDeckList.DeckListItem
            {
                deck_name = "基本", skill_1 = Slot(11, 1), skill_2 = Slot(0, 1), skill_3 = Slot(13, 3), skill_4 = Slot(14, 4),
                skill_6 = Slot(16, 6), skill_7 = Slot(17, 7), skill_8 = Slot(18, 8),
            },
            [(11, 1), (13, 3), (14, 4), (16, 6), (17, 7), (18, 8)]
        },
        { new GetDeckList.DeckListItem { skill_1 = new GetDeckList.Skill { level = 3 }, skill_8 = Slot(18, 8) }, [(18, 8)] },
        { new GetDeckList.DeckListItem(), [] },
    };

    [Theory]
    [MemberData(nameof(Decks))]
    public void A_deck_keeps_its_cards_in_slot_order_leaving_out_absent_unset_and_zero_slots(GetDeckList.DeckListItem data, (int SkillID, int Level)[] cards)
    {
        var deck = Deck.CreateFrom(100001, 2, data);

        // The fighter's id and the deck's number form the two index keys. Both come from the
        // arguments, as the answer object carries neither.
        Assert.Equal((100001, 2), (deck.IndexKey1, deck.IndexKey2));
        Assert.Equal(cards, deck.Cards.Select(card => (card.SkillID, card.Level)));
    }

    /// <summary>
    /// Unlike an own deck, a friend's deck drops a slot only when its id is missing. Slot 1 gives
    /// (5, 2), slot 2 has just a level and is left out, and slot 3 with id 0 is kept with a null
    /// level. Sharing one filter between the two kinds of deck would break one of these tests.
    /// </summary>
    [Fact]
    public void A_friend_deck_keeps_a_card_of_id_zero_and_drops_a_slot_without_an_id()
    {
        var data = new GetFriendList.FriendListItem
        {
            name = "友",
            deck_data = new GetFriendList.DeckData
            {
                skill_1 = new GetFriendList.Skill { id = 5, level = 2 },
                skill_2 = new GetFriendList.Skill { level = 9 },
                skill_3 = new GetFriendList.Skill { id = 0 },
            },
            character_data = new GetFriendList.CharacterData { character_id = 100002, character_level = 3, deck_id = 1, attack = 40, costume_id = 1000021 },
        };

        var friend = Friend.CreateFrom(10234, data);
        // The same data goes through the second factory to show what a home update takes over: the
        // fighter's id, level and deck, while attack and costume stay 0 although the data has 40
        // and 1000021.
        var fromHome = Friend.CreateFromHomeUpdate(10234, data);

        Assert.Equal([(5, 2), (0, (int?)null)], friend.Deck.Cards.Select(card => (card.ID, card.Level)));
        Assert.Equal((10234, 100002, 3, 1, 40, 1000021), (friend.FriendID, friend.Character.CharacterID, friend.Character.CharacterLevel,
            friend.Character.DeckID, friend.Character.Attack, friend.Character.CostumeID));
        Assert.Equal((100002, 3, 1, 0, 0), (fromHome.Character.CharacterID, fromHome.Character.CharacterLevel, fromHome.Character.DeckID,
            fromHome.Character.Attack, fromHome.Character.CostumeID));
    }

    /// <summary>
    /// A search result has its own entry type but shares the nested title, record, deck and fighter
    /// types with the friend list. Slot 3 is present without an id and slot 5 is absent, so the ids
    /// expected are 1, 2, 4, 6, 7 and 8.
    /// </summary>
    [Fact]
    public void A_found_player_has_no_relation_its_filled_slots_in_order_and_its_fighters_stats_without_the_deck_id()
    {
        var found = new SearchFriend.FriendListItem
        {
            name = "見知らぬ人",
            rank = 12,
            title_info = new GetFriendList.TitleInfo { title_name = "新人", title_rarity = 2 },
            pvp_record = new GetFriendList.PvpRecord { league_point = 150, duel_total = 9, duel_wins = 4 },
            deck_data = new GetFriendList.DeckData
            {
                deck_name = "速攻",
                skill_1 = new GetFriendList.Skill { id = 1, level = 1 },
                skill_2 = new GetFriendList.Skill { id = 2, level = 2 },
                skill_3 = new GetFriendList.Skill(),
                skill_4 = new GetFriendList.Skill { id = 4, level = 4 },
                skill_6 = new GetFriendList.Skill { id = 6, level = 6 },
                skill_7 = new GetFriendList.Skill { id = 7, level = 7 },
                skill_8 = new GetFriendList.Skill { id = 8, level = 8 },
            },
            character_data = new GetFriendList.CharacterData
            {
                character_id = 100001, character_level = 5, total_power = 900, hit_point = 2600, attack = 180, defense = 150, speed = 160,
                mind = 130, costume_id = 1000012, deck_id = 3,
            },
        };

        var friend = Friend.CreateFromSearch(120045, found);

        // FriendState is not in the answer; CreateFromSearch sets it to 4 itself, the state of a
        // player with no relation.
        Assert.Equal((120045, "見知らぬ人", 12, "新人", 2, 4), (friend.FriendID, friend.Name, friend.Rank, friend.Title.TitleName, friend.Title.TitleRarity, friend.FriendState));
        Assert.Equal((150, 9, 4), (friend.Record.LeaguePoint, friend.Record.DuelTotal, friend.Record.DuelWins));
        // ID is nullable, so a missing one is turned into -1, which would show up in the
        // comparison and not be hidden.
        Assert.Equal([1, 2, 4, 6, 7, 8], friend.Deck.Cards.Select(card => card.ID ?? -1));
        var fighter = friend.Character;
        // The last value is the deck id: the answer says 3, but the record keeps 0. Each of the
        // other stats is copied unchanged, with no build-up settings applied.
        Assert.Equal((100001, 5, 900, 2600, 180, 150, 160, 130, 1000012, 0),
            (fighter.CharacterID, fighter.CharacterLevel, fighter.TotalPower, fighter.HitPoint, fighter.Attack, fighter.Defense, fighter.Speed, fighter.Mind, fighter.CostumeID, fighter.DeckID));
    }

    [Fact]
    public void An_item_list_replaces_the_items_with_line_breaks_in_their_texts_and_an_empty_list_leaves_none()
    {
        // An item that the answer does not contain, so that Assert.Single below fails if StoreFrom
        // adds to the stored items and does not replace them.
        Item.Manager.Add(new Item { ItemID = 1 });

        Item.StoreFrom(new OrderedDictionary<string, GetItemList.ItemListItem>
        {
            ["5102001"] = new() { name = "スタミナ回復薬[n](小)", desc = "半分[n]回復", num = 3, category = 2, type = 1 },
        });

        var item = Assert.Single(Item.Manager.GetAll());
        // The item's id is parsed from the dictionary key, and each [n] marker in the name and
        // description becomes a line break.
        Assert.Equal((5102001, 3, "スタミナ回復薬\n(小)", "半分\n回復", 2, 1), (item.ItemID, item.Count, item.Name, item.Desc, item.Category, item.Type));

        // An empty list is a valid answer meaning that the player owns nothing, so it clears the
        // store.
        Item.StoreFrom([]);
        Assert.Empty(Item.Manager.GetAll());
    }

    /// <summary>
    /// The last key has only digits but exceeds the largest int, 2147483647, so it is refused like
    /// the text and the empty key.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("99999999999")]
    public void A_list_whose_key_is_not_a_decimal_id_is_refused_and_the_stored_items_stay(string key)
    {
        Item.Manager.Clear();
        Item.Manager.Add(new Item { ItemID = 7 });

        Assert.Throws<InvalidDataException>(() => Item.StoreFrom(new() { [key] = new GetItemList.ItemListItem() }));

        // The old item survives the exception, so the keys have to be parsed before the stored
        // items are cleared. Clearing first would leave the player with no items after a bad
        // answer.
        Assert.Equal(7, Assert.Single(Item.Manager.GetAll()).ItemID);
    }

    /// <summary>
    /// Here the count comes from the caller, while the texts, category and type come from the
    /// master entry, with the same [n] conversion as in StoreFrom. An id without a master entry
    /// gives null, so callers have to check the result.
    /// </summary>
    [Fact]
    public void An_item_from_the_catalogue_converts_its_texts_and_one_the_catalogue_lacks_is_none()
    {
        ItemMaster.Manager.Clear();
        ItemMaster.Manager.Add(new ItemMaster { ItemID = 5101001, Name = "ガチャ[n]チケット", Description = "引ける", Category = 1, Type = 4 });

        var ticket = Item.CreateFromItemMaster(5101001, 2);

        Assert.Equal((2, "ガチャ\nチケット", 1, 4), (ticket!.Count, ticket.Name, ticket.Category, ticket.Type));
        Assert.Null(Item.CreateFromItemMaster(99999, 1));
    }

    /// <summary>
    /// Sets both id and level; the decks above that need a slot without an id build their Skill
    /// directly.
    /// </summary>
    private static GetDeckList.Skill Slot(int id, int level) => new() { id = id, level = level };
}
