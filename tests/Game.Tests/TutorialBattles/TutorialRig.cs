using Battle.Phases;
using Battle.Practice;
using Common;
using Game.Tests.Battle;
using TutorialBattle;
using TutorialBattle.Phases;
using WebAPI;

namespace Game.Tests.TutorialBattles;

/// <summary>
/// A headless battle of a tutorial type under that type's controller (battle 2 on a boss stage, as the sample's, its
/// enemy holding cards), the player holding a deck of eight cards costing 1 to 8.
/// </summary>
internal static class TutorialRig
{
    /// <summary>The cost of battle 2's enemy cards, which the player's deck card 6 outbids.</summary>
    public const int EnemyCardCost = 2;

    public static BattleRig Create(BattleType type, int rounds = 2) => new(
        stage: type == BattleType.Tutorial02 ? StageType.Boss : StageType.Normal,
        battle: type,
        rounds: rounds,
        prepare: env =>
        {
            env.Deck.Parse(new PracticeFighterData
            {
                DeckData = [.. CardTables.Deck.Take(8).Select(id => new PracticeSkillData { SkillID = id, Level = 1 })],
            });
            if (type == BattleType.Tutorial02)
            {
                env.RoundData[0].EnemyAI.Parse(new BeginBattle.EnemyInfo
                {
                    ai_pattern_id = CardTables.QuietAI,
                    skill_info = new BeginBattle.SkillInfo { skill_id_1 = CardTables.ServerCard(801, EnemyCardCost), skill_id_2 = CardTables.ServerCard(802, EnemyCardCost) },
                }, isCreateDeck: true);
            }
        },
        controller: TutorialBattleScene.CreateController(type, new Common.Tutorial.TutorialManager()));

    /// <summary>A phase attached to the rig's battle and readied, as a controller begins it, without its routine.</summary>
    public static T Readied<T>(this BattleRig rig, T phase)
        where T : Phase
    {
        Phase.Setup(phase, rig.Hub);
        phase.Ready();
        return phase;
    }

    /// <summary>A marker lecture as it ended, passed or failed.</summary>
    public static T EndedLecture<T>(this BattleRig rig, T lecture, bool success)
        where T : MarkerLecturePhase
    {
        rig.Readied(lecture).IsSuccess = success;
        return lecture;
    }

    /// <summary>Battle 1's rush as it ended: three taps pass it, none fails it.</summary>
    public static Tutorial01RushPhase EndedRush(this BattleRig rig, bool success)
    {
        var rush = rig.Readied(new Tutorial01RushPhase());
        rush.Data.TapCount = success ? Tutorial01RushPhase.SuccessTapCount : 0;
        return rush;
    }

    public static TutorialPhaseController Tutorial(this BattleRig rig) => (TutorialPhaseController)rig.Phases;
}
