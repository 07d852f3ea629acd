using System.Collections;
using Battle.Controllers;
using Battle.Data;
using Battle.Marker;
using Engine.UI;
using TutorialBattle.Data;

namespace TutorialBattle.Phases;

/// <summary>
/// The first battle's extra-attack demonstration: after its talk two markers play themselves, each a heavy blow,
/// then a finishing move that blows the enemy away without touching its HP. The step-up text starts as the finishing
/// move's after-motion begins, and the phase ends once the player stands at rest.
/// </summary>
public sealed class Tutorial01ExtraAttackPhase : TutorialStrikePhase, ITutorialMarkerPhase, ITutorialStrikePhase, ITalkDemoPhase
{
    public MutableTask StepUpTextEffect { get; private set; } = new();

    public MutableTask<TutorialMarkerData> TutorialMarkerTask { get; private set; } = new();

    public MutableTask TalkDemoTask { get; private set; } = new();

    public UIEvent<ReceiveWeight> OnStartReceive => Striker.Helper.OnStartReceive;

    public override void Ready()
    {
        base.Ready();
        StepUpTextEffect = new MutableTask();
        TutorialMarkerTask = new MutableTask<TutorialMarkerData>();
        TalkDemoTask = new MutableTask();
        OnStartAfterMotion.AddListener(_ => StepUpTextEffect.Start());
    }

    public override IEnumerator Run()
    {
        yield return TalkDemoTask.Start();
        yield return TutorialChain.Strike(TutorialChain.Demonstration(Attacker.Params), TutorialMarkerTask.Start, (marker, _) => StrikeAt(marker));
        Striker.Finish(onHit: null);
        yield return WaitBaseMotion(Attacker);
    }

    private void StrikeAt(MarkerData marker)
    {
        if (TutorialChain.WeightOf(marker.Result, isSuccessfulLast: false, ReceiveWeight.Heavy) is { } weight)
        {
            Damage = Hub.Calc.CalcNormalDamage(Attacker, Receiver);
            Striker.Strike(weight, () => Damage);
        }
    }
}
