using System.Collections;
using Battle.Controllers;
using Battle.Data;
using Battle.Phases;

namespace TutorialBattle.Phases;

/// <summary>The opening of the second battle's free part: the boss-round heal, its talk, then the round-start banner.</summary>
public sealed class TutorialFreeBattleStartPhase : BossRoundStartPhase, ITalkDemoPhase
{
    public MutableTask TalkDemoTask { get; private set; } = new();

    public override void Ready()
    {
        base.Ready();
        TalkDemoTask = new MutableTask();
    }

    public override IEnumerator Run()
    {
        OnEndFadeIn.Invoke();
        Hub.Env.Player.Motion?.SetBaseMotion(MotionName.Wait);
        Hub.Env.Enemy?.Motion?.SetBaseMotion(MotionName.Wait);
        yield return TalkDemoTask.Start();
        yield return RoundStartEffectTask.Start();
    }
}
