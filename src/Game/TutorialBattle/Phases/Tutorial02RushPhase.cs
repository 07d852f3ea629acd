using System.Collections;
using Battle.Data;
using Battle.Phases;

namespace TutorialBattle.Phases;

/// <summary>
/// The rush that ends the second battle's lecture part: the player's tap window, whatever card is asked for, then
/// always the finishing blow, which deals the enemy its whole HP and more; its floor is gone, so it is knocked out
/// however few the taps.
/// </summary>
public sealed class Tutorial02RushPhase : RushPhase
{
    /// <summary>What the finishing blow takes beyond the enemy's HP.</summary>
    public const float FinishMargin = 20f;

    public override IEnumerator Run()
    {
        Receiver.Motion?.SetBaseMotion(MotionName.Stun);
        yield return Hub.PositionManager.MoveForwardAndWait(Attacker, isRangeNear: true);
        yield return WaitBaseMotion(Receiver);
        OnStartRush.Invoke();
        yield return RushTapTask.Start(Data);
        TotalDamage += Receiver.Params.CurrentHP.Value + FinishMargin;
        yield return FinishingBlow();
        OnEndRush.Invoke();
        yield return WaitBaseMotion(Attacker, Receiver);
    }
}
