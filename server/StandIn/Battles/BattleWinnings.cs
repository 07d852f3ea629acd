using DataUtility;
using Microsoft.Data.Sqlite;
using StandIn.Content;
using StandIn.Players;

namespace StandIn.Battles;

/// <summary>
/// What a won battle of a stage gives, inside the caller's transaction: the stage's skill points, one of each of its
/// items, its card (a copy beyond what the card's rarity can use is sold for skill points instead) and rank
/// experience of the stage's stamina cost; the win counts for the achievements and missions. Sales are listed, and
/// paid by <see cref="PaySales"/> once every battle of a call has been won, so an answer can name the skill points
/// before them.
/// </summary>
public sealed class BattleWinnings(PlayerStateStore state, RewardGrants grants)
{
    /// <summary>Gives one won battle of <paramref name="stage"/> and returns its drops, in the order given.</summary>
    public List<Drop> Win(SqliteConnection connection, int playerId, long now, ContentStage stage, Sales sales)
    {
        grants.Grant(connection, playerId, (int)RewardData.CategoryType.SkillPoint, 0, stage.skill_point);
        ProgressCounters.Raise(connection, playerId, ProgressEvents.BattleWon, now);
        var drops = new List<Drop>();
        foreach (var item in stage.drops)
        {
            grants.Grant(connection, playerId, (int)RewardData.CategoryType.Item, item, 1);
            drops.Add(new Drop((int)RewardData.CategoryType.Item, item, 1, state.Count(connection, playerId, item)));
        }
        if (stage.card != 0 && DropCard(connection, playerId, now, stage.card, sales) is { } card)
        {
            drops.Add(card);
        }
        return drops;
    }

    /// <summary>The rank experience a won battle of the stage brings: its stamina cost.</summary>
    public static int Experience(ContentStage stage) => stage.action_point ?? 0;

    /// <summary>Pays the sales listed; returns the skill points they brought.</summary>
    public int PaySales(SqliteConnection connection, int playerId, Sales sales)
    {
        var sold = sales.Total;
        if (sold > 0)
        {
            grants.Grant(connection, playerId, (int)RewardData.CategoryType.SkillPoint, 0, sold);
        }
        return sold;
    }

    /// <summary>The card, or a spare copy of it up to as many spares as its rarity has levels; beyond that the copy is listed for sale.</summary>
    private Drop? DropCard(SqliteConnection connection, int playerId, long now, int cardId, Sales sales)
    {
        var given = grants.GiveCard(connection, playerId, cardId, now);
        if (given.SalesValue > 0)
        {
            sales.Add(given.SalesValue);
            return null;
        }
        return new Drop((int)RewardData.CategoryType.SkillCard, cardId, 1, given.Held);
    }

    /// <summary>One drop: its reward category, id, the number gained and the number held afterwards.</summary>
    public sealed record Drop(int Category, int Id, int Num, int Held);

    /// <summary>The card copies sold in a call, in the order sold, with the skill points each brings.</summary>
    public sealed class Sales
    {
        private readonly List<int> values = [];

        public int Total => values.Sum();

        public void Add(int value) => values.Add(value);

        /// <summary>Each sale keyed "1", "2", ... in the order sold, as the answers list them.</summary>
        public OrderedDictionary<string, T> Keyed<T>(Func<int, T> entry) =>
            new(values.Select((value, i) => KeyValuePair.Create(PlayerStateStore.Key(i + 1), entry(value))), StringComparer.Ordinal);
    }
}
