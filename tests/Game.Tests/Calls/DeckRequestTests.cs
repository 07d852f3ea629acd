/*
 * Covers how decks become a registration request and how a typed deck name is cut and judged
 * before it is sent. DeckRegistration.Create turns the decks into a map keyed by deck id, while
 * DeckName.Edit prepares a name and DeckName.ShouldSend compares the result with the current one.
 */
using Common;
using Data.Player;

namespace Game.Tests.Calls;

public sealed class DeckRequestTests
{
    [Fact]
    public void Decks_go_out_keyed_by_id_with_every_slot_filled_empty_ones_as_zero_and_cards_past_the_eighth_dropped()
    {
        // Both decks belong to one character, whose id ends up once on the request. The second
        // deck holds nine cards, 21 to 29.
        Deck[] decks =
        [
            new() { CharacterID = 100001, DeckID = 2, DeckName = "速攻", Cards = [Card(11), Card(12), Card(13)] },
            new() { CharacterID = 100001, DeckID = 1, DeckName = "満杯", Cards = [.. Enumerable.Range(21, 9).Select(Card)] },
        ];

        var request = DeckRegistration.Create(decks);
        var sent = WireMapReader.Read(request.deck_list!["2"]);
        var full = request.deck_list["1"];

        Assert.Equal(100001, request.character_id);
        // Ids become string keys in the order the decks were given, so 2 stays before 1.
        Assert.Equal(["2", "1"], request.deck_list.Keys);
        Assert.Equal([11L, 12L, 13L, 0L, 0L, 0L, 0L, 0L], Enumerable.Range(1, 8).Select(i => Convert.ToInt64(sent[$"skill_id_{i}"], System.Globalization.CultureInfo.InvariantCulture)));
        // The eighth card is 28; card 29 has no slot and is dropped.
        Assert.Equal(28, full.skill_id_8);
    }

    /// <summary>
    /// An emoji takes two UTF-16 units, both surrogates, and both go. A name made only of emoji
    /// therefore becomes empty, which ShouldSend refuses.
    /// </summary>
    [Theory]
    [InlineData("あいうえおかきくけこさし", "あいうえおかきくけこ")]
    [InlineData("デッキ\U0001F600一", "デッキ一")]
    [InlineData("\U0001F600\U0001F601", "")]
    [InlineData("基本", "基本")]
    public void A_deck_name_loses_its_surrogates_and_keeps_its_first_ten_units(string typed, string sent)
    {
        Assert.Equal(sent, DeckName.Edit(typed));
    }

    [Theory]
    [InlineData("新しい", "基本", true)]
    [InlineData("基本", "基本", false)]
    [InlineData("", "基本", false)]
    [InlineData("新しい", null, true)]
    public void A_rename_goes_out_only_when_the_edited_name_is_new_and_not_empty(string edited, string? current, bool sent)
    {
        Assert.Equal(sent, DeckName.ShouldSend(edited, current));
    }

    private static Deck.Skill Card(int id) => new() { SkillID = id, Level = 1 };
}
