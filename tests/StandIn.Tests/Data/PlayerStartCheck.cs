/*
 * Checks the starting state and login bonus against the sample master rows and returns one message
 * per broken rule, so an empty list means that all the rules hold. The master rows are first
 * indexed by id, then fighters, cards, deck, items and rewards are looked up in them. Problems are
 * collected rather than thrown, so one run can show several. The level-up rule is tried only once
 * the deck itself has passed, because it looks up the deck's cards among the owned ones.
 */
using StandIn.Content;
using StandIn.Data;
using WebAPI;

namespace StandIn.Tests.Data;

/// <summary>
/// What the starting state and the login bonus must hold for the lectures and the home page: the lecture fighter
/// owned with its own costume and a deck 1 of eight owned cards of its own, one of them ready to level up; items and
/// rewards that exist; milestones in rising order.
/// </summary>
internal static class PlayerStartCheck
{
    private const int LectureFighter = 100001;

    public static List<string> Problems(StartingState start, LoginBonusSheets bonus, SampleMasterRows master)
    {
        var problems = new List<string>();
        var items = master.Rows<GetMasterData.MstItemItem>("MstItem").Select(row => row.mi_id).ToHashSet();
        var cards = master.Rows<GetMasterData.MstSkillBaseItem>("MstSkillBase").ToDictionary(row => row.msb_id);
        var costumes = master.Rows<GetMasterData.MstCharacterCostumeItem>("MstCharacterCostume").ToDictionary(row => row.mcc_id);
        var rarities = master.Rows<GetMasterData.MstSkillRarityItem>("MstSkillRarity").ToDictionary(row => row.msr_rarity);
        var costs = master.Groups<GetMasterData.MstSkillExpPatternItem>("MstSkillExpPattern").SelectMany(group => group.Value).ToList();

        // Being owned is not enough: the fighter must also be the selected one. An empty fighter
        // list is reported too, as All is true for it.
        if (start.characters.All(fighter => fighter.character_id != LectureFighter) || start.select_chara_id != LectureFighter)
        {
            problems.Add($"the lecture fighter {LectureFighter} is not owned and selected from the start");
        }
        foreach (var fighter in start.characters.Where(fighter => !costumes.TryGetValue(fighter.costume_id, out var costume) || costume.mcc_character_id != fighter.character_id))
        {
            problems.Add($"fighter {fighter.character_id} wears costume {fighter.costume_id}, which is not its own");
        }
        // ToDictionary throws on a repeated key, so a card listed twice among the starting skills
        // ends the check with an exception, not a message.
        var owned = start.skills.ToDictionary(card => card.skill_id);
        foreach (var card in start.skills.Where(card => !cards.TryGetValue(card.skill_id, out var row) || row.msb_restriction_id != card.character_id))
        {
            problems.Add($"card {card.skill_id} is not a card of fighter {card.character_id}");
        }
        var deck = start.decks.SingleOrDefault(deck => deck.character_id == LectureFighter && deck.deck_id == 1);
        // A missing deck is tested first, so the later conditions can read its skills. Passing
        // this also guarantees that owned[id] below finds each card.
        if (deck is null || deck.skills.Count != 8 || deck.skills.Any(id => !owned.TryGetValue(id, out var card) || card.character_id != LectureFighter))
        {
            problems.Add("the lecture fighter's deck 1 is not eight owned cards of its own");
        }
        else if (!deck.skills.Any(id => ReadyToLevelUp(owned[id], cards, rarities, costs, start.skill_point)))
        {
            problems.Add("no card of the lecture fighter's deck 1 is ready to level up");
        }
        // Zero of a known item is accepted; only a negative number or an unknown id is reported.
        problems.AddRange(start.items.Where(item => !items.Contains(item.item_id) || item.num < 0).Select(item => $"starting item {item.item_id} × {item.num} cannot be held"));

        foreach (var reward in bonus.daily.days.Concat(bonus.total.milestones))
        {
            // Only category 8 has its id looked up among the items; for 1 and 2 the id is not
            // examined. Reward 9/0 × 1 fails on its category alone.
            if (reward.category is not (1 or 2 or 8) || reward.num <= 0 || (reward.category == 8 && !items.Contains(reward.id)))
            {
                problems.Add($"the login-bonus reward {reward.category}/{reward.id} × {reward.num} cannot be given");
            }
        }
        // Distinct makes the rise strict: days 3, 7, 7 become 3, 7 on the right, so the sequences
        // differ and a repeated day is reported as well.
        if (!bonus.total.milestones.Select(milestone => milestone.day).SequenceEqual(bonus.total.milestones.Select(milestone => milestone.day).Order().Distinct()))
        {
            problems.Add("the login milestones are not in rising order of their days");
        }
        return problems;
    }

    private static bool ReadyToLevelUp(
        StartingState.StartingSkill card,
        Dictionary<int, GetMasterData.MstSkillBaseItem> cards,
        Dictionary<int, GetMasterData.MstSkillRarityItem> rarities,
        List<GetMasterData.MstSkillExpPatternItem> costs,
        int skillPoints)
    {
        // The price list is reached in two steps: the card's master row gives its rarity, and the
        // rarity row gives the pattern id.
        var pattern = rarities[cards[card.skill_id].msb_rarity].msr_exp_pattern_id;
        // Cost rows are keyed by the level to be reached, so a card at level 3 needs the row for
        // level 4. Without such a row, the card cannot rise and does not count as ready.
        var cost = costs.FirstOrDefault(row => row.msep_id == pattern && row.msep_level == card.level + 1);
        return cost is not null && card.stock >= cost.msep_required_num && skillPoints >= cost.msep_price;
    }
}
