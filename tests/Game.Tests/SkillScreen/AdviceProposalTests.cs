/*
 * Checks AdviceProposal.Create, which picks up to eight cards from a fighter's cards by rarity,
 * strategy, gauge cost or chance, and Next, which gives the kind a retry moves to. Cards builds
 * the owned cards together with their master records, and Ids reduces a proposal to card ids for
 * comparison. Randomness comes only from the RandomSource passed in, so fixed seeds make the
 * results repeatable, and loops over twenty seeds check the rules that must hold whatever is
 * drawn.
 */
using Data.Master;
using Engine;
using SkillScene;
using Owned = Data.Player;

namespace Game.Tests.SkillScreen;

/// <summary>The advice's proposals over cards given in store order, each of a rarity, a gauge cost and a type.</summary>
public sealed class AdviceProposalTests : SkillScreenTest
{
    private static readonly AdviceType[] kinds = [AdviceType.Rarity, AdviceType.Strategy, AdviceType.Gauge, AdviceType.Random];

    private static List<Owned.Skill> Cards(params (int Id, int Rarity, int Cost, int Type)[] rows) =>
        [.. rows.Select(row =>
        {
            var card = CardOf(row.Id, row.Rarity, row.Cost, attribute: 1);
            // The type is written to the master record after CardOf has created it, because CardOf
            // is given only id, rarity, cost and attribute.
            SkillBaseMaster.Manager.Get(row.Id)!.Type = row.Type;
            return card;
        })];

    private static int[] Ids(IEnumerable<Owned.Skill> deck) => [.. deck.Select(card => card.SkillID)];

    [Fact]
    public void Eight_cards_give_every_kind_the_same_eight_and_a_seed_gives_the_same_proposal_each_time()
    {
        var cards = Cards((1, 1, 1, 1), (2, 2, 2, 2), (3, 1, 3, 1), (4, 3, 4, 2), (5, 1, 5, 1), (6, 4, 6, 1), (7, 2, 7, 2), (8, 1, 8, 1));

        foreach (var kind in kinds)
        {
            var first = Ids(AdviceProposal.Create(kind, cards, new RandomSource(5)));
            Assert.Equal(Enumerable.Range(1, 8), first.Order());
            // A fresh source with the same seed is needed: reusing the first one would go on from
            // where its draws had stopped.
            Assert.Equal(first, Ids(AdviceProposal.Create(kind, cards, new RandomSource(5))));
        }
        // Rarest first, the later of equals in the store first.
        Assert.Equal([6, 4, 7, 2, 8, 5, 3, 1], Ids(AdviceProposal.Create(AdviceType.Rarity, cards, new RandomSource(5))));
        // One of each cost where every cost is there: cost order.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], Ids(AdviceProposal.Create(AdviceType.Gauge, cards, new RandomSource(5))));
    }

    [Fact]
    public void Strategy_with_three_attack_cards_takes_them_first_then_two_random_then_the_type_2_cards_left()
    {
        // The attack cards are those of type 1: 6, 3 and 1, with rarities 4, 2 and 1, which gives
        // the order of the first three slots. The type 2 cards 9, 7, 4 and 2 share one rarity, so
        // the later in the store comes first.
        var cards = Cards((1, 1, 1, 1), (2, 1, 2, 2), (3, 2, 3, 1), (4, 1, 4, 2), (5, 1, 5, 3), (6, 4, 6, 1), (7, 1, 7, 2), (8, 1, 8, 3), (9, 1, 1, 2), (10, 1, 2, 3));

        for (var seed = 0; seed < 20; seed++)
        {
            var deck = Ids(AdviceProposal.Create(AdviceType.Strategy, cards, new RandomSource(seed)));

            Assert.Equal([6, 3, 1], deck[..3]);
            Assert.Equal(8, deck.Distinct().Count());
            // The type 2 cards the random two left, in rarity order; random cards after them when fewer than three are left.
            int[] typeTwoLeft = [.. new[] { 9, 7, 4, 2 }.Except(deck[3..5]).Take(3)];
            // The two random slots can take up to two of the four type 2 cards, so two or three
            // are expected here. With two, the eighth slot is a random card, covered only by the
            // check for distinct ids.
            Assert.Equal(typeTwoLeft, deck[5..(5 + typeTwoLeft.Length)]);
        }
    }

    [Fact]
    public void Gauge_without_a_cost_5_card_puts_a_random_remaining_card_there_and_goes_on_with_the_next_costs()
    {
        // Two cards of cost 6: whichever stands at five, cost 6 still finds one.
        var cards = Cards((1, 1, 1, 1), (2, 1, 2, 1), (3, 1, 3, 1), (4, 1, 4, 1), (6, 1, 6, 1), (16, 1, 6, 1), (7, 1, 7, 1), (8, 1, 8, 1), (9, 1, 1, 1));

        for (var seed = 0; seed < 20; seed++)
        {
            var deck = Ids(AdviceProposal.Create(AdviceType.Gauge, cards, new RandomSource(seed)));

            // Cards 1 and 9 both cost 1 with equal rarity, and the later one in the store, 9,
            // wins. That leaves card 1 among those that can fill the fifth slot.
            Assert.Equal([9, 2, 3, 4], deck[..4]);
            Assert.Contains(deck[4], new[] { 1, 6, 16, 7, 8 });
            Assert.Equal(8, deck.Distinct().Count());
            // Even if the fifth slot drew one of the two cost 6 cards, the other is left for the
            // sixth.
            Assert.Equal(6, SkillBaseMaster.Manager.Get(deck[5])!.GuageCost);
        }
    }

    [Fact]
    public void Retrying_four_times_comes_back_to_rarity()
    {
        var type = AdviceType.Rarity;
        var seen = new List<AdviceType>();
        for (var i = 0; i < 4; i++)
        {
            type = AdviceProposal.Next(type);
            seen.Add(type);
        }

        Assert.Equal([AdviceType.Strategy, AdviceType.Gauge, AdviceType.Random, AdviceType.Rarity], seen);
    }

    /// <summary>
    /// With fewer than eight cards the proposal is shorter; it neither repeats a card nor leaves
    /// gaps. The ids are sorted because each kind may order them differently.
    /// </summary>
    [Fact]
    public void A_fighter_with_six_cards_gets_those_six_in_every_kind()
    {
        var cards = Cards((1, 1, 1, 1), (2, 1, 2, 2), (3, 1, 3, 1), (4, 1, 4, 2), (5, 1, 5, 1), (6, 1, 6, 2));

        foreach (var kind in kinds)
        {
            Assert.Equal([1, 2, 3, 4, 5, 6], Ids(AdviceProposal.Create(kind, cards, new RandomSource(3))).Order());
        }
    }
}
