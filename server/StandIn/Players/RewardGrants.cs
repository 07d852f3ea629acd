using Data.Master;
using DataUtility;
using Microsoft.Data.Sqlite;
using StandIn.Data;

namespace StandIn.Players;

/// <summary>
/// Gives rewards to a player inside the caller's transaction. Premium currency, skill points and items stop at their
/// possession limits; what lies beyond a limit is not given.
/// </summary>
public sealed class RewardGrants(PlayerStateStore state, MasterRows master, TutorialSteps tutorial)
{
    private const int DeckSlots = 8;
    private const int DeckCount = 3;

    public void Grant(SqliteConnection connection, int playerId, int category, int id, int num)
    {
        if (num < 0)
        {
            throw new InvalidDataException($"A reward of {num} cannot be given.");
        }
        switch ((RewardData.CategoryType)category)
        {
            case RewardData.CategoryType.Koban:
                GrantStones(connection, playerId, num, 0);
                break;
            case RewardData.CategoryType.SkillPoint:
                PlayerDatabase.Execute(
                    connection,
                    "UPDATE player_state SET skill_point = MAX(skill_point, MIN(skill_point + $n, $limit)) WHERE player_id = $p",
                    ("$n", num), ("$limit", master.SettingInt(SettingKeys.PossessionLimitForSkillPoint)), ("$p", playerId));
                break;
            case RewardData.CategoryType.Item:
                var room = Math.Max(0, master.SettingInt(SettingKeys.PossessionLimitForItem) - state.Count(connection, playerId, id));
                state.AddItem(connection, playerId, id, Math.Min(num, room));
                PlayerStateStore.Changed(connection, playerId, "item_info");
                break;
            default:
                throw new InvalidDataException($"Rewards of category {category} cannot be given yet.");
        }
        PlayerStateStore.Changed(connection, playerId, "player_info");
    }

    /// <summary>
    /// Whether <paramref name="num"/> more of the reward stays within its possession limit (reaching it is allowed):
    /// premium currency, skill points and items have one, every other reward fits.
    /// </summary>
    public bool Fits(SqliteConnection connection, int playerId, int category, int id, int num)
    {
        var (held, key) = (RewardData.CategoryType)category switch
        {
            RewardData.CategoryType.Koban => (Held(connection, playerId, "free_stones + charges_stones"), SettingKeys.PossessionLimitForStone),
            RewardData.CategoryType.SkillPoint => (Held(connection, playerId, "skill_point"), SettingKeys.PossessionLimitForSkillPoint),
            RewardData.CategoryType.Item => (state.Count(connection, playerId, id), SettingKeys.PossessionLimitForItem),
            _ => (0L, null),
        };
        return key is null || held + num <= master.SettingInt(key);
    }

    private static long Held(SqliteConnection connection, int playerId, string column) =>
        PlayerDatabase.Scalar(connection, $"SELECT {column} FROM player_state WHERE player_id = $p", ("$p", playerId)) ?? 0;

    /// <summary>
    /// Gives one copy of a card: the card itself, or a spare copy up to as many spares as its rarity has levels; a copy
    /// beyond that is not kept and is sold for its rarity's value, which the caller credits.
    /// </summary>
    public CardGiven GiveCard(SqliteConnection connection, int playerId, int cardId, long now)
    {
        var card = master.Skill(cardId) ?? throw new InvalidDataException($"The card {cardId} is not in MstSkillBase.");
        var rarity = master.SkillRarity(card.msb_rarity) ?? throw new InvalidDataException($"MstSkillRarity has no rarity {card.msb_rarity}.");
        var stock = PlayerDatabase.Scalar(connection, "SELECT stock FROM player_skills WHERE player_id = $p AND skill_id = $s", ("$p", playerId), ("$s", cardId));
        if (stock >= rarity.msr_max_level)
        {
            return new CardGiven((int)stock.Value + 1, rarity.msr_sales_value);
        }
        if (stock is null)
        {
            PlayerDatabase.Execute(
                connection,
                "INSERT INTO player_skills VALUES ($p, $s, $chara, 1, 0, 1, $date)",
                ("$p", playerId), ("$s", cardId), ("$chara", card.msb_restriction_id), ("$date", JapanTime.Text(now)));
            PlayerStateStore.Changed(connection, playerId, CollectionSeen.CardCountPart);
        }
        else
        {
            PlayerDatabase.Execute(connection, "UPDATE player_skills SET stock = stock + 1 WHERE player_id = $p AND skill_id = $s", ("$p", playerId), ("$s", cardId));
        }
        PlayerStateStore.Changed(connection, playerId, "skill_info");
        // Copies held: the card itself and its spares.
        return new CardGiven(stock is null ? 1 : (int)stock + 2, 0);
    }

