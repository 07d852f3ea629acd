using StandIn.Content;

namespace StandIn.Players;

/// <summary>
/// The random numbers of the gacha draws: how many prizes a draw gives and which card each is, by the weights of the
/// gacha's rate table. Seeded by the setting "StandIn:GashaSeed" when it is set. Calls arrive on several threads, so
/// the one generator is taken under a lock.
/// </summary>
public sealed class GashaDice
{
    private readonly Lock sync = new();
    private readonly Random random;

    public GashaDice(StandInSettings settings)
        : this(Seeded(settings))
    {
    }

    public GashaDice(Random random) => this.random = random ?? throw new ArgumentNullException(nameof(random));

    /// <summary>The cards of one draw: between the gacha's fewest and most prizes, each picked by weight.</summary>
    public List<int> Draw(GashaOffer offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        var total = offer.rates.Sum(rate => (long)rate.weight);
        lock (sync)
        {
            var count = random.Next(offer.gasha.prize_count_min, offer.gasha.prize_count_max + 1);
            return [.. Enumerable.Range(0, count).Select(_ => Pick(offer.rates, random.NextInt64(total)))];
        }
    }

    /// <summary>One card of <paramref name="pool"/>, each as likely as any other.</summary>
    public int PickOne(IReadOnlyList<int> pool)
    {
        ArgumentNullException.ThrowIfNull(pool);
        if (pool.Count == 0)
        {
            throw new InvalidOperationException("There is no card to pick from.");
        }
        lock (sync)
        {
            return pool[random.Next(pool.Count)];
        }
    }

    private static Random Seeded(StandInSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return settings.GashaSeed is { } seed ? new Random(seed) : new Random();
    }

    /// <summary>The card whose share of the weights holds <paramref name="roll"/>, a number from 0 below their total.</summary>
    private static int Pick(List<GashaRate> rates, long roll)
    {
        foreach (var rate in rates)
        {
            if (roll < rate.weight)
            {
                return rate.skill_id;
            }
            roll -= rate.weight;
        }
        throw new InvalidOperationException("A roll fell outside the rate table's weights.");
    }
}
