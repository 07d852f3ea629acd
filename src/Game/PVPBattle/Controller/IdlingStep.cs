using Battle.Controllers;
using Battle.Data;
using Battle.Stage;
using Engine;
using R3;

namespace PVPBattle.Controller;

/// <summary>
/// Keeps a resting fighter alive on screen while a PVP phase waits on the other client: each time the fighter has
/// stood in its base motion for its rest time (0.8 to 1 s, drawn once) it takes one short step forward or back, at
/// random; a fighter found down when a rest ends never steps again under this idling.
/// </summary>
public sealed class IdlingStep : IDisposable
{
    private const float RestBase = 0.8f;
    private const float RestSpread = 0.2f;

    private readonly CompositeDisposable watching = [];
    private Fighter? fighter;

    public IdlingStep(Fighter fighter)
    {
        this.fighter = fighter;
        Reset();
    }

    /// <summary>Idles both fighters of a turn; disposing the pair releases the receiver's idling first, then the attacker's.</summary>
    public static IDisposable Pair(Fighter attacker, Fighter receiver)
    {
        var attackerIdle = new IdlingStep(attacker);
        var receiverIdle = new IdlingStep(receiver);
        return Disposable.Create(() =>
        {
            receiverIdle.Dispose();
            attackerIdle.Dispose();
        });
    }

    /// <summary>Forgets earlier watching and watches the fighter afresh.</summary>
    public void Reset()
    {
        watching.Clear();
        if (fighter is not { Motion: { } motions } watched)
        {
            return;
        }
        var rest = RestBase + World.Current.Random.Range(0f, RestSpread);
        var resting = motions.IsBaseMotion.CurrentValue;
        var unchanged = 0f;
        var told = false;
        SingleAssignmentDisposable watch = new();
        watching.Add(watch);
        watch.Disposable = Observable.EveryUpdate().Subscribe(_ =>
        {
            var now = motions.IsBaseMotion.CurrentValue;
            if (now != resting)
            {
                (resting, unchanged, told) = (now, 0f, false);
                return;
            }
            unchanged += Time.DeltaTime;
            if (told || !resting || unchanged < rest)
            {
                return;
            }
            told = true;
            if (watched.IsDied(0f))
            {
                watch.Dispose();
                return;
            }
            Step(watched, motions);
        });
    }

    public void Dispose()
    {
        fighter = null;
        watching.Dispose();
    }

    private void Step(Fighter watched, MotionPlayer motions)
    {
        var forward = World.Current.Random.Range(-1f, 1f) > 0f;
        var motion = motions.GetMotion(forward ? MotionName.MoveAhead1 : MotionName.MoveBack1);
        motion.IsCancelable = true;
        motions.Play(motion);
        var direction = (forward ? 1f : -1f) * (watched.IsFacingRight ? 1f : -1f);
        SingleAssignmentDisposable move = new();
        watching.Add(move);
        move.Disposable = Observable.EveryUpdate().Subscribe(_ =>
        {
            if (motion.IsEnded || watched.Spine is not { IsDestroyed: false } spine)
            {
                move.Dispose();
                watching.Remove(move);
                return;
            }
            spine.Transform.Position += new System.Numerics.Vector3(Time.DeltaTime * direction, 0f, 0f);
        });
    }
}