    /// <summary>Gives each copy and credits the skill points of those sold; the points of each card sold, by card id.</summary>
    public OrderedDictionary<string, int> GiveCards(SqliteConnection connection, int playerId, List<int> cards, long now)
    {
        var sold = new OrderedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var card in cards)
        {
            if (GiveCard(connection, playerId, card, now).SalesValue is var value and > 0)
            {
                var key = PlayerStateStore.Key(card);
                sold[key] = sold.GetValueOrDefault(key) + value;
            }
        }
        if (sold.Values.Sum() is var points and > 0)
        {
            Grant(connection, playerId, (int)RewardData.CategoryType.SkillPoint, 0, points);
        }
        return sold;
    }

    /// <summary>
    /// Gives a fighter the player does not own yet, at level 1 in its first costume, with its own cards and three decks,
    /// the first of them holding those cards; false, changing nothing, when the fighter is owned already.
    /// </summary>
    public bool GiveFighter(SqliteConnection connection, int playerId, int fighterId, long now)
    {
        if (!master.Characters.Any(row => row.mci_id == fighterId))
        {
            throw new InvalidDataException($"The fighter {fighterId} is not in MstCharacterInfo.");
        }
        if (PlayerDatabase.Scalar(connection, "SELECT 1 FROM player_characters WHERE player_id = $p AND character_id = $c", ("$p", playerId), ("$c", fighterId)) is not null)
        {
            return false;
        }
        var costume = master.Costumes.Where(row => row.mcc_character_id == fighterId).Select(row => row.mcc_id).DefaultIfEmpty(0).Min();
        var date = JapanTime.Text(now);
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO player_characters VALUES ($p, $id, 1, 0, 0, 0, 0, 0, 0, $costume, 1, 1, $date)",
            ("$p", playerId), ("$id", fighterId), ("$costume", costume), ("$date", date));
        var cards = master.Skills.Where(row => row.msb_restriction_id == fighterId).Select(row => row.msb_id).Order().Take(DeckSlots).ToList();
        foreach (var card in cards)
        {
            PlayerDatabase.Execute(
                connection,
                "INSERT INTO player_skills VALUES ($p, $s, $chara, 1, 0, 1, $date) ON CONFLICT (player_id, skill_id) DO NOTHING",
                ("$p", playerId), ("$s", card), ("$chara", fighterId), ("$date", date));
        }
        for (var deck = 1; deck <= DeckCount; deck++)
        {
            var slots = deck == 1 ? cards.Prepend(0).ToList() : [0];
            for (var slot = 0; slot < slots.Count; slot++)
            {
                PlayerDatabase.Execute(
                    connection,
                    "INSERT INTO player_decks VALUES ($p, $chara, $deck, $name, $slot, $skill)",
                    ("$p", playerId), ("$chara", fighterId), ("$deck", deck), ("$name", $"デッキ{deck}"), ("$slot", slot), ("$skill", slots[slot]));
            }
        }
        PlayerStateStore.Changed(connection, playerId, "character_info", "deck_info", "skill_info", CollectionSeen.CardCountPart, CollectionSeen.FighterCountPart);
        tutorial.FighterGained(connection, playerId, fighterId);
        return true;
    }

    /// <summary>Adds paid, then free premium currency; together they stop at the holding limit.</summary>
    public void GrantStones(SqliteConnection connection, int playerId, int free, int charges)
    {
        var limit = master.SettingInt(SettingKeys.PossessionLimitForStone);
        PlayerDatabase.Execute(
            connection,
            "UPDATE player_state SET charges_stones = MAX(charges_stones, MIN(charges_stones + $n, $limit - free_stones)) WHERE player_id = $p",
            ("$n", charges), ("$limit", limit), ("$p", playerId));
        PlayerDatabase.Execute(
            connection,
            "UPDATE player_state SET free_stones = MAX(free_stones, MIN(free_stones + $n, $limit - charges_stones)) WHERE player_id = $p",
            ("$n", free), ("$limit", limit), ("$p", playerId));
        PlayerStateStore.Changed(connection, playerId, "player_info");
    }
}
