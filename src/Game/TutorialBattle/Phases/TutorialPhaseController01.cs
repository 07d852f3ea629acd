using Battle.Phases;

namespace TutorialBattle.Phases;

/// <summary>
/// The first battle: the tap lecture until it is passed, the first enemy blinks out, the second comes in with an
/// empty gauge that stays empty, then the step-up lecture, the extra-attack demonstration and the rush until it
/// succeeds.
/// </summary>
public sealed class TutorialPhaseController01 : TutorialPhaseController
{
    public override Phase? GetNextPhase(Phase ended) => ended switch
    {
        TutorialStartPhase => new TutorialTapMarkerPhase(),
        TutorialTapMarkerPhase tap => tap.IsSuccess ? new NormalRoundEndPhase() : new TutorialTapMarkerPhase(),
        NormalRoundEndPhase => NextRound(),
        NormalRoundStartPhase => new Tutorial01AttackPhase(),
        Tutorial01AttackPhase => new Tutorial01ExtraAttackPhase(),
        Tutorial01ExtraAttackPhase => new Tutorial01RushPhase(),
        Tutorial01RushPhase rush => rush.IsSuccess ? new TutorialEndPhase(isWin: true) : new Tutorial01RushPhase(),
        _ => null,
    };

    private NormalRoundStartPhase NextRound()
    {
        Manager.Round.SetRound(Manager.Round.CurrentRound + 1);
        Enemy.Params.SP.MaxValue = 0f;
        return new NormalRoundStartPhase();
    }
}
