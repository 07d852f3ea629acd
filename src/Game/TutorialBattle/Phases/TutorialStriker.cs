using Battle.Controllers;
using Battle.Data;
using Battle.Stage;
using Data.Master;

namespace TutorialBattle.Phases;

/// <summary>
/// The player's blows in a tutorial lecture: each one a rush motion picked at random that, when it hits, raises the
/// enemy's gauge by the player's step and takes the damage of that moment from the enemy's HP; and the finishing
/// move, which deals what its caller decides.
/// </summary>
public sealed class TutorialStriker : IDisposable
{
    private readonly BattleManager manager;

    public TutorialStriker(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        this.manager = manager;
        Helper = new AttackMotionHelper(manager, isAttackTurn: true);
    }

    /// <summary>The motions of the player's attack turn, whose events the lecture passes on.</summary>
    public AttackMotionHelper Helper { get; }

    public Fighter Attacker => Helper.Attacker;

    public Fighter Receiver => Helper.Receiver;

    /// <summary>One blow at that weight; <paramref name="damage"/> is read when it hits, after the helper has announced the hit.</summary>
    public void Strike(ReceiveWeight weight, Func<float> damage)
    {
        ArgumentNullException.ThrowIfNull(damage);
        var motions = Combo().RushMotions;
        var id = motions[manager.Random.Range(0, motions.Count)];
        var row = MotionMaster.Manager.Get(id) ?? throw new InvalidDataException($"The rush motion {id} has no motion row.");
        var attacker = Attacker;
        var receiver = Receiver;
        Helper.PlayAttack(row, weight, onStart: null).OnHit.AddListener(() =>
        {
            receiver.Params.SP.Value += attacker.Params.BaseSPStep;
            receiver.Params.CurrentHP.Value -= damage();
        });
    }

    /// <summary>A finishing move picked at random that blows the enemy away; <paramref name="onHit"/> runs when it hits.</summary>
    public void Finish(Action? onHit)
    {
        var finishes = Combo().NormalFinishMotions;
        var finish = finishes[manager.Random.Range(0, finishes.Count)];
        var attack = Helper.PlayFinishAttack(finish, ReceiveFinishWeight.Blown, onStart: null);
        if (onHit is not null)
        {
            attack.OnHit.AddListener(onHit.Invoke);
        }
    }

    public void Dispose() => Helper.Dispose();

    private FighterMotionData Combo() => Attacker.ComboList ?? throw new InvalidOperationException("The attacker has no motion data.");
}
