/*
 * Tests GashaDice against the rate tables of the sample gachas. Each test takes an offer from
 * SampleContent and draws with a seeded Random, so the outcome repeats from run to run.
 */
using StandIn.Content;
using StandIn.Data;
using StandIn.Players;
using StandIn.Tests.Support;

namespace StandIn.Tests.Gasha;

/// <summary>The draws' random numbers: the prizes of a sample gacha against its rate table.</summary>
public sealed class GashaDiceTests : IDisposable
{
    private readonly StandInHost server = StandInHost.Start();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("2001", 1)]
    [InlineData("1001", 2)]
    public void Ten_thousand_seeded_draws_meet_each_raritys_share_of_the_weights_within_three_standard_deviations(string gasha, int seed)
    {
        const int draws = 10_000;
        var offer = server.Service<SampleContent>().Gashas[gasha];
        var rows = server.Service<MasterRows>();
        var dice = new GashaDice(new Random(seed));
        int RarityOf(int card) => rows.Skill(card)!.msb_rarity;

        var drawn = Enumerable.Range(0, draws).SelectMany(_ => dice.Draw(offer)).ToList();

        // Equal counts show that these gachas give one card per draw, which the deviation below
        // relies on.
        Assert.Equal(draws, drawn.Count);
        // Held as a double so that the share below is not cut down by integer division.
        double total = offer.rates.Sum(rate => rate.weight);
        foreach (var rarity in offer.rates.GroupBy(rate => RarityOf(rate.skill_id)))
        {
            var share = rarity.Sum(rate => rate.weight) / total;
            // Standard deviation of a binomial count. A share of 0.1 over 10,000 draws gives the
            // root of 900, so 30, and allows 910 to 1,090 cards.
            var deviation = Math.Sqrt(draws * share * (1 - share));
            var count = drawn.Count(card => RarityOf(card) == rarity.Key);
            Assert.InRange(count, (draws * share) - (3 * deviation), (draws * share) + (3 * deviation));
        }
    }

    [Fact]
    public void A_ten_prize_gacha_gives_ten_cards_all_from_its_table()
    {
        var offer = server.Service<SampleContent>().Gashas["2002"];

        var cards = new GashaDice(new Random(7)).Draw(offer);

        Assert.Equal(10, cards.Count);
        // Checks membership only; the same card may come up more than once.
        Assert.All(cards, card => Assert.Contains(offer.rates, rate => rate.skill_id == card));
    }
}
