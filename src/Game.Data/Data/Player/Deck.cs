using Orvik.GameData;
using WebAPI;

namespace Data.Player;

/// <summary>A deck of one fighter, keyed by the fighter and the deck number; its cards keep slot order without gaps.</summary>
public sealed class Deck : IndexableDataObject<Deck, int, int>
{
    public override int IndexKey1 => CharacterID;

    public override int IndexKey2 => DeckID;

    public int CharacterID { get; set; }

    public int DeckID { get; set; }

    public string? DeckName { get; set; }

    /// <summary>The cards in slot order, empty slots left out.</summary>
    public List<Skill> Cards { get; set; } = [];

    /// <summary>
    /// The deck of a server entry. A slot holds a card when it is there and its id has a value other than 0; a card
    /// without a level gets level 0.
    /// </summary>
    public static Deck CreateFrom(int characterID, int deckID, GetDeckList.DeckListItem data)
    {
        var deck = new Deck { CharacterID = characterID, DeckID = deckID, DeckName = data.deck_name, Cards = [] };
        foreach (var slot in (GetDeckList.Skill?[])[data.skill_1, data.skill_2, data.skill_3, data.skill_4, data.skill_5, data.skill_6, data.skill_7, data.skill_8])
        {
            if (slot is { id: { } id and not 0 })
            {
                deck.Cards.Add(new Skill { SkillID = id, Level = slot.level ?? 0 });
            }
        }
        return deck;
    }

    /// <summary>One card of a deck.</summary>
    public struct Skill
    {
        public int SkillID { get; set; }

        public int Level { get; set; }
    }
}
