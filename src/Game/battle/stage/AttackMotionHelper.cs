using Battle.Controllers;
using Battle.Data;
using Battle.Phases;
using Data.Master;
using Engine.UI;

namespace Battle.Stage;

/// <summary>
/// Plays one attack turn's motions: the attacker's blows, throws and finishing blows, and the receiver's reactions,
/// with the hit sounds. It raises its events at the moments that matter; the phases pass them on as their own.
/// The voices, the finishing blow's stand-together and the reactions' finer timing belong to the battle screen.
/// </summary>
public sealed class AttackMotionHelper : IDisposable
{
    /// <summary>The attack animation event at which a blow lands.</summary>
    public const string AttackHitEvent = "AttackHit";

    private const string DamageLightSound = "se_3060_damageL";
    private const string DamageHeavySound = "se_3059_damageH";
    private const string GuardSound = "se_3061_guard";

    private readonly BattleManager manager;

    public AttackMotionHelper(BattleManager manager, bool isAttackTurn)
    {
        this.manager = manager;
        var env = manager.Env;
        var enemy = env.Enemy ?? throw new InvalidOperationException("No enemy is current.");
        Attacker = isAttackTurn ? env.Player : enemy;
        Receiver = isAttackTurn ? enemy : env.Player;
    }

    public Fighter Attacker { get; }

    public Fighter Receiver { get; }

    /// <summary>The battle rules' random source, for the picks among a fighter's motions.</summary>
    public Engine.RandomSource Random => manager.Random;

    /// <summary>A blow's motion starts.</summary>
    public UIEvent<MotionMaster> OnAriseAttack { get; } = new();

    /// <summary>A blow lands.</summary>
    public UIEvent<MotionMaster> OnHitAttack { get; } = new();

    /// <summary>A finishing blow lands.</summary>
    public UIEvent<MotionMaster> OnHitFinishAttack { get; } = new();

    /// <summary>The receiver begins its reaction to a blow.</summary>
    public UIEvent<ReceiveWeight> OnStartReceive { get; } = new();

    public UIEvent OnStartFinishMotion { get; } = new();

    /// <summary>The attacker's motion after a finishing blow starts.</summary>
    public FighterEvent OnStartAfterMotion { get; } = new();

    public UIEvent<MotionType> OnStartThrowMotion { get; } = new();

    /// <summary>A throw puts the receiver down.</summary>
    public UIEvent<MotionType> OnDownThrowMotion { get; } = new();

    public UIEvent<MotionType> OnEndThrowMotion { get; } = new();

    /// <summary>One blow against the receiver; a throw-type row is played as a throw whatever the weight.</summary>
    public AttackMotion PlayAttack(MotionMaster row, ReceiveWeight weight, Action? onStart)
    {
        if (row.MotionType != MotionType.Normal)
        {
            return PlayThrow(row, onStart, isFinish: false);
        }
        var attack = Queue(row.Asset, onStart: () =>
        {
            OnAriseAttack.Invoke(row);
            onStart?.Invoke();
        });
        attack.Motion.OnEvent.AddListener(name =>
        {
            if (name == AttackHitEvent)
            {
                attack.OnHit.Invoke();
                OnHitAttack.Invoke(row);
                manager.Sound.PlaySE(HitSound(weight));
                Receive(weight);
            }
        });
        return attack;
    }

    /// <summary>
    /// A finishing blow: a normal one plays its motion, the finishing pose and the after-motion; any other plays as a
    /// throw whose landing is the hit.
    /// </summary>
    public AttackMotion PlayFinishAttack(FinishMotionParamsMaster finish, ReceiveFinishWeight weight, Action? onStart)
    {
        var row = MotionMaster.Manager.Get(finish.MotionID)
            ?? throw new InvalidDataException($"The finishing motion {finish.MotionID} has no motion row.");
        if (row.MotionType != MotionType.Normal)
        {
            var thrown = PlayThrow(row, onStart, isFinish: true);
            thrown.OnHit.AddListener(() => OnHitFinishAttack.Invoke(row));
            thrown.Motion.OnEnd.AddListener(() => PlayAfter(finish.After));
            return thrown;
        }
        var attack = Queue(row.Asset, onStart: () =>
        {
            OnStartFinishMotion.Invoke();
            OnAriseAttack.Invoke(row);
            onStart?.Invoke();
        });
        attack.Motion.OnEvent.AddListener(name =>
        {
            if (name == AttackHitEvent)
            {
                attack.OnHit.Invoke();
                OnHitFinishAttack.Invoke(row);
                manager.Sound.PlaySE(DamageHeavySound);
                ReceiveFinish(weight);
            }
        });
        var pose = Attacker == manager.Env.Player ? finish.Finish : finish.FinishEnemy;
        if (pose.Length > 0)
        {
            AttackerMotion.Play(AttackerMotion.GetMotion(pose));
        }
        PlayAfter(finish.After);
        return attack;
    }

