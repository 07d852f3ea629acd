using Battle.Controllers;
using Battle.Phases;
using Data.Master;
using Engine.UI;

namespace TutorialBattle.Phases;

/// <summary>
/// What the tutorial phases that strike with the player's graded markers share: the player against the current
/// enemy, the striker of their blows, the damage of the next hit and the motion events they pass on.
/// </summary>
public abstract class TutorialStrikePhase : Phase, ITutorialStrikePhase
{
    private TutorialStriker? striker;
    private Fighter? receiver;

    public Fighter Attacker => Striker.Attacker;

    public Fighter Receiver => receiver ?? throw new InvalidOperationException("The phase is not readied.");

    public float Damage { get; protected set; }

    public UIEvent<MotionMaster> OnAriseAttack => Striker.Helper.OnAriseAttack;

    public UIEvent<MotionMaster> OnHitAttack => Striker.Helper.OnHitAttack;

    public UIEvent<MotionMaster> OnHitFinishAttack => Striker.Helper.OnHitFinishAttack;

    public UIEvent OnStartFinishMotion => Striker.Helper.OnStartFinishMotion;

    public FighterEvent OnStartAfterMotion => Striker.Helper.OnStartAfterMotion;

    protected TutorialStriker Striker => striker ?? throw new InvalidOperationException("The phase is not readied.");

    public override void Ready()
    {
        receiver = Hub.Env.Enemy ?? throw new InvalidOperationException("No enemy is current.");
        striker = new TutorialStriker(Hub);
        Damage = 0f;
    }

    public override void Dispose()
    {
        striker?.Dispose();
        base.Dispose();
    }
}
