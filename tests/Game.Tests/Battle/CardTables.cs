/*
 * Fills the static master tables with a small, consistent set of rows that refer to each other by
 * id, and empties them again. Load clears first and then adds everything except skill effects and
 * skill logics; tests add the effects, and SetLogic writes the single logic row. ServerCard
 * touches no table: it builds an enemy card as the server sends it, with effect keys counting down
 * from 9, so code that sorted by key would reverse the given order.
 */
using Common.Data;
using Data.Master;
using WebAPI;

namespace Game.Tests.Battle;

/// <summary>
/// The card and AI rows the battle's decks and minds need: eight attack cards A to H (skills 101 to 108, cost 1 to
/// 8 in order, level cap 10), one skill motion, three backgrounds, a quiet AI (no logics, every card type allowed
/// at every timing), the practice AI and the marker-grade rows.
/// </summary>
internal static class CardTables
{
    /// <summary>
    /// Both of its logic ids are 0, and no logic row is added under that id.
    /// </summary>
    public const int QuietAI = 1;

    /// <summary>An AI whose attack and defence logics are the skill-logic row of the same id.</summary>
    public const int LogicAI = 2;

    public static readonly int[] Deck = [101, 102, 103, 104, 105, 106, 107, 108];

    public static void Load()
    {
        // Makes Load repeatable, and also drops effect and logic rows left by an earlier test.
        Clear();
        SkillRarityMaster.Manager.Add(new SkillRarityMaster { Rarity = 1, MaxLevel = 10 });
        SkillRarityMaster.Manager.Add(new SkillRarityMaster { Rarity = 3, MaxLevel = 10 });
        SkillMotionMaster.Manager.Add(new SkillMotionMaster { ID = 1, Cutin = "Skill01", After = "Win01", SoundID = "se_skill_01" });
        // The cost is the position plus one, and the name's letter follows from it: 103 is third,
        // costs 3 and is named 技C.
        foreach (var (id, cost) in Deck.Select((id, i) => (id, i + 1)))
        {
            SkillBaseMaster.Manager.Add(new SkillBaseMaster
            {
                SkillID = id, Name = $"技{(char)('A' + cost - 1)}", GuageCost = cost, Rarity = 1, Type = (int)SkillType.Attack, Attribute = 1,
                Available = 1, FlyingType = 1, EffectName = "効果", Text = "説明", SkillWords = "はっ", SkillMotion = 1,
                HighRarityCutinID1 = $"cut{id}", EffectNameType = 1,
            });
        }
        // The state ids that the effect rows of the card tests use as their type; an effect finds
        // its state's name through them.
        foreach (var id in new[] { 302, 536, 655 })
        {
            SkillAbnormalStateMaster.Manager.Add(new SkillAbnormalStateMaster { SkillAbnormalID = id, Name = $"状態{id}" });
        }
        foreach (var (id, name, music) in new[] { (1, "Arena", "bgm_1004_arena_r1"), (5, "Park", "bgm_1013_park"), (11, "Colosseum", "bgm_1004_arena_r1") })
        {
            StageBackgroundMaster.Manager.Add(new StageBackgroundMaster { ID = id, Name = name, StageBGMID = music, StageSize = 10 });
        }
        foreach (var id in new[] { QuietAI, LogicAI, 9000998 })
        {
            // Timing and marker ids point to the rows added below. The logic AI names its own id
            // for both logics, but that row does not exist until SetLogic is called.
            AIMaster.Manager.Add(new AIMaster
            {
                AIID = id, AttackTimingAI = 1, BuffTimingAI = 1, AttackLogicAI = id == LogicAI ? LogicAI : 0,
                DefenseLogicAI = id == LogicAI ? LogicAI : 0, AttackMarkerAI = 1, ExtraAttackMarkerAI = 2, RushTapCountMin = 3, RushTapCountMax = 5,
            });
        }
        AttackTimingAIMaster.Manager.Add(new AttackTimingAIMaster
        {
            AttackTimingAIID = 1, EnableSkillUseAttackOnStartCombo = true, EnableSkillUseAttackOnFinishCombo = true,
            EnableSkillUseAttackOnGainGauge = true, EnableSkillUseAttackOnInvokeSkill = true, EnableSkillUseDefenseOnStartCombo = true,
            EnableSkillUseDefenseOnStartExtraCombo = true, EnableSkillUseDefenseOnGainGauge = true, EnableSkillUseDefenseOnInvokeSkill = true,
        });
        // Buffs have their own row, and neither the end of a combo nor a skill invocation is
        // opened in it.
        BuffTimingAIMaster.Manager.Add(new BuffTimingAIMaster
        {
            BuffTimingAIID = 1, EnableBuffSkillUseAttackOnStartCombo = true, EnableBuffSkillUseAttackOnGainGauge = true,
            EnableBuffSkillUseDefenseOnStartCombo = true, EnableBuffSkillUseDefenseOnGainGauge = true,
        });
        MarkerAIMaster.Manager.Add(new MarkerAIMaster { MarkerAIID = 1, Excellent = 20, Great = 30, Good = 30 });
        MarkerAIMaster.Manager.Add(new MarkerAIMaster { MarkerAIID = 2, Excellent = 10, Great = 20, Good = 30 });
    }

    /// <summary>Gives the logic AI the one logic <paramref name="logic"/> sets up, for attack and defence.</summary>
    public static void SetLogic(Action<SkillLogicMaster> logic)
    {
        // Leaves exactly one logic row, so a second call replaces the first logic instead of
        // adding to it. The callback fills the row before it enters the table.
        SkillLogicMaster.Manager.Clear();
        var row = new SkillLogicMaster { SkillLogicID = LogicAI };
        logic(row);
        SkillLogicMaster.Manager.Add(row);
    }

    /// <summary>An enemy card sent whole; its effects come in the given order.</summary>
    public static BeginBattle.SkillId_1 ServerCard(int skill, int cost, SkillType type = SkillType.Attack, int rarity = 1, params int[] effects) => new()
    {
        name = $"敵技{skill}", level = 3, rarity = rarity, type = (int)type, attribute = 2, gauge_cost = cost, available = 1, flying_type = 2,
        effect_name = "吹き[n]飛ばし", skill_motion = 1, skill_words = "くらえ", skill_image_id = skill,
        skill_info = new OrderedDictionary<string, BeginBattle.SkillInfoItem>(effects.Select((code, i) =>
            KeyValuePair.Create($"{9 - i}", new BeginBattle.SkillInfoItem { type = code, target = 2, parameter = 10 * (i + 1), duration = 2, probability = 50 }))),
    };

    /// <summary>
    /// Has to cover each table that Load, SetLogic or a test fills, including the effect rows Load
    /// never adds. A table missing here would carry its rows into later tests.
    /// </summary>
    public static void Clear()
    {
        SkillRarityMaster.Manager.Clear();
        SkillMotionMaster.Manager.Clear();
        SkillBaseMaster.Manager.Clear();
        SkillParamsMaster.Manager.Clear();
        SkillAbnormalStateMaster.Manager.Clear();
        StageBackgroundMaster.Manager.Clear();
        AIMaster.Manager.Clear();
        AttackTimingAIMaster.Manager.Clear();
        BuffTimingAIMaster.Manager.Clear();
        SkillLogicMaster.Manager.Clear();
        MarkerAIMaster.Manager.Clear();
    }
}
