using Data.Master;
using Engine;
using Owned = Data.Player;

namespace SkillScene;

/// <summary>
/// The decks the advice proposes from a fighter's cards, never one card twice. Every kind starts from the cards by
/// rarity, rarest first, the later of two equals in the store first. By rarity: the first eight. By strategy: five
/// attack cards (type 1), then three of type 2, a random card standing in where there are too few. By gauge: one card
/// of each cost 1 to 8 in turn, a random one where a cost has none left. At random: eight random cards. A fighter with
/// fewer than eight cards gets the cards it has, so the proposal is shorter and the other slots stay empty.
/// </summary>
public static class AdviceProposal
{
    public const int DeckCount = 8;
    public const int MaxSkillCost = 8;
    public const int StrategyAttackCount = 5;
    public const int StrategyBuffCount = 3;

    public static List<Owned.Skill> Create(AdviceType type, IEnumerable<Owned.Skill> skillList, RandomSource random)
    {
        ArgumentNullException.ThrowIfNull(skillList);
        ArgumentNullException.ThrowIfNull(random);
        var remaining = skillList.OrderBy(card => SkillBaseMaster.Manager.Get(card.SkillID)?.Rarity ?? 0).Reverse().ToList();
        var deck = new List<Owned.Skill>();
        switch (type)
        {
            case AdviceType.Rarity:
                deck.AddRange(remaining.Take(DeckCount));
                break;
            case AdviceType.Strategy:
                TakeOfType(remaining, deck, 1, StrategyAttackCount, random);
                TakeOfType(remaining, deck, 2, StrategyBuffCount, random);
                break;
            case AdviceType.Gauge:
                for (var cost = 1; cost <= MaxSkillCost; cost++)
                {
                    var match = remaining.FirstOrDefault(card => SkillBaseMaster.Manager.Get(card.SkillID)?.GuageCost == cost);
                    Take(remaining, deck, match ?? PickRandom(remaining, random));
                }
                break;
            default:
                for (var i = 0; i < DeckCount; i++)
                {
                    Take(remaining, deck, PickRandom(remaining, random));
                }
                break;
        }
        return deck;
    }

    /// <summary>The kind after <paramref name="type"/>; past random, rarity again.</summary>
    public static AdviceType Next(AdviceType type) => type == AdviceType.Random ? AdviceType.Rarity : type + 1;

    // The cards of the type are chosen before any is taken: a position past them takes a random remaining card.
    private static void TakeOfType(List<Owned.Skill> remaining, List<Owned.Skill> deck, int skillType, int count, RandomSource random)
    {
        var ofType = remaining.Where(card => SkillBaseMaster.Manager.Get(card.SkillID)?.Type == skillType).ToList();
        for (var i = 0; i < count; i++)
        {
            Take(remaining, deck, i < ofType.Count ? ofType[i] : PickRandom(remaining, random));
        }
    }

    private static Owned.Skill? PickRandom(List<Owned.Skill> remaining, RandomSource random) =>
        remaining.Count == 0 ? null : remaining[random.Range(0, remaining.Count)];

    private static void Take(List<Owned.Skill> remaining, List<Owned.Skill> deck, Owned.Skill? card)
    {
        if (card is not null)
        {
            remaining.Remove(card);
            deck.Add(card);
        }
    }
}
