using System.Collections;
using Battle.Controllers;
using Battle.Data;
using Battle.Interface;
using Battle.Marker;
using Common.Tutorial;
using Engine;
using Engine.UI;
using TutorialBattle.Data;

namespace TutorialBattle.Phases;

/// <summary>
/// The first battle's attack-chain lecture: after its talk the player strikes chains of two tap markers until both
/// of one are Great or better, up to five tries a second apart; after the fifth failure the next talk plays and the
/// chain is shown as a demonstration. Either way the step-up text follows and the step is reported.
/// </summary>
public sealed class Tutorial01AttackPhase : TutorialStrikePhase, IMarkerPhase, ITutorialMarkerPhase, ITutorialStrikePhase, ISkipDemoPhase, ITalkDemoPhase
{
    /// <summary>Chains the player is offered before the demonstration.</summary>
    public const int TryLimit = 5;

    /// <summary>Seconds between a failed chain and the next.</summary>
    public const float RetryWait = 1f;

    public MutableTask StepUpTextEffect { get; private set; } = new();

    public MutableTask<MarkerData> MarkerTask { get; private set; } = new();

    public MutableTask<TutorialMarkerData> TutorialMarkerTask { get; private set; } = new();

    public MutableTask TalkDemoTask { get; private set; } = new();

    public UIEvent OnSkipDemo { get; private set; } = new();

    /// <summary>Chains the player failed in this run.</summary>
    public int FailedTries { get; private set; }

    public override void Ready()
    {
        base.Ready();
        StepUpTextEffect = new MutableTask();
        MarkerTask = new MutableTask<MarkerData>();
        TutorialMarkerTask = new MutableTask<TutorialMarkerData>();
        TalkDemoTask = new MutableTask();
        OnSkipDemo = new UIEvent();
        FailedTries = 0;
    }

    public override IEnumerator Run()
    {
        yield return TalkDemoTask.Start();
        while (true)
        {
            var chain = TutorialChain.Tries(Attacker.Params);
            yield return TutorialChain.Strike(chain, MarkerTask.Start, StrikeAt);
            if (TutorialChain.IsSuccess(chain))
            {
                OnSkipDemo.Invoke();
                break;
            }
            FailedTries++;
            yield return new WaitForSeconds(RetryWait);
            if (FailedTries >= TryLimit)
            {
                yield return TalkDemoTask.Start();
                yield return TutorialChain.Strike(TutorialChain.Demonstration(Attacker.Params), TutorialMarkerTask.Start, StrikeAt);
                break;
            }
        }
        yield return StepUpTextEffect.Start();
        yield return TutorialStatusController.SetTutorialStatus(Hub, TutorialStatus.Battle01StepUpEnd);
    }

    public override void Dispose()
    {
        OnSkipDemo.RemoveAllListeners();
        base.Dispose();
    }

    private void StrikeAt(MarkerData marker, bool isSuccessfulLast)
    {
        if (TutorialChain.WeightOf(marker.Result, isSuccessfulLast, ReceiveWeight.Light) is { } weight)
        {
            Damage = Hub.Calc.CalcNormalDamage(Attacker, Receiver);
            Striker.Strike(weight, () => Damage);
        }
    }
}
