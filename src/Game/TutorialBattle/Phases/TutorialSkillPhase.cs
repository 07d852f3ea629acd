using System.Collections;
using Battle.Controllers;
using Battle.Data;
using Battle.Phases;
using Common.Tutorial;

namespace TutorialBattle.Phases;

/// <summary>
/// A card played in a lecture of the second battle: the ordinary skill phase with its lecture attached. Only the
/// skill-battle lecture answers with a counter, and only after its talk, its picture window and the tap on the
/// lecture icon, with the first card of the player's hand; every other lecture plays its card alone. No card may be
/// played until the cut-in is over. The skill-battle and finishing lectures deal the loser its whole HP and more,
/// so the loser falls exactly to the floor its controller set.
/// </summary>
public sealed class TutorialSkillPhase(CardData? skill, bool isByPlayer, TutorialSkillPhase.LectureType lecture)
    : SkillPhase(isByPlayer, skill), ITalkDemoPhase, ILectureWindowPhase, IWaitUseSkillPhase
{
    public enum LectureType
    {
        TutorialSkill = 1,
        RobTurn = 2,
        SkillBattle = 3,
        StepUpToRush = 4,
        ForceEndFree = 5,
    }

    /// <summary>What the scripted lectures deal beyond the loser's HP.</summary>
    public const float FinishMargin = 100f;

    public LectureType Lecture { get; } = lecture;

    public MutableTask TalkDemoTask { get; private set; } = new();

    public MutableTask WaitUseSkillTask { get; private set; } = new();

    public MutableTask LectureWindowTask { get; private set; } = new();

    public IReadOnlyList<string> LecturePictures => TutorialBattleDescriptionData.GetLectureSkillBattleList();

    public override void Ready()
    {
        TalkDemoTask = new MutableTask();
        WaitUseSkillTask = new MutableTask();
        LectureWindowTask = new MutableTask();
        base.Ready();
        CanUseSkill = false;
    }

    /// <summary>
    /// The skill-battle lecture's steps, then its counter: the first card in hand, requested as the icon's tap asks.
    /// Without an enemy card the player's card opened the phase and is played alone. The talks switched the gauges'
    /// charge back on, so it goes off again before the clash.
    /// </summary>
    protected override IEnumerator TakeCounter()
    {
        if (Lecture == LectureType.SkillBattle)
        {
            yield return TalkDemoTask.Start();
            SkillLectureCost.TopUp(Hub);
            yield return LectureWindowTask.Start();
            yield return WaitUseSkillTask.Start();
            SkillLectureCost.RequestFirstCard(Hub);
            CounterCalcData.Skill = IsPlayerFirst ? null : Hub.Skill.Requested;
        }
        TutorialStatusController.SetAutoCharge(Hub, enabled: false);
    }

    protected override float CalcResultDamage(Fighter winner, Fighter loser) =>
        Lecture is LectureType.SkillBattle or LectureType.ForceEndFree ? loser.Params.CurrentHP.Value + FinishMargin : base.CalcResultDamage(winner, loser);
}
