using Battle.Practice;
using WebAPI;

namespace Battle.Data;

/// <summary>The player's deck as a list of cards; a card's deck index is its place in the list.</summary>
public sealed class DeckData
{
    /// <summary>The player's deck id; set only for practice, 0 otherwise.</summary>
    public int DeckID { get; private set; }

    public List<CardData> Cards { get; private set; } = [];

    /// <summary>
    /// The deck of a battle-begin or unfinished-battle answer: the slots that hold a card, in slot order, indexed
    /// without gaps. A card id of 0 names no skill, so that slot counts as empty too.
    /// </summary>
    public void Parse(BeginBattle.DeckInfo deck)
    {
        var cards = new List<CardData>();
        foreach (var slot in deck.Slots())
        {
            if (slot is { card_id: { } id and not 0 })
            {
                cards.Add(new CardData(id, slot.level ?? throw new InvalidDataException($"Deck card {id} has no level."), cards.Count));
            }
        }
        Cards = cards;
    }

    /// <summary>A PVP battle-begin answer's deck: the slots that hold a card (an id other than 0), in slot order, indexed without gaps.</summary>
    public void Parse(GetFriendList.DeckData deck)
    {
        ArgumentNullException.ThrowIfNull(deck);
        var cards = new List<CardData>();
        foreach (var slot in deck.Slots())
        {
            if (slot is { id: { } id and not 0 })
            {
                cards.Add(new CardData(id, slot.level ?? throw new InvalidDataException($"Deck card {id} has no level."), cards.Count));
            }
        }
        Cards = cards;
    }

    /// <summary>The tutorial fighter's deck: its cards as sent, indexed without gaps.</summary>
    public void Parse(BeginBattle.SkillInfo deck) =>
        Cards = [.. deck.Slots().OfType<BeginBattle.SkillId_1>().Select((skill, index) => new CardData(skill, index))];

    /// <summary>A practice side's deck, with its deck id.</summary>
    public void Parse(PracticeFighterData data)
    {
        DeckID = data.DeckID;
        Cards = [.. data.DeckData.Select((skill, index) => new CardData(skill.SkillID, skill.Level, index))];
    }
}
