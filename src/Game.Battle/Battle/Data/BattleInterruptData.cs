using Battle.Controllers;

namespace Battle.Data;

/// <summary>
/// The snapshot of a running battle from which it resumes: the round, whose turn it is, both fighters' HP and
/// gauge, the player's hand, stack and status entries (three parallel lists), the enemy bot's hand and stack, and
/// the battle record. Cards are kept by their deck index. The interrupt file stores these properties by name in
/// this order, so renaming or reordering one changes the file.
/// </summary>
public sealed class BattleInterruptData
{
    public int CurrentRound { get; set; }

    public bool IsPlayerTurn { get; set; }

    public float PlayerHP { get; set; }

    public float PlayerSP { get; set; }

    public List<int>? PlayerHands { get; set; }

    public List<int>? PlayerStackCards { get; set; }

    public List<StatusType>? PlayerStatusTypes { get; set; }

    public List<float>? PlayerStatusValues { get; set; }

    public List<int>? PlayerStatusTurns { get; set; }

    public float EnemyHP { get; set; }

    public float EnemySP { get; set; }

    public List<int>? EnemyHands { get; set; }

    public List<int>? EnemyStackCards { get; set; }

    public BattleRecord? Record { get; set; }

    /// <summary>The battle as it stands now; the enemy's lists are empty when it has no cards.</summary>
    public static BattleInterruptData Take(BattleManager manager)
    {
        var env = manager.Env;
        var enemy = env.Enemy ?? throw new InvalidOperationException("No enemy is current.");
        var statuses = env.Player.Params.Status.GetInterruptStatusDatas();
        var bot = env.EnemyAI?.BotAI;
        return new BattleInterruptData
        {
            CurrentRound = manager.Round.CurrentRound,
            IsPlayerTurn = manager.Phase.IsByPlayer,
            PlayerHP = env.Player.Params.CurrentHP.Value,
            PlayerSP = env.Player.Params.SP.Value,
            PlayerHands = [.. manager.Skill.Hands.Select(static card => card.Index)],
            PlayerStackCards = [.. manager.Skill.StackCards.Select(static card => card.Index)],
            PlayerStatusTypes = [.. statuses.Select(static status => status.Type)],
            PlayerStatusValues = [.. statuses.Select(static status => status.Data.Value)],
            PlayerStatusTurns = [.. statuses.Select(static status => status.Data.RemainderTurn)],
            EnemyHP = enemy.Params.CurrentHP.Value,
            EnemySP = enemy.Params.SP.Value,
            EnemyHands = [.. bot?.Hands.Select(static card => card.Index) ?? []],
            EnemyStackCards = [.. bot?.StackCards.Select(static card => card.Index) ?? []],
            Record = env.Record,
        };
    }

    /// <summary>
    /// Why the snapshot cannot be applied to the battle of <paramref name="manager"/>, or none when it fits: a round
    /// the battle lacks, a missing list or record, status lists of unequal lengths or of unknown kinds, a card index
    /// that names no card of the deck it is restored from, or a number that is not finite.
    /// </summary>
    public string? FindMisfit(BattleManager manager)
    {
        var env = manager.Env;
        if (CurrentRound < 0 || CurrentRound >= env.RoundData.Count)
        {
            return $"round {CurrentRound} is not a round of the battle";
        }
        if (PlayerHands is null || PlayerStackCards is null || PlayerStatusTypes is null || PlayerStatusValues is null || PlayerStatusTurns is null
            || EnemyHands is null || EnemyStackCards is null || Record is null)
        {
            return "a list or the record is missing";
        }
        if (PlayerStatusValues.Count != PlayerStatusTypes.Count || PlayerStatusTurns.Count != PlayerStatusTypes.Count)
        {
            return "the status lists differ in length";
        }
        if (PlayerStatusTypes.Any(static type => type is <= StatusType.None or > StatusType.Stun))
        {
            return "a status entry is of no known kind";
        }
        if (!float.IsFinite(PlayerHP) || !float.IsFinite(PlayerSP) || !float.IsFinite(EnemyHP) || !float.IsFinite(EnemySP)
            || !PlayerStatusValues.All(float.IsFinite))
        {
            return "a number is not finite";
        }
        var deck = env.Deck.Cards.Select(static card => card.Index).ToHashSet();
        if (!PlayerHands.Concat(PlayerStackCards).All(deck.Contains))
        {
            return "the player's hand or stack names a card the deck does not hold";
        }
        var round = env.RoundData[CurrentRound];
        var enemyDeck = round.EnemyAI.BotAI.Deck.Select(static card => card.Index).ToHashSet();
        return EnemyHands.Concat(EnemyStackCards).All(enemyDeck.Contains)
            ? null
            : $"the enemy's hand or stack names a card round {round.Key} does not hold";
    }
}