    public void Dispose()
    {
        OnAriseAttack.RemoveAllListeners();
        OnHitAttack.RemoveAllListeners();
        OnHitFinishAttack.RemoveAllListeners();
        OnStartReceive.RemoveAllListeners();
        OnStartFinishMotion.RemoveAllListeners();
        OnStartAfterMotion.RemoveAllListeners();
        OnStartThrowMotion.RemoveAllListeners();
        OnDownThrowMotion.RemoveAllListeners();
        OnEndThrowMotion.RemoveAllListeners();
    }

    private MotionPlayer AttackerMotion => Attacker.Motion ?? throw new InvalidOperationException("The attacker has no motion player.");

    private static string HitSound(ReceiveWeight weight) => weight switch
    {
        ReceiveWeight.Guard => GuardSound,
        ReceiveWeight.None or ReceiveWeight.Light => DamageLightSound,
        _ => DamageHeavySound,
    };

    private AttackMotion Queue(string name, Action onStart)
    {
        var motion = AttackerMotion.GetMotion(name);
        var attack = new AttackMotion(motion);
        motion.OnStart.AddListener(onStart);
        AttackerMotion.Play(motion);
        return attack;
    }

    /// <summary>A throw: it lands (the receiver goes down) at its hit, or at its end when it has none.</summary>
    private AttackMotion PlayThrow(MotionMaster row, Action? onStart, bool isFinish)
    {
        var landed = false;
        var attack = Queue(row.Asset, onStart: () =>
        {
            OnStartThrowMotion.Invoke(row.MotionType);
            if (isFinish)
            {
                OnStartFinishMotion.Invoke();
            }
            OnAriseAttack.Invoke(row);
            onStart?.Invoke();
        });
        void Land()
        {
            if (landed)
            {
                return;
            }
            landed = true;
            attack.OnHit.Invoke();
            manager.Sound.PlaySE(DamageHeavySound);
            ReactWith(row.MotionType switch
            {
                MotionType.Sweep => MotionName.DownSweep,
                MotionType.KoteGaeshi => MotionName.DownKoteGaeshi,
                _ => MotionName.DownThrow,
            });
            OnDownThrowMotion.Invoke(row.MotionType);
        }
        attack.Motion.OnEvent.AddListener(name =>
        {
            if (name == AttackHitEvent)
            {
                Land();
            }
        });
        attack.Motion.OnEnd.AddListener(() =>
        {
            Land();
            OnEndThrowMotion.Invoke(row.MotionType);
        });
        return attack;
    }

    private void PlayAfter(string after)
    {
        if (after.Length == 0)
        {
            return;
        }
        var motion = AttackerMotion.GetMotion(after);
        motion.OnStart.AddListener(() => OnStartAfterMotion.Invoke(Attacker));
        AttackerMotion.Play(motion);
    }

    private void Receive(ReceiveWeight weight)
    {
        OnStartReceive.Invoke(weight);
        var reaction = weight switch
        {
            ReceiveWeight.Guard => MotionName.Defense,
            ReceiveWeight.Light => MotionName.Damage1,
            ReceiveWeight.Heavy => MotionName.Damage2,
            ReceiveWeight.DownResist => MotionName.DownResist,
            ReceiveWeight.Throw => MotionName.DownThrow,
            ReceiveWeight.Sweep => MotionName.DownSweep,
            ReceiveWeight.KoteGaeshi => MotionName.DownKoteGaeshi,
            _ => string.Empty,
        };
        if (reaction.Length > 0)
        {
            ReactWith(reaction);
        }
    }

    /// <summary>A finishing blow's reaction: blown away, then up again when HP remains; a super blow is the phase's.</summary>
    private void ReceiveFinish(ReceiveFinishWeight weight)
    {
        if (weight == ReceiveFinishWeight.SuperBlown)
        {
            return;
        }
        ReactWith(MotionName.Blown);
        if (!Receiver.IsDied(0))
        {
            ReactWith(MotionName.Recover, cancelable: false);
        }
    }

    /// <summary>The receiver's reaction; a later one cuts it short.</summary>
    private void ReactWith(string name, bool cancelable = true)
    {
        if (Receiver.Motion is not { } motions)
        {
            return;
        }
        var motion = motions.GetMotion(name);
        motion.IsCancelable = cancelable;
        motions.Play(motion);
    }
}
