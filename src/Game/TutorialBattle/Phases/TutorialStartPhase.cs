using System.Collections;
using Battle.Controllers;
using Battle.Data;
using Battle.Interface;
using Battle.Phases;
using Common;
using Engine.UI;

namespace TutorialBattle.Phases;

/// <summary>
/// The opening of every tutorial battle: the screen and the interface fade in, the opening talk plays in place of
/// the usual pause, then the round-start banner. Nothing is saved for resuming. Outside the second battle nobody's
/// special-move gauge can fill.
/// </summary>
public sealed class TutorialStartPhase : BattleStartPhase, IRoundStartPhase, ITalkDemoPhase
{
    private RoundStartMoments round = new();

    public MutableTask FadeInTask => round.FadeInTask;

    public MutableTask RoundStartEffectTask => round.RoundStartEffectTask;

    public UIEvent OnEndFadeIn => round.OnEndFadeIn;

    public MutableTask TalkDemoTask { get; private set; } = new();

    public Fighter Player => Hub.Env.Player;

    public Fighter? Enemy => Hub.Env.Enemy;

    /// <summary>The battles in which neither gauge may rise above 0.</summary>
    public static bool IsGaugeless(BattleType type) => type is BattleType.Tutorial01 or BattleType.Tutorial03 or BattleType.Tutorial04;

    public override void Ready()
    {
        base.Ready();
        round = new RoundStartMoments();
        TalkDemoTask = new MutableTask();
        if (IsGaugeless(Hub.Env.Stage.ShareData.BattleType))
        {
            Player.Params.SP.MaxValue = 0f;
            if (Enemy is { } rival)
            {
                rival.Params.SP.MaxValue = 0f;
            }
        }
    }

    public override IEnumerator Run()
    {
        SetBaseMotions(MotionName.Wait);
        FadeInTask.Start();
        OnStartUIFadeIn.Invoke();
        yield return UIFadeInTask.Start();
        OnEndUIFadeIn.Invoke();
        yield return TalkDemoTask.Start();
        OnStartTextEffect.Invoke();
        yield return RoundStartEffectTask.Start();
    }

    public override void Dispose()
    {
        round.Dispose();
        base.Dispose();
    }
}
