/*
 * Checks how RentalFriend.CreateFrom turns one entry of the supporter list, with its id given
 * separately as text, into the game's own record. The first test sends every part with distinct
 * values so that a mixed-up field shows; the second sends none of them.
 */
using Common.Data;
using WebAPI;

namespace Game.Tests.Story;

public sealed class RentalFriendTests : WorldTest
{
    [Fact]
    public void A_supporter_keeps_what_was_sent_and_its_deck_lists_the_filled_slots_in_order_without_gaps()
    {
        // The id arrives as the text "1042" and must come out as the number 1042. In the deck
        // skill_3 is left out on purpose, to make a gap between the second and fourth slots.
        var friend = RentalFriend.CreateFrom("1042", new GetRentalCharacterList.SupporterListItem
        {
            name = "ガルム", rank = 12, friend_state = 2,
            title_info = new() { title_name = "新人", title_rarity = 3 },
            pvp_record = new() { league_id = 2, league_point = 250, duel_total = 9, duel_wins = 5 },
            character_data = new()
            {
                character_id = 100002, character_level = 7, total_power = 900, hit_point = 2400, attack = 180, defense = 140, speed = 95, mind = 85,
                costume_id = 1000021, deck_id = 2,
            },
            deck_data = new()
            {
                deck_name = "攻め",
                skill_1 = new() { id = 102001, level = 3 }, skill_2 = new() { id = 102002, level = null },
                skill_4 = new() { id = 102004, level = 1 }, skill_5 = new() { id = 102005, level = 1 }, skill_6 = new() { id = 102006, level = 1 },
                skill_7 = new() { id = 0, level = 1 }, skill_8 = new() { id = null, level = 2 },
            },
        });

        Assert.Equal((1042, "ガルム", 12, 2), (friend.FriendID, friend.name, friend.rank, friend.friend_state));
        Assert.Equal(("新人", 3), (friend.title_info.title_name, friend.title_info.title_rarity));
        Assert.Equal((2, 250, 9, 5), (friend.pvp_record.league_id, friend.pvp_record.league_point, friend.pvp_record.duel_total, friend.pvp_record.duel_wins));
        var lent = friend.character_data;
        Assert.Equal(
            (100002, 7, 900, 2400, 180, 140, 95, 85, 1000021, 2),
            (lent.character_id, lent.character_level, lent.total_power, lent.hit_point, lent.attack, lent.defense, lent.speed, lent.mind, lent.costume_id, lent.deck_id));
        Assert.Equal("攻め", friend.deck_data.deck_name);
        // A slot counts as filled when its card object is present, whatever the card holds: id 0,
        // a null id and a null level are all kept. Only skill_3 drops out, so skill_4 follows
        // skill_2 directly and seven cards remain.
        Assert.Equal(
            [(102001, 3), (102002, null), (102004, 1), (102005, 1), (102006, 1), (0, 1), (null, 2)],
            friend.deck_data.SkillList.Select(card => (card.id, card.level)));
    }

    [Fact]
    public void A_supporter_without_its_parts_has_empty_ones()
    {
        var friend = RentalFriend.CreateFrom("7", new GetRentalCharacterList.SupporterListItem());

        // The parts themselves are objects and not null, so a reader can go straight to their
        // fields and finds zero for numbers and null for texts.
        Assert.Equal((null, 0), (friend.title_info.title_name, friend.title_info.title_rarity));
        Assert.Equal((0, 0, 0, 0), (friend.pvp_record.league_id, friend.pvp_record.league_point, friend.pvp_record.duel_total, friend.pvp_record.duel_wins));
        Assert.Equal((0, 0), (friend.character_data.character_id, friend.character_data.deck_id));
        Assert.Null(friend.deck_data.deck_name);
        Assert.Empty(friend.deck_data.SkillList);
    }
}
