using Battle.Data;
using Battle.Phases;
using Lecture = TutorialBattle.Phases.TutorialSkillPhase.LectureType;

namespace TutorialBattle.Phases;

/// <summary>
/// The second battle. Its lecture part follows a fixed script, lowering the enemy's hit-point floor step by step;
/// its free part follows the ordinary rules with a turn limit, after which the player must finish with the deck's
/// seventh card. The enemy's fall in the free part ends the battle, after the talk has passed the lectures left.
/// </summary>
public sealed class TutorialPhaseController02 : TutorialPhaseController
{
    /// <summary>Changes of attacker in the free part before the finishing move is forced.</summary>
    public const int TurnLimit = 20;

    /// <summary>The scripted lecture part is running.</summary>
    public bool IsTutorial { get; private set; } = true;

    /// <summary>Changes of attacker in the free part.</summary>
    public int TurnCount { get; private set; }

    public override Phase? GetNextPhase(Phase ended)
    {
        if (IsTutorial)
        {
            return GetTutorialPhase(ended);
        }
        if (Enemy.IsDied(0f))
        {
            return ended is TutorialSkillPhase or TalkDemoSkipPhase ? new TutorialEndPhase(isWin: true) : new TalkDemoSkipPhase();
        }
        // A lecture's card leads back into the free rules; only an ordinary clash is followed by its outcome.
        if (ended is SkillPhase skill and not TutorialSkillPhase)
        {
            return GetNextPhaseAfterSkill(skill);
        }
        Stack = ended.GetStackData();
        return GetFreePhase(ended);
    }

    private Phase? GetTutorialPhase(Phase ended)
    {
        switch (ended)
        {
            case TutorialStartPhase:
                SetEnemyFloor(0.8f);
                return new TutorialLectureSkillPhase();
            case TutorialLectureSkillPhase:
                IsByPlayer = false;
                Stack.BeforePhase = PhaseType.Others;
                return PlayerSkill(Lecture.TutorialSkill);
            case TutorialSkillPhase { Lecture: Lecture.TutorialSkill }:
                IsByPlayer = false;
                return new Tutorial02AttackPhase();
            case Tutorial02AttackPhase when !IsByPlayer:
                return new TutorialLectureRobTurnPhase();
            case TutorialLectureRobTurnPhase:
                Stack.BeforePhase = PhaseType.ExtraAttack;
                SetEnemyFloor(0.6f);
                return PlayerSkill(Lecture.RobTurn);
            case TutorialSkillPhase { Lecture: Lecture.RobTurn }:
                SetEnemyFloor(0.5f);
                IsByPlayer = true;
                return new Tutorial02AttackPhase();
            case Tutorial02AttackPhase attack:
                Stack = attack.GetStackData();
                SetEnemyFloor(0.4f);
                return SkillBattle();
            case TutorialSkillPhase { Lecture: Lecture.SkillBattle }:
                return new TutorialSkillResultPhase();
            case TutorialSkillResultPhase:
                Stack.BeforePhase = PhaseType.ExtraAttack;
                SetEnemyFloor(0.2f);
                return PlayerSkill(Lecture.StepUpToRush);
            case TutorialSkillPhase { Lecture: Lecture.StepUpToRush }:
                SetEnemyFloor(0f);
                return new Tutorial02RushPhase();
            case Tutorial02RushPhase:
                Enemy.Params.Status.ResetAll();
                return new TutorialBossRoundEndPhase();
            case TutorialBossRoundEndPhase:
                IsTutorial = false;
                IsByPlayer = true;
                Manager.Round.SetRound(Manager.Round.CurrentRound + 1);
                return new TutorialFreeBattleStartPhase();
            default:
                return null;
        }
    }

    /// <summary>The free part after a phase that is no clash: a requested card first, then the turn limit, then the ordinary chain.</summary>
    private Phase GetFreePhase(Phase ended)
    {
        if (Manager.Skill.Requested is { } card)
        {
            return ended is ForceUseSkillPhase ? new TutorialSkillPhase(card, isByPlayer: true, Lecture.ForceEndFree) : new SkillPhase(isByPlayer: true, card);
        }
        if (Manager.Env.EnemyAI?.Requested is { } enemyCard)
        {
            return new SkillPhase(isByPlayer: false, enemyCard);
        }
        if (TurnCount >= TurnLimit)
        {
            return new ForceUseSkillPhase();
        }
        return PhaseChain.ByRecord(Stack, ChangeAttacker);
    }

    // A card won straight after the free part's start, outside any chain: the side holding the turn attacks.
    private Phase GetNextPhaseAfterSkill(SkillPhase skill) => PhaseChain.AfterClash(skill, Stack, ChangeAttacker) ?? new AttackPhase();

    /// <summary>The enemy's card, the player's first card answering it; an enemy without a card leaves the player's to be played alone.</summary>
    private TutorialSkillPhase SkillBattle() => Manager.Env.EnemyAI?.Requested is { } enemyCard
        ? new TutorialSkillPhase(enemyCard, isByPlayer: false, Lecture.SkillBattle)
        : new TutorialSkillPhase(Manager.Skill.Hands.FirstOrDefault(), isByPlayer: true, Lecture.SkillBattle);

    private TutorialSkillPhase PlayerSkill(Lecture lecture) => new(Manager.Skill.Requested, isByPlayer: true, lecture);

    private void SetEnemyFloor(float share) => Enemy.Params.CurrentHP.MinValue = Enemy.Params.BaseHP * share;

    private void ChangeAttacker()
    {
        IsByPlayer = !IsByPlayer;
        TurnCount++;
        OnEndTurn.Invoke();
    }
}
