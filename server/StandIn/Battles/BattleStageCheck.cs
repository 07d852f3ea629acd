using DataUtility;
using StandIn.Content;

namespace StandIn.Battles;

/// <summary>
/// What every battle stage the story and the events list must have before the server starts, so that no stage a map
/// offers fails when it is begun: rounds, one per enemy of its row in its order; each enemy a fighter in a costume of its own with
/// a deck of at least five cards that exist and an AI row that exists; a background that exists; the stamina, kind and
/// background its row shows; drops that are items; and first-clear rewards.
/// </summary>
public static class BattleStageCheck
{
    /// <summary>The fewest cards an enemy's deck holds.</summary>
    public const int LeastDeck = 5;

    /// <summary>What each listed battle stage lacks, one line a stage; empty when every stage can be fought.</summary>
    public static List<string> Problems(IEnumerable<StagePlace> places, Func<int, int, BattleStage?> battle, StageTables tables)
    {
        ArgumentNullException.ThrowIfNull(places);
        ArgumentNullException.ThrowIfNull(battle);
        var problems = new List<string>();
        foreach (var place in places.Where(place => place.Stage.IsBattle))
        {
            var row = place.Stage;
            var stage = battle(row.id, place.IsEvent ? BattleStageTables.Event : BattleStageTables.Story);
            var lacks = stage is null ? ["it has no battle"] : Lacks(row, stage, tables);
            if (lacks.Count > 0)
            {
                problems.Add($"the stage {row.id} 「{row.name}」 cannot be fought: {string.Join("; ", lacks)}.");
            }
        }
        return problems;
    }

    private static List<string> Lacks(ContentStage row, BattleStage stage, StageTables tables)
    {
        var lacks = new List<string>();
        if (stage.rounds.Count == 0 || stage.rounds.Count != row.enemies.Count)
        {
            lacks.Add($"it lacks rounds, one per enemy of its row ({row.enemies.Count}; it has {stage.rounds.Count})");
        }
        foreach (var ((key, enemy), listed) in stage.rounds.Zip(row.enemies))
        {
            if (enemy.character_id != listed)
            {
                lacks.Add($"round {key} lacks the enemy its row lists ({listed}; it fights {enemy.character_id})");
            }
            lacks.AddRange(EnemyLacks(enemy, tables).Select(lack => $"round {key} lacks {lack}"));
        }
        if (tables.Backgrounds.All(background => background.mstab_id != stage.background))
        {
            lacks.Add($"it lacks a background (it names {stage.background}, which the background table lacks)");
        }
        if (row.action_point is not { } stamina || stamina < 0 || stamina != stage.action_point)
        {
            lacks.Add($"it lacks one stamina cost (its row shows {row.action_point?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"}, its battle takes {stage.action_point})");
        }
        if (row.type != stage.type || row.background != stage.background)
        {
            lacks.Add($"it lacks the kind and background its row shows (row {row.type}/{row.background}, battle {stage.type}/{stage.background})");
        }
        if (row.drops.Count == 0 || row.drops.Any(drop => tables.Items.All(item => item.mi_id != drop)))
        {
            lacks.Add("it lacks drops that are items");
        }
        if (row.first_clear.Count == 0
            || row.first_clear.Any(reward => reward.item_category == (int)RewardData.CategoryType.Item && tables.Items.All(item => item.mi_id != reward.item_id)))
        {
            lacks.Add("it lacks first-clear rewards");
        }
        return lacks;
    }

    private static IEnumerable<string> EnemyLacks(BattleStageEnemy enemy, StageTables tables)
    {
        if (tables.Fighters.All(fighter => fighter.mci_id != enemy.character_id))
        {
            yield return $"a fighter (it names {enemy.character_id})";
            yield break;
        }
        if (!tables.Costumes.Any(costume => costume.mcc_id == enemy.costume_id && costume.mcc_character_id == enemy.character_id))
        {
            yield return $"a costume of fighter {enemy.character_id}";
        }
        var cards = enemy.skills.Values.Count(card => tables.Skills.Any(skill => skill.msb_id == card));
        if (cards < LeastDeck || cards < enemy.skills.Count)
        {
            yield return $"a deck of at least {LeastDeck} cards that exist (it holds {cards} of {enemy.skills.Count})";
        }
        if (tables.AiPatterns.All(ai => ai.map_id != enemy.ai_pattern_id))
        {
            yield return $"an AI row (it names {enemy.ai_pattern_id})";
        }
    }
}
