using StandIn.Content;
using StandIn.Players;

namespace StandIn.Battles;

/// <summary>
/// The battle of a story or event stage that has no hand-written entry, derived from its stage row: one round per
/// enemy of the row, keyed "1", "2", ...; the row's stamina, kind, background and boss music; each enemy the row's
/// fighter with its name, first costume and cards from the master tables. The enemies grow with the stage's
/// recommended level, later rounds a little more, a boss more again, and their AI row is harder from one difficulty to
/// the next (a boss's a step harder than its stage's). What the tables lack is left out, for the start-up check to name.
/// </summary>
public sealed class StageDerivation(StageTables tables, IReadOnlyDictionary<int, EnemyFighter> enemyFighters)
{
    /// <summary>The AI rows from easy to the boss's, by difficulty 1, 2, 3 and over.</summary>
    private static readonly int[] aiRows = [9000001, 9000002, 9000003, 9000004];

    /// <summary>A normal stage's enemy fights with this many of its fighter's cards, a boss with up to a whole deck.</summary>
    private const int NormalDeck = 5;
    private const int BossDeck = 8;

    public BattleStage Derive(StagePlace place)
    {
        ArgumentNullException.ThrowIfNull(place);
        var row = place.Stage;
        var boss = row.type == ContentStage.Boss;
        return new BattleStage
        {
            table = place.IsEvent ? BattleStageTables.Event : BattleStageTables.Story,
            type = row.type,
            background = row.background,
            background_ex_param = row.background,
            boss_bgm = row.boss_bgm,
            action_point = row.action_point ?? 0,
            rounds = new(row.enemies.Select((fighter, round) => KeyValuePair.Create(PlayerStateStore.Key(round + 1), Enemy(row, fighter, round, boss)))),
        };
    }

    private BattleStageEnemy Enemy(ContentStage row, int fighterId, int round, bool boss)
    {
        var level = row.recommend_level ?? Math.Max(1, row.difficulty) * 8;
        // Percent of the strength of the level: five more each round, a boss a tenth more. At level 2 an enemy has
        // 1100 hit points, 86 attack and 70 defense; each level adds 50, 3 and 2.5.
        var percent = (100 + (5 * round)) * (boss ? 110 : 100) / 100;
        int Grown(int atLevel0, int perLevel, int scale = 1) => (atLevel0 + (perLevel * level)) * percent / 100 / scale;
        var status = tables.Statuses.FirstOrDefault(status => status.mcs_id == fighterId);
        var lent = enemyFighters.GetValueOrDefault(fighterId);
        var cardsOf = lent?.cards_of ?? fighterId;
        var cards = tables.Skills.Where(skill => skill.msb_restriction_id == cardsOf).OrderBy(skill => skill.msb_id).Take(boss ? BossDeck : NormalDeck);
        return new BattleStageEnemy
        {
            enemy_id = fighterId,
            enemy_name = tables.Fighters.FirstOrDefault(fighter => fighter.mci_id == fighterId)?.mci_name ?? string.Empty,
            character_id = fighterId,
            costume_id = tables.Costumes.FirstOrDefault(costume => costume.mcc_character_id == fighterId)?.mcc_id ?? 0,
            level = 1 + (level / 8) + (boss ? 1 : 0),
            hp = Grown(1000, 50, scale: 10) * 10,
            atk = Grown(80, 3),
            def = Grown(130, 5, scale: 2),
            spd = Grown(70, 1),
            mnd = Grown(50, 1),
            basic_skill_gauge_gain = lent?.basic_skill_gauge_gain ?? status?.mcs_basic_skill_gauge_gain ?? 0,
            auto_skill_gauge_gain = lent?.auto_skill_gauge_gain ?? status?.mcs_auto_skill_gauge_gain ?? 0,
            normal_attack_num = lent?.normal_attack_num ?? status?.mcs_normal_attack_num ?? 0,
            add_attack_num = lent?.add_attack_num ?? status?.mcs_add_attack_num ?? 0,
            ai_pattern_id = aiRows[Math.Clamp(row.difficulty - 1 + (boss ? 1 : 0), 0, aiRows.Length - 1)],
            skills = cards.Select((card, slot) => KeyValuePair.Create(slot + 1, card.msb_id)).ToDictionary(),
        };
    }
}
