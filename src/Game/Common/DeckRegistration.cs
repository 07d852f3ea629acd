using Data.Player;
using WebAPI;

namespace Common;

/// <summary>The decks of one fighter as the skill screen sends them: every slot filled, empty ones with 0.</summary>
public static class DeckRegistration
{
    public const int SlotCount = 8;

    /// <summary>The request for the fighter of the first deck, keyed by deck id in decimal; cards past the eighth are not sent.</summary>
    public static RegisterDeck.RequestParams Create(IReadOnlyList<Deck> decks)
    {
        var list = new OrderedDictionary<string, RegisterDeck.DeckListItem>();
        foreach (var deck in decks)
        {
            list[deck.DeckID.ToString(System.Globalization.CultureInfo.InvariantCulture)] = Entry(deck);
        }
        return new RegisterDeck.RequestParams { character_id = decks.Count > 0 ? decks[0].CharacterID : 0, deck_list = list };
    }

    private static RegisterDeck.DeckListItem Entry(Deck deck)
    {
        var slots = new int[SlotCount];
        for (var i = 0; i < Math.Min(SlotCount, deck.Cards.Count); i++)
        {
            slots[i] = deck.Cards[i].SkillID;
        }
        return new RegisterDeck.DeckListItem
        {
            deck_name = deck.DeckName,
            skill_id_1 = slots[0],
            skill_id_2 = slots[1],
            skill_id_3 = slots[2],
            skill_id_4 = slots[3],
            skill_id_5 = slots[4],
            skill_id_6 = slots[5],
            skill_id_7 = slots[6],
            skill_id_8 = slots[7],
        };
    }
}
